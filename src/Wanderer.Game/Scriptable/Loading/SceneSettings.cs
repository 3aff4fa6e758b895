namespace Wanderer.Game.Scriptable.Loading;

/// <summary>The settings the scene hands to the game context; they belong with the world they count.</summary>
public sealed class SceneSettings
{
    /// <summary>How many of the root's sub-areas a new player knows.</summary>
    public int firstAreaNum = 6;

    /// <summary>How many memory fragments the story has (keys wp0 and on).</summary>
    public int worldPieceCount;

    /// <summary>How many mention texts people may say (keys me0 and on).</summary>
    public int mentionCount;
}
