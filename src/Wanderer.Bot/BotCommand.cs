using Wanderer.Report;

namespace Wanderer.Bot;

/// <summary>The program's entry: parse, play, print one summary line per seed (and the report's line when one is asked for); any fault gives a non-zero exit.</summary>
public static class BotCommand
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int BadUsage = 2;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        BotOptions? options = BotOptions.Parse(args, out string? error);
        if (options is null)
        {
            // One line, so a script's log shows the fault and the remedy together.
            errors.WriteLine($"{error}; {BotOptions.Usage}");
            return BadUsage;
        }
        int code = Ok;
        BotGames.Play(options, game =>
        {
            if (game.Summary is { } summary)
            {
                output.WriteLine(summary.Line());
            }
            if (game.Fault is { } fault)
            {
                errors.WriteLine($"seed {game.Seed}: bot failed after {game.Summary?.searches ?? 0} searches: {fault}");
                code = Failed;
            }
        });
        if (code == Ok && options.ReportPath is { } folder)
        {
            IReadOnlyList<FairnessTarget> targets = JourneyReport.Write(folder);
            output.WriteLine($"report: {Path.Combine(folder, JourneyReport.Page)}; {targets.Count(t => t.Passed)} of {targets.Count} fairness targets pass");
        }
        return code;
    }
}
