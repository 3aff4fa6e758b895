namespace Wanderer.Game.GameLogic.Music;

/// <summary>One sine component of a tone: its frequency as a multiple of the note's, and its weight.</summary>
public readonly record struct Partial(double Ratio, double Gain);
