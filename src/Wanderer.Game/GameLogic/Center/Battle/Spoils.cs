using Wanderer.Game.GameLogic.Entity;

namespace Wanderer.Game.GameLogic.Center.Battle;

/// <summary>The spoils of a win: the money, and for a monster the three columns the player chooses one of.</summary>
public sealed record Spoils(Item Money, List<Item>[]? Columns);
