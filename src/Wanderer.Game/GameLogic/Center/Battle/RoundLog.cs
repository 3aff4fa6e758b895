using System.Collections.Immutable;

namespace Wanderer.Game.GameLogic.Center.Battle;

/// <summary>
/// A round as told: its text, the marked stretches of it in order, and what each blow did to the other side's life
/// (<see cref="Dealt"/> is absent when the player made no blow: a failed capture or a failed escape).
/// </summary>
public sealed record RoundLog(string Text, ImmutableArray<LogSpan> Marks, float? Dealt, float Taken);
