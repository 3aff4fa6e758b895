/*
 * Turns recorded journey runs into PNG charts, with the searches in column 0 of each row as the x
 * axis. A chart carries a function that gives its value for a run at a row, either read straight
 * from a column through Of or computed by DeathRate. Draw calls it for the runs of a mode row by
 * row, reduces the results with Spread to a median and a band, and lays the modes over each other
 * in one plot.
 */
using ScottPlot;

namespace Wanderer.Report;

/// <summary>One measure over searches: for each mode the median line and the 10–90 % band over seeds.</summary>
public sealed record JourneyChart(string File, string Title, string Unit, Func<JourneyRun, int, double> Value)
{
    private const int Width = 900;
    private const int Height = 500;

    /// <summary>Deaths of both causes over the last thousand searches, per thousand.</summary>
    public static double DeathRate(JourneyRun run, int row)
    {
        // Counted in rows, not searches: were Every 100, the window would span 10 rows.
        const int window = 1000 / JourneyRun.Every;
        // Before the first thousand, the window starts at the journey's start: no searches, no deaths.
        int from = row - window;
        double Deaths(int r) => r < 0 ? 0 : run.Rows[r][JourneyRun.Column("deathsInBattle")] + run.Rows[r][JourneyRun.Column("deathsStarved")];
        double searches = run.Rows[row][0] - (from >= 0 ? run.Rows[from][0] : 0);
        return searches <= 0 ? 0 : (Deaths(row) - Deaths(from)) * 1000 / searches;
    }

    /// <summary>
    /// The column is looked up when a value is read, not when the chart is made, so a wrong name
    /// shows only while drawing.
    /// </summary>
    public static JourneyChart Of(string file, string title, string unit, string column) =>
        new(file, title, unit, (run, row) => run.Rows[row][JourneyRun.Column(column)]);

    public static readonly JourneyChart[] All =
    [
        Of("depth.png", "Depth of the area stood in", "levels below the root", "depth"),
        new("deaths.png", "Deaths per 1,000 searches (over the last 1,000)", "deaths", DeathRate),
        Of("money.png", "Money carried", "money", "money"),
        Of("kinds-beaten.png", "Kinds beaten (in the current life's win record)", "kinds", "kindsBeaten"),
        Of("save-size.png", "Size of the save", "bytes", "saveBytes"),
    ];

    private static readonly Color[] ModeColors = [Colors.SteelBlue, Colors.OrangeRed, Colors.SeaGreen];

    public void Draw(string folder, IReadOnlyList<IGrouping<string, JourneyRun>> modes)
    {
        var plot = new Plot();
        plot.Title(Title);
        plot.XLabel("searches");
        plot.YLabel(Unit);
        for (int m = 0; m < modes.Count; m++)
        {
            JourneyRun[] runs = [.. modes[m]];
            // The shortest run sets the length, as a longer range would index past its last row.
            int rows = runs.Min(r => r.Rows.Count);
            // The first run's search counts stand for the whole mode, so runs must have recorded
            // equal rows at equal counts.
            double[] xs = [.. Enumerable.Range(0, rows).Select(row => runs[0].Rows[row][0])];
            Spread[] spreads = [.. Enumerable.Range(0, rows).Select(row => Spread.Of(runs.Select(run => Value(run, row))))];
            // Colours repeat when modes outnumber them: with three colours, the fourth mode gets
            // the first again.
            Color color = ModeColors[m % ModeColors.Length];
            var band = plot.Add.FillY(xs, [.. spreads.Select(s => s.Low)], [.. spreads.Select(s => s.High)]);
            band.FillColor = color.WithAlpha(0.2);
            band.LineColor = Colors.Transparent;
            var median = plot.Add.ScatterLine(xs, [.. spreads.Select(s => s.Median)]);
            median.Color = color;
            median.LineWidth = 2;
            median.LegendText = $"{modes[m].Key}: median, band 10–90 % of {runs.Length} seeds";
        }
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(Path.Combine(folder, File), Width, Height);
    }
}
