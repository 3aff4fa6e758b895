namespace Wanderer.Game.GameLogic.Center.Battle;

/// <summary>Where a round left the battle.</summary>
public enum RoundOutcome
{
    /// <summary>Both sides stand, and the next round may follow.</summary>
    Continue,

    /// <summary>The monster fell, also in a round in which the player fell too; its reward waits to be claimed.</summary>
    Won,

    /// <summary>The player fell: a challenger has taken his money, a monster has become his killer.</summary>
    Lost,

    /// <summary>The soul was taken before the monster could answer; the player carries it already.</summary>
    Captured,

    /// <summary>The player got away before the monster could answer.</summary>
    Fled,
}
