using System.Globalization;

namespace Wanderer.Bot;

/// <summary>What the bot is asked to play: how many searches, from which seeds, how many games at once, in which language.</summary>
public sealed record BotOptions
{
    public int Searches { get; init; } = 1000;

    /// <summary>The seed of a single game, or the first of a range.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The last seed of the range, included; the same as <see cref="Seed"/> for a single game.</summary>
    public int LastSeed { get; init; } = 1;

    /// <summary>How many games may run at once, each on a thread of its own.</summary>
    public int Parallel { get; init; } = 1;

    public string Locale { get; init; } = "en";

    /// <summary>The content folder; null takes the one next to the program.</summary>
    public string? ContentPath { get; init; }

    /// <summary>Where each game keeps its data folder, one <c>seed-N</c> folder per seed, left in place at the end; null plays in a temporary folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>The data folder of this game's seed, or null for a temporary one.</summary>
    public string? SeedDataDir => DataDir is null ? null : Path.Combine(DataDir, "seed-" + Seed.ToString(CultureInfo.InvariantCulture));

    /// <summary>Where a single game's inputs are recorded, for a replay; null records nothing.</summary>
    public string? RecordPath { get; init; }

    /// <summary>The mode played: "normal" or "easy"; "both" plays every seed in each, normal first.</summary>
    public string Mode { get; init; } = "normal";

    /// <summary>"plain", the policy the summaries of earlier builds were made with, or "careful".</summary>
    public string Player { get; init; } = "plain";

    /// <summary>Where each game's journey and the report over all of them are written; null writes none.</summary>
    public string? ReportPath { get; init; }

    public bool Careful => Player == "careful";

    public IEnumerable<string> Modes => Mode == "both" ? ["normal", "easy"] : [Mode];

    public IEnumerable<int> Seeds => Enumerable.Range(Seed, LastSeed - Seed + 1);

    public const string Usage = "usage: Wanderer.Bot [--searches N] [--seed S | --seeds A..B] [--parallel N] [--locale zh-Hans|en] [--content DIR] [--data-dir DIR] [--record FILE] [--mode normal|easy|both] [--player plain|careful] [--report DIR]";

    private static readonly Dictionary<string, string[]> Choices = new()
    {
        ["--locale"] = ["en", "zh-Hans"], ["--mode"] = ["normal", "easy", "both"], ["--player"] = ["plain", "careful"],
    };

    /// <summary>Reads the command line; null with <paramref name="error"/> set when it cannot.</summary>
    public static BotOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        int searches = 1000, seed = 1, parallel = 1;
        (int First, int Last)? seeds = null;
        // The options that name a value from a list, and those that take any text, by their default.
        Dictionary<string, string?> words = new()
        {
            ["--locale"] = "en", ["--mode"] = "normal", ["--player"] = "plain", ["--content"] = null, ["--report"] = null, ["--data-dir"] = null, ["--record"] = null,
        };
        bool singleSeed = false;
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (name is not ("--searches" or "--seed" or "--seeds" or "--parallel") && !words.ContainsKey(name))
            {
                error = $"unknown option {name}";
                return null;
            }
            if (i + 1 >= args.Count)
            {
                error = $"{name} needs a value";
                return null;
            }
            string value = args[++i];
            switch (name)
            {
                case "--searches" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out searches) && searches > 0:
                case "--parallel" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out parallel) && parallel > 0:
                    break;
                case "--seed" when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed):
                    singleSeed = true;
                    break;
                case "--seeds" when Range(value) is { } range:
                    seeds = range;
                    break;
                case "--content" or "--report" or "--data-dir" or "--record":
                case "--locale" or "--mode" or "--player" when Choices[name].Contains(value):
                    words[name] = value;
                    break;
                default:
                    error = $"bad option {name} {value}";
                    return null;
            }
        }
        if (singleSeed && seeds is not null)
        {
            error = "--seed and --seeds together";
            return null;
        }
        if (words["--record"] is not null && seeds is not null)
        {
            error = "--record records a single game: give --seed, not --seeds";
            return null;
        }
        error = null;
        (int first, int last) = seeds ?? (seed, seed);
        return new BotOptions
        {
            Searches = searches, Seed = first, LastSeed = last, Parallel = parallel, Locale = words["--locale"]!, ContentPath = words["--content"], Mode = words["--mode"]!, Player = words["--player"]!, ReportPath = words["--report"],
            DataDir = words["--data-dir"], RecordPath = words["--record"],
        };
    }

    /// <summary>"A..B" with A no greater than B and fewer games than an int counts; seeds may be negative, as with --seed.</summary>
    private static (int First, int Last)? Range(string value)
    {
        int dots = value.IndexOf("..", StringComparison.Ordinal);
        return dots > 0
            && int.TryParse(value.AsSpan(0, dots), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int first)
            && int.TryParse(value.AsSpan(dots + 2), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int last)
            && first <= last
            && (long)last - first < int.MaxValue
            ? (first, last)
            : null;
    }
}
