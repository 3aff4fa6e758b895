namespace Wanderer.Game.GameLogic.Center.Battle;

/// <summary>What a marked stretch of a battle text is, so that the screen can give each its look.</summary>
public enum LogMark
{
    /// <summary>The round's number, which opens it.</summary>
    Round,

    /// <summary>The heading of the player's part of the round.</summary>
    OwnSide,

    /// <summary>The line that parts the monster's answer from the player's move.</summary>
    Divider,

    /// <summary>The heading of the monster's part.</summary>
    EnemySide,

    /// <summary>The damage the player's blow did to the monster.</summary>
    Dealt,

    /// <summary>The damage the monster's blow did to the player.</summary>
    Taken,
}
