/*
 * Turns a folder of journey CSVs into charts and one Markdown page in that same folder. Write
 * reads the runs, groups them by mode, has each chart drawn from the groups, has the targets
 * judged and saves the text that Markdown builds from both. A figure is worked out for each run
 * first, and only then spread over the runs of a mode. Runs without rows are dropped at the start,
 * so the later steps can count on at least one mode and on a last row in each run.
 */
using System.Text;

namespace Wanderer.Report;

/// <summary>The report over many journeys: a chart of each measure and a page with them, the figures and the targets.</summary>
public static class JourneyReport
{
    /// <summary>
    /// The name is fixed, so a second report in the same folder replaces the first; its extension
    /// keeps it out of the search for *.csv.
    /// </summary>
    public const string Page = "report.md";

    /// <summary>The figures of the table: a name and the value each run gives at its end.</summary>
    private static readonly (string Name, Func<JourneyRun, double> Value)[] Figures =
    [
        ("deaths per 1,000 searches", FairnessTarget.DeathsPerThousand),
        ("deaths by starving", r => r.Last("deathsStarved")),
        ("deaths in battle", r => r.Last("deathsInBattle")),
        ("battles won", r => Sum(r, "won")),
        ("battles lost", r => Sum(r, "lost")),
        ("battles fled", r => Sum(r, "fled")),
        ("won against gold / purple / red", r => r.Last("wonGold") + r.Last("wonPurple") + r.Last("wonRed")),
        ("lost to purple", r => r.Last("lostPurple")),
        ("best monster level beaten", r => r.Last("bestLevelBeaten")),
        ("best smithy tier forged", r => r.Last("bestTierForged")),
        ("worn soul level", r => r.Last("soulLevel")),
        ("kinds met", r => r.Last("kindsMet")),
        ("kinds beaten (this life)", r => r.Last("kindsBeaten")),
        ("kinds owned", r => r.Last("kindsOwned")),
        ("depth", r => r.Last("depth")),
        ("areas known", r => r.Last("areasKnown")),
        ("money", r => r.Last("money")),
        ("item records held", r => r.Held.Count),
        ("save size (KB)", r => r.Last("saveBytes") / 1024),
        ("longest death streak in one area", r => r.Last("longestDeathStreak")),
    ];

    /// <summary>
    /// Adds one outcome over the five colours: "won" reads wonWhite, wonGold, wonPurple, wonRed and
    /// wonPerson. The joined name must be in JourneyRun.Columns, or Last throws.
    /// </summary>
    private static double Sum(JourneyRun run, string outcome) =>
        JourneyRun.Colours.Sum(colour => run.Last(outcome + colour));

    /// <summary>Reads every journey in <paramref name="folder"/> and writes the charts and the page there.</summary>
    public static IReadOnlyList<FairnessTarget> Write(string folder)
    {
        // Sorting the paths fixes the order of runs within a mode, since GroupBy keeps the order
        // it is given; the order is ordinal, so seed 10 comes before seed 2. A CSV with another
        // header makes Read throw here, before any chart or page is written. The result is a list,
        // so the files are read once.
        IReadOnlyList<IGrouping<string, JourneyRun>> modes =
            [.. Directory.GetFiles(folder, "*.csv").Order(StringComparer.Ordinal).Select(JourneyRun.Read).Where(r => r.Rows.Count > 0).GroupBy(r => r.Mode).OrderBy(g => g.Key, StringComparer.Ordinal)];
        // Also met when there are CSVs but none has a row. Markdown takes modes[0] and relies on
        // this check.
        if (modes.Count == 0)
        {
            throw new InvalidDataException($"{folder}: no journeys to report");
        }
        foreach (JourneyChart chart in JourneyChart.All)
        {
            chart.Draw(folder, modes);
        }
        List<FairnessTarget> targets = [.. FairnessTarget.Judge(modes)];
        File.WriteAllText(Path.Combine(folder, Page), Markdown(modes, targets));
        return targets;
    }

    private static string Markdown(IReadOnlyList<IGrouping<string, JourneyRun>> modes, List<FairnessTarget> targets)
    {
        var page = new StringBuilder();
        // The number of searches in the opening sentence comes from this run alone, so the
        // sentence holds for runs of equal length.
        JourneyRun first = modes[0].First();
        page.AppendLine("# The whole climb").AppendLine();
        page.AppendLine($"{string.Join(", ", modes.Select(m => $"{m.Count()} seeds in {m.Key} mode"))}, {Spread.Figure(first.Last("searches"))} searches each. "
            + "Figures are at the end of the runs: the median over seeds, with the 10th and 90th percentiles in brackets.").AppendLine();
        page.AppendLine("## Fairness targets").AppendLine();
        page.AppendLine("| Target | Measured | |").AppendLine("|---|---|---|");
        foreach (FairnessTarget target in targets)
        {
            page.AppendLine($"| {target.Goal} | {target.Measured} | {(target.Passed ? "pass" : "**fail**")} |");
        }
        page.AppendLine().AppendLine("## Figures").AppendLine();
        // The rule under the header needs one cell for the name and one for each mode: two modes
        // give |---|---|---|.
        page.AppendLine($"| Figure | {string.Join(" | ", modes.Select(m => m.Key))} |").AppendLine($"|---|{string.Concat(modes.Select(_ => "---|"))}");
        foreach ((string name, Func<JourneyRun, double> value) in Figures)
        {
            // The spread is taken over finished figures, so "battles won" is the median of the
            // runs' sums, not the sum of the colours' medians.
            page.AppendLine($"| {name} | {string.Join(" | ", modes.Select(m => Spread.Of(m.Select(value)).ToString()))} |");
        }
        page.AppendLine().AppendLine("## Over the journey").AppendLine();
        foreach (JourneyChart chart in JourneyChart.All)
        {
            page.AppendLine($"![{chart.Title}]({chart.File})").AppendLine();
        }
        return page.ToString();
    }
}
