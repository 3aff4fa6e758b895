/*
 * Turns command-line name/value pairs into one options object that cannot change after
 * construction. Parse works left to right on locals and stops at the first fault, returning null
 * and a message that BotCommand prints with the usage line.
 */
using System.Globalization;

namespace Wanderer.Bot;

/// <summary>What the bot is asked to play: how many searches, from which seed, in which language.</summary>
public sealed class BotOptions
{
    public int Searches { get; init; } = 1000;

    public int Seed { get; init; } = 1;

    public string Locale { get; init; } = "en";

    /// <summary>The content folder; null takes the one next to the program.</summary>
    public string? ContentPath { get; init; }

    public const string Usage = "usage: Wanderer.Bot [--searches N] [--seed S] [--locale zh-Hans|en] [--content DIR]";

    /// <summary>Reads the command line; null with <paramref name="error"/> set when it cannot.</summary>
    public static BotOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        // These defaults repeat the property initializers, which Parse overwrites, so change both
        // together.
        int searches = 1000, seed = 1;
        string locale = "en";
        string? content = null;
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (name is not ("--searches" or "--seed" or "--locale" or "--content"))
            {
                error = $"unknown option {name}";
                return null;
            }
            // Only presence is checked: in "--searches --seed 5" the value is "--seed", which then
            // fails as a number.
            if (i + 1 >= args.Count)
            {
                error = $"{name} needs a value";
                return null;
            }
            // Steps onto the value, so the loop's own increment lands on the next name; a repeated
            // option overwrites the earlier one.
            string value = args[++i];
            switch (name)
            {
                // NumberStyles.None admits digits only, so "-5" and "0" both reach default.
                case "--searches" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out searches) && searches > 0:
                case "--seed" when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed):
                    break;
                case "--locale" when value is "en" or "zh-Hans":
                    locale = value;
                    break;
                case "--content":
                    content = value;
                    break;
                default:
                    error = $"bad option {name} {value}";
                    return null;
            }
        }
        error = null;
        return new BotOptions { Searches = searches, Seed = seed, Locale = locale, ContentPath = content };
    }
}
