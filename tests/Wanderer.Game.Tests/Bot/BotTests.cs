/*
 * Tests the bot through its command line, as a user would start it: the exit code, the summary
 * line on the output and the faults on the error writer. Whole games are played from fixed seeds,
 * so equal arguments must print equal text, alone or in parallel. The rest checks how arguments
 * are parsed or refused, and the rules by which a shown English text counts as faulty.
 */
using Wanderer.Bot;
using Wanderer.Game.Tests.Scenes;

namespace Wanderer.Game.Tests.Bot;

public class BotTests
{
    /// <summary>
    /// Gives each call writers of its own, so the output of two runs can be compared as plain
    /// strings.
    /// </summary>
    private static (int Code, string Output, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = BotCommand.Run(args, output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    [Fact]
    public void The_bot_plays_a_few_thousand_searches_without_a_fault_and_the_same_seed_plays_the_same_game()
    {
        (int code, string output, string errors) = Run("--searches", "3000", "--seed", "7");

        // The error text is the assertion's message, so a failed run tells its own reason.
        Assert.True(code == BotCommand.Ok, errors);
        Assert.StartsWith("searches=3000 ", output);
        // A leading digit of 1 to 9 demands a count above zero, which proves that the bot really
        // did each kind of thing during the run.
        Assert.Matches(@"people=[1-9]", output);
        Assert.Matches(@"gathered=[1-9]", output);
        Assert.Matches(@"areas=[1-9]", output);
        Assert.Matches(@"bought=[1-9]", output);
        Assert.Matches(@"sold=[1-9]", output);
        Assert.Matches(@"forged=[1-9]", output);
        // Captures and deaths in battle may be 0; battles, wins, flights and rounds may not.
        Assert.Matches(@"battles=[1-9]\d* wins=[1-9]\d* captures=\d+ flights=[1-9]\d* battleDeaths=\d+ rounds=[1-9]", output);
        Assert.Matches(@"meals=[1-9]", output);
        Assert.Matches(@"rebirths=[1-9]", output);
        Assert.Matches(@"soulsWorn=[1-9]", output);
        // The second run shares the process with the first, so this also fails if state left over
        // from one game leaks into the next.
        Assert.Equal(output, Run("--searches", "3000", "--seed", "7").Output);
    }

    /// <summary>Seeds played in one process, one at a time or on threads of their own, print the very lines their single runs print, in seed order.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Seeds_played_in_one_process_print_the_lines_of_their_single_runs_in_seed_order(int parallel)
    {
        // Seeds 3, 4 and 5, each played alone and joined in that order, are the text the shared
        // run must match.
        string singles = string.Concat(Enumerable.Range(3, 3).Select(seed => Run("--searches", "300", "--seed", $"{seed}").Output));

        (int code, string output, string errors) = Run("--searches", "300", "--seeds", "3..5", "--parallel", $"{parallel}");

        Assert.True(code == BotCommand.Ok, errors);
        Assert.Equal(singles, output);
    }

    [Theory]
    [InlineData("--seed", "1", "1")]
    [InlineData("--seeds", "1..2", "1 2")]
    public void A_shown_text_whose_key_is_missing_stops_the_bot_with_a_failure_naming_the_seed(string option, string seeds, string named)
    {
        using var folder = TempFolder.CopyOfContent();
        string table = Path.Combine(folder.Path, "strings", "UITable.tsv");
        // Only the copied folder loses the row of this key, so the other tests still read the full
        // table.
        File.WriteAllLines(table, File.ReadAllLines(table).Where(line => !line.StartsWith("距离\t", StringComparison.Ordinal)));

        (int code, _, string errors) = Run("--searches", "200", option, seeds, "--content", folder.Path);

        Assert.Equal(BotCommand.Failed, code);
        Assert.Contains("距离", errors);
        // With two seeds both must be named: the failure of one does not keep the other's from
        // being reported.
        Assert.All(named.Split(' '), seed => Assert.Contains($"seed {seed}: bot failed", errors));
    }

    /// <summary>
    /// With no arguments the seed is 1 and one game runs at a time. A range includes both its ends
    /// and may start below zero, so -1..1 gives three seeds, and the options may come in either
    /// order.
    /// </summary>
    [Theory]
    [InlineData("", "1", 1)]
    [InlineData("--seed -4", "-4", 1)]
    [InlineData("--seeds -1..1 --parallel 4", "-1 0 1", 4)]
    [InlineData("--parallel 2 --seeds 7..7", "7", 2)]
    public void The_seeds_and_the_games_at_once_are_read_from_the_command_line(string args, string seeds, int parallel)
    {
        BotOptions options = BotOptions.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries), out string? error)!;
        Assert.Null(error);
        Assert.Equal(seeds, string.Join(' ', options.Seeds));
        Assert.Equal(parallel, options.Parallel);
    }

    /// <summary>
    /// Refused are values that are missing, unreadable or out of range, unknown options, ranges
    /// that are reversed or lack an end, and --seed together with --seeds. The widest range would
    /// span 4,294,967,296 seeds, more than an int can count. Asking for help ends with the same
    /// code.
    /// </summary>
    [Theory]
    [InlineData("--searches", "0")]
    [InlineData("--searches")]
    [InlineData("--seed", "x")]
    [InlineData("--locale", "fr")]
    [InlineData("--speed", "3")]
    [InlineData("--seeds", "5..3")]
    [InlineData("--seeds", "3")]
    [InlineData("--seeds", "..3")]
    [InlineData("--seeds", "-2147483648..2147483647")]
    [InlineData("--seed", "1", "--seeds", "1..2")]
    [InlineData("--parallel", "0")]
    [InlineData("--help")]
    public void A_bad_command_line_is_refused_with_the_usage(params string[] args)
    {
        (int code, _, string errors) = Run(args);
        Assert.Equal(BotCommand.BadUsage, code);
        // The reason and the usage have to share a single line.
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("usage:", errors);
    }

    /// <summary>
    /// A null fault means the text passes. The last case shows that the middle dot, the ≤ sign and
    /// a line break are allowed in English.
    /// </summary>
    [Theory]
    [InlineData("You see: a thin dog (distance 21)、 an ore vein", "Chinese \"、\" in an English text")]
    [InlineData("Gained 狼毒*3", "Chinese \"狼毒\" in an English text")]
    [InlineData("Each turn:  Enemy life down 3", "a doubled space")]
    [InlineData("Weather-beaten , Old Liu", "a space before a comma")]
    [InlineData("Stone Beetle · Life 14/21\nDefence 6 Cut ≤2 Stab ≤12 Impact ≤2", null)]
    public void An_english_text_with_chinese_or_stray_spaces_is_a_fault(string text, string? fault) =>
        Assert.Equal(fault, ShownTextRules.EnglishFault(text));
}
