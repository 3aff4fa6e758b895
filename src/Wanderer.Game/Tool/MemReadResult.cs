namespace Wanderer.Game.Tool;

/// <summary>What reading the save at start-up came to; the controller tells the player once the window exists.</summary>
/// <param name="Problem">Why the save could not be read, for the log; null when it was read or absent.</param>
/// <param name="AsideName">The name under which the unreadable or upgraded save is kept in the data folder; null when it could not be kept yet.</param>
public sealed record MemReadResult(MemReadOutcome Outcome, string? Problem = null, string? AsideName = null)
{
    public bool IsProblem => Outcome is MemReadOutcome.SetAside or MemReadOutcome.KeptInPlace;
}
