namespace Wanderer.Game.GameLogic.Center.Battle;

/// <summary>A marked stretch of a battle text: <see cref="Length"/> characters from <see cref="Start"/>.</summary>
public readonly record struct LogSpan(int Start, int Length, LogMark Mark)
{
    public int End => Start + Length;
}
