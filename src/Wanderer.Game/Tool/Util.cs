using Wanderer.Engine.Logging;
using Wanderer.Engine.Ui;

namespace Wanderer.Game.Tool;

/// <summary>Colour texts and whole-unit time differences.</summary>
public static class Util
{
    /// <summary>The colour of an HTML-style text ("#fff", "#DBD384"); a text that is not one logs a line and gives opaque white.</summary>
    public static Color GetColorByHex(string? colorString, DebugLog log)
    {
        if (Color.TryParseHex(colorString, out Color color))
        {
            return color;
        }
        log.Log("Invalid color string: " + colorString);
        return Color.White;
    }

    public static int GetSubSeconds(DateTime startTimer, DateTime endTimer) => (int)Difference(startTimer, endTimer).TotalSeconds;

    public static int GetSubMinutes(DateTime startTimer, DateTime endTimer) => (int)Difference(startTimer, endTimer).TotalMinutes;

    public static int GetSubHours(DateTime startTimer, DateTime endTimer) => (int)Difference(startTimer, endTimer).TotalHours;

    public static int GetSubDays(DateTime startTimer, DateTime endTimer) => (int)Difference(startTimer, endTimer).TotalDays;

    // Callers pass the two times in either order; a difference is never negative.
    private static TimeSpan Difference(DateTime a, DateTime b) => (b - a).Duration();
}
