namespace Wanderer.Game.Scriptable;

/// <summary>One step of the main line; <c>type</c> 0 means the next step follows at once.</summary>
public sealed class StoryLineCell
{
    public string desNameKey = "";
    public int type;
}
