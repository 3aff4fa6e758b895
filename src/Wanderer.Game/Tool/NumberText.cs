using System.Globalization;

namespace Wanderer.Game.Tool;

/// <summary>
/// The number forms shown to the player. Texts never follow the machine's culture: a decimal point is
/// always a point.
/// </summary>
public static class NumberText
{
    /// <summary>Plain decimal integer.</summary>
    public static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Always two decimals ("0.00").</summary>
    public static string TwoDecimals(float value) => value.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>A value that may carry a fraction, as a player reads it: whole when whole (25), else to two places at most (8.5, 3.25).</summary>
    public static string UpToTwoDecimals(float value) =>
        // A whole value, as life mostly is, reads as the integer does; the format is read anew on every call.
        !float.IsNegative(value) && value < WholeBelow && value == MathF.Floor(value) ? Int((int)value) : value.ToString("0.##", CultureInfo.InvariantCulture);

    // The format gives a single-precision value seven significant digits: a whole one below this prints as its integer.
    private const float WholeBelow = 10_000_000;

    /// <summary>
    /// A life over its total ("12/25", "8.5/25"). A killing blow may take life below nothing; it reads as none.
    /// </summary>
    public static string Life(float life, int total) => UpToTwoDecimals(MathF.Max(0, life)) + "/" + Int(total);

    /// <summary>
    /// The short general form (3, 2.5, 12.25). Seven significant digits, as a single-precision value
    /// carries, so a duration worn down in steps of 0.2 prints as 2.6 and not as 2.6000001.
    /// </summary>
    public static string Short(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
