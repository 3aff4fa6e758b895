/*
 * Sums up a set of values for the report: Of sorts a copy and picks three percentiles, and
 * ToString prints them through Figure as the median with the band in brackets.
 */
namespace Wanderer.Report;

/// <summary>The median of a set of values and the band between its 10th and 90th percentiles.</summary>
public readonly record struct Spread(double Low, double Median, double High)
{
    public static Spread Of(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        // No values give zeros, printed as 0 (0–0).
        return sorted.Length == 0 ? default : new(Percentile(sorted, 0.1), Percentile(sorted, 0.5), Percentile(sorted, 0.9));
    }

    /// <summary>
    /// Interpolates between neighbours: for 10, 20, 30, 40, 50 and share 0.1, the position is 0.4
    /// and the result 14.
    /// </summary>
    private static double Percentile(double[] sorted, double share)
    {
        double at = share * (sorted.Length - 1);
        int below = (int)Math.Floor(at);
        int above = Math.Min(below + 1, sorted.Length - 1);
        return sorted[below] + ((sorted[above] - sorted[below]) * (at - below));
    }

    public override string ToString() => $"{Figure(Median)} ({Figure(Low)}–{Figure(High)})";

    /// <summary>
    /// 1234.6 gives 1,235 and 12.3456 gives 12.35.
    /// </summary>
    public static string Figure(double value) =>
        Math.Abs(value) >= 100 || value == Math.Floor(value)
            ? value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)
            : value.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
}
