using Wanderer.Engine.Scene;

namespace Wanderer.Game.Tool;

/// <summary>Whether a pooled widget is resting: the pool keeps its widgets detached.</summary>
public static class PoolState
{
    /// <summary>
    /// A resting widget still hears locale changes, but its id may point past the end of its owner's
    /// new, shorter list; it keeps its text instead of asking the owner, and is set again when reused.
    /// </summary>
    public static bool IsResting(this Component widget) => widget.Node.Parent is null;
}
