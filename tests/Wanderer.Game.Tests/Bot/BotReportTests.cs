/*
 * Runs the bot's command line once, end to end, with a report folder, then reads back what it
 * wrote: the journey files, a chart and the report page. The runs are short, so the checks look at
 * form and plausible ranges, not at the balance of the game.
 */
using Wanderer.Bot;
using Wanderer.Game.Tests.Scenes;
using Wanderer.Report;

namespace Wanderer.Game.Tests.Bot;

public class BotReportTests
{
    [Fact]
    public void A_short_report_over_both_modes_writes_a_journey_per_run_the_charts_and_the_targets()
    {
        using var folder = new TempFolder();
        var output = new StringWriter();
        var errors = new StringWriter();

        int code = BotCommand.Run(["--searches", "2000", "--seeds", "1..3", "--parallel", "6", "--mode", "both", "--player", "careful", "--report", folder.Path], output, errors);

        Assert.True(code == BotCommand.Ok, errors.ToString());
        Assert.Matches(@"report: .*report\.md; \d+ of \d+ fairness targets pass", output.ToString());
        JourneyRun run = JourneyRun.Read(Path.Combine(folder.Path, "easy-2.csv"));
        // Column 0 is the search count, with a row each 100 searches, so 2,000 searches give 20
        // rows.
        Assert.Equal(Enumerable.Range(1, 20).Select(i => i * 100.0), run.Rows.Select(r => r[0]));
        Assert.All(run.Rows, row => Assert.InRange(row[JourneyRun.Column("saveBytes")], 1000, 10_000_000));
        Assert.Contains(Wanderer.Game.Scriptable.ReservedItem.Money, run.Held);
        // Three seeds in two modes make six runs.
        Assert.Equal(6, Directory.GetFiles(folder.Path, "*.csv").Length);
        byte[] chart = File.ReadAllBytes(Path.Combine(folder.Path, "deaths.png"));
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], chart[..4]);
        string page = File.ReadAllText(Path.Combine(folder.Path, JourneyReport.Page));
        Assert.Contains("![Deaths per 1,000 searches", page);
        // Either verdict is accepted, as the test checks that the target is judged and not that it
        // is met.
        Assert.Matches(@"\| Easy mode has fewer deaths per 1,000 searches than normal \(medians\) \| easy [\d.]+, normal [\d.]+ \| (pass|\*\*fail\*\*) \|", page);
    }
}
