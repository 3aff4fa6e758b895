/*
 * Turns the argument list into a DesktopOptions record in one pass from left to right, then checks
 * the options that depend on each other. Switches without a value are handled first in the loop;
 * the rest are split into name and value, and the value is checked before it is stored. The
 * options are immutable, so each accepted argument replaces the local record with a changed copy,
 * and a repeated option keeps its last value. The first problem ends the parse with a failed
 * result, so options and an error never come back together.
 */
using System.Collections.Immutable;
using System.Globalization;
using Wanderer.Game.Scenes;
using Wanderer.Game.Windows;

namespace Wanderer.Desktop.CommandLine;

/// <summary>Reads the program's arguments. Every problem comes back as one line meant for the user.</summary>
public static class CommandLineParser
{
    public const string Usage =
        "usage: Wanderer [--data-dir DIR] [--log-console] [--locale zh-Hans|en] [--seed N] [--size WxH] [--font FILE] [--screenshot PATH [--frames N]] [--record FILE] [--replay FILE [--fast | --headless]]";

    /// <summary>The windows <c>--open</c> can show; a testing aid, left out of the usage line.</summary>
    public static ImmutableArray<string> Openable => WindowOpener.Views;

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        // Frames has a default of 30, so the record alone cannot show whether --frames was typed;
        // the check after the loop needs to know.
        bool framesGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (arg is "--help" or "-h")
            {
                // Help returns at once: later arguments are not read and the combination checks
                // are skipped, but a bad argument before it has already failed.
                return CommandLineResult.Ok(options with { ShowHelp = true });
            }
            if (arg == "--log-console")
            {
                options = options with { LogToConsole = true };
                continue;
            }
            if (arg == "--ad-panel")
            {
                options = options with { AdPanel = true };
                continue;
            }
            if (arg is "--fast" or "--headless")
            {
                options = arg == "--fast" ? options with { FastReplay = true } : options with { Headless = true };
                continue;
            }
            // Both "--name value" and "--name=value" are accepted.
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            // Only the first equals sign splits, so "--data-dir=a=b" gives the value "a=b".
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }
            // Checked before a value is taken, so an unknown option is reported as itself. A new
            // option with a value must be added here and to the switch, or its value would land in
            // the font's default case.
            if (name is not ("--data-dir" or "--locale" or "--seed" or "--size" or "--screenshot" or "--frames" or "--font" or "--open" or "--record" or "--replay"))
            {
                return CommandLineResult.Fail($"unknown option '{arg}'");
            }
            // Without an inline value the next argument is consumed, even one that starts with a
            // dash, which lets "--seed -5" work. "--seed=" gives an empty inline value, not null,
            // so it fails below without taking its neighbour.
            string? value = inline ?? (i + 1 < args.Count ? args[++i] : null);
            if (string.IsNullOrEmpty(value))
            {
                return CommandLineResult.Fail($"{name} needs a value");
            }
            switch (name)
            {
                case "--data-dir":
                    options = options with { DataDir = value };
                    break;
                case "--locale":
                    // "zh", "zh-CN", "en-US" and the like mean one of the two languages.
                    if (LocaleChoice.Understand(value) is not { } locale)
                    {
                        return CommandLineResult.Fail($"--locale must be zh-Hans or en (or a tag such as zh, zh-CN, en-US), not '{value}'");
                    }
                    // The settled code is stored, not the tag as typed.
                    options = options with { Locale = locale.Code };
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    {
                        return CommandLineResult.Fail($"--seed must be a whole number, not '{value}'");
                    }
                    options = options with { Seed = seed };
                    break;
                case "--size":
                    if (!TryParseSize(value, out int width, out int height))
                    {
                        return CommandLineResult.Fail($"--size must look like 540x960 (each side 100 to 8192), not '{value}'");
                    }
                    options = options with { Width = width, Height = height, SizeGiven = true };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = value };
                    break;
                case "--frames":
                    // Digits only: a sign or a space fails the parse, and 0 fails the lower bound.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                    {
                        return CommandLineResult.Fail($"--frames must be a whole number of at least 1, not '{value}'");
                    }
                    options = options with { Frames = frames };
                    framesGiven = true;
                    break;
                case "--open":
                    if (!Openable.Contains(value))
                    {
                        return CommandLineResult.Fail($"--open must be one of {string.Join(", ", Openable)}, not '{value}'");
                    }
                    options = options with { Open = value };
                    break;
                case "--record":
                    options = options with { RecordPath = value };
                    break;
                case "--replay":
                    options = options with { ReplayPath = value };
                    break;
                // Only --font gets here, because the name check above has refused everything
                // without a case.
                default:
                    options = options with { FontFile = value };
                    break;
            }
        }
        // These checks wait until all arguments are read, so "--fast --replay FILE" is as good as
        // the other order.
        if ((options.FastReplay || options.Headless) && options.ReplayPath is null)
        {
            return CommandLineResult.Fail("--fast and --headless only count with --replay FILE");
        }
        if (options.ReplayPath is not null && options.RecordPath is not null)
        {
            return CommandLineResult.Fail("--record and --replay together: a replay plays a recording, it makes none");
        }
        if (framesGiven && options.ScreenshotPath is null)
        {
            return CommandLineResult.Fail("--frames only counts with --screenshot PATH");
        }
        return CommandLineResult.Ok(options);
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        // Both outputs need a value before the && chain, which may stop early. "540x960" gives 540
        // and 960; "540" and "1x2x3" fail on the number of parts, "99x960" on the range.
        width = height = 0;
        string[] parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 100 and <= 8192
            && height is >= 100 and <= 8192;
    }
}
