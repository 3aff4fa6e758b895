namespace Wanderer.Game.Players;

/// <summary>The layouts a save document can have; the two older ones hold one player at top level.</summary>
public enum SaveLayout
{
    /// <summary>Both modes' players under "easyMode" and "normalMode", marked with version 2.</summary>
    Current,

    /// <summary>One player in the flat layout, marked with version 1.</summary>
    Version1,

    /// <summary>One player in the flat layout, with no version at all.</summary>
    Oldest,
}
