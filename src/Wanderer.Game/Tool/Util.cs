namespace Wanderer.Game.Tool;

/// <summary>Colour texts and whole-unit time differences.</summary>
public static class Util
{
    public static int GetSubSeconds(DateTime startTimer, DateTime endTimer) => (int)Difference(startTimer, endTimer).TotalSeconds;

    public static int GetSubMinutes(DateTime startTimer, DateTime endTimer) => (int)Difference(startTimer, endTimer).TotalMinutes;

    public static int GetSubHours(DateTime startTimer, DateTime endTimer) => (int)Difference(startTimer, endTimer).TotalHours;

    public static int GetSubDays(DateTime startTimer, DateTime endTimer) => (int)Difference(startTimer, endTimer).TotalDays;

    // The order of the two times does not matter.
    private static TimeSpan Difference(DateTime a, DateTime b) => (b - a).Duration();
}
