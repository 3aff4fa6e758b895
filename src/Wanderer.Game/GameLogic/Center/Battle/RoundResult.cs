namespace Wanderer.Game.GameLogic.Center.Battle;

/// <summary>
/// What one round came to, for the battle screen to show and act on. <see cref="Told"/> is the round as told, absent
/// when the battle ended before the round was told (a capture, a flight). <see cref="Reward"/> is what a win brings,
/// drawn only when the player claims it; <see cref="MoneyLost"/> is what a defeat by a challenger costs.
/// </summary>
public sealed record RoundResult(RoundOutcome Outcome, RoundLog? Told = null, BattleReward? Reward = null, int MoneyLost = 0)
{
    /// <summary>The round's text.</summary>
    public string? Log => Told?.Text;
}
