namespace Wanderer.Game.Windows;

/// <summary>One kept message: its text as of now, and the survival count when it came.</summary>
public sealed record MessageLogEntry(Func<string> Text, int Survival);
