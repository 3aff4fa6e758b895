using Wanderer.Engine.Time;
using Wanderer.Game.GameLogic;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Players;

/// <summary>
/// What the play memory is built from in one game: its records, its settings and its chance. A player, a new
/// memory and the save's reader are handed one, so that nothing of theirs reaches past their own game.
/// </summary>
public sealed class Records(AllScriptableHandler registry, GameContext context, IRandomFactory random)
{
    public AllScriptableHandler Registry { get; } = registry;

    /// <summary>The gameplay's chance: a monster read back from the save rolls its loot as a new one does.</summary>
    public IRandomFactory Random { get; } = random;

    /// <summary>How many first areas a new player knows.</summary>
    public int FirstAreaNum => context.firstAreaNum;

    /// <summary>How many memory fragments the story has.</summary>
    public int WorldPieceCount => context.worldPieceCount;

    /// <summary>The version written into the save.</summary>
    public string GameVersion => context.GameVersion;
}
