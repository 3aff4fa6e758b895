/*
 * Checks what CommandLineParser.Parse makes of an argument list: filled options for a good line,
 * or no options and one exact error text for a bad one. The tests call the parser directly and
 * start no window. The last test instead compares the parser's list of windows with the README,
 * which it finds by walking up from the test binaries.
 */
using Wanderer.Desktop.CommandLine;

namespace Wanderer.Desktop.Tests;

public sealed class CommandLineParserTests
{
    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // Mixes "--name value" with "--name=value". The space in the folder name survives because
        // the arguments arrive already split, and -7 has to be taken as the value of --seed, not
        // as another option.
        DesktopOptions options = CommandLineParser.Parse(
            ["--data-dir", "/tmp/save dir", "--locale=en", "--seed", "-7", "--size", "360x640", "--screenshot", "a.png", "--frames=12", "--font", "f.ttc", "--open", "settings", "--log-console", "--ad-panel"]).Options!;
        // The whole object is compared, so an option not listed here must have kept its default. A
        // size on the line sets SizeGiven as well as the two sides.
        Assert.Equal(
            new DesktopOptions { DataDir = "/tmp/save dir", Locale = "en", Seed = -7, Width = 360, Height = 640, SizeGiven = true, ScreenshotPath = "a.png", Frames = 12, FontFile = "f.ttc", Open = "settings", LogToConsole = true, AdPanel = true },
            options);
    }

    [Fact]
    public void No_arguments_keep_the_defaults()
    {
        DesktopOptions options = CommandLineParser.Parse([]).Options!;
        // Locale stays null when none is asked for, so the caller can tell that from a chosen
        // language.
        Assert.Equal((540, 960, null, null, false), (options.Width, options.Height, options.Locale, options.ScreenshotPath, options.LogToConsole));
    }

    /// <summary>
    /// Case, region and either separator make no difference: zh_cn and zh-CN both give zh-Hans. The
    /// match is on the whole language part, as 'zhx' is refused among the bad lines below.
    /// </summary>
    [Theory]
    [InlineData("zh", "zh-Hans")]
    [InlineData("zh-CN", "zh-Hans")]
    [InlineData("zh_cn", "zh-Hans")]
    [InlineData("zh-Hans", "zh-Hans")]
    [InlineData("en-US", "en")]
    [InlineData("EN", "en")]
    public void A_locale_is_understood_by_its_language(string asked, string code)
    {
        Assert.Equal(code, CommandLineParser.Parse(["--locale", asked]).Options!.Locale);
    }

    /// <summary>
    /// Each line is split at spaces, so the paths here can hold none. In the last case --headless
    /// comes before --replay, so whether the two belong together can only be judged once the whole
    /// line is read.
    /// </summary>
    [Theory]
    [InlineData("--record j.rec", "j.rec", null, false, false)]
    [InlineData("--record=j.rec", "j.rec", null, false, false)]
    [InlineData("--replay j.rec", null, "j.rec", false, false)]
    [InlineData("--replay j.rec --fast", null, "j.rec", true, false)]
    [InlineData("--headless --replay=j.rec", null, "j.rec", false, true)]
    public void A_journey_is_recorded_or_replayed_as_asked(string line, string? record, string? replay, bool fast, bool headless)
    {
        DesktopOptions options = CommandLineParser.Parse(line.Split(' ')).Options!;
        Assert.Equal((record, replay, fast, headless), (options.RecordPath, options.ReplayPath, options.FastReplay, options.Headless));
    }

    /// <summary>
    /// The first string is the expected error, the rest are the arguments. An empty value, as in
    /// "--data-dir=", counts as missing. The --frames 0 case brings --screenshot along so that only
    /// the number is wrong. The --open case spells out the full list, so a name added to that
    /// message must be added here too.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fullscreen'", "--fullscreen")]
    [InlineData("unknown option 'start.png'", "start.png")]
    [InlineData("--seed needs a value", "--seed")]
    [InlineData("--data-dir needs a value", "--data-dir=")]
    [InlineData("--locale must be zh-Hans or en (or a tag such as zh, zh-CN, en-US), not 'fr'", "--locale", "fr")]
    [InlineData("--locale must be zh-Hans or en (or a tag such as zh, zh-CN, en-US), not 'zhx'", "--locale", "zhx")]
    [InlineData("--seed must be a whole number, not '1.5'", "--seed", "1.5")]
    [InlineData("--size must look like 540x960 (each side 100 to 8192), not '540'", "--size", "540")]
    [InlineData("--size must look like 540x960 (each side 100 to 8192), not '10x10'", "--size", "10x10")]
    [InlineData("--size must look like 540x960 (each side 100 to 8192), not '-5x960'", "--size", "-5x960")]
    [InlineData("--frames must be a whole number of at least 1, not '0'", "--screenshot", "a.png", "--frames", "0")]
    [InlineData("--open must be one of settings, message, about, chooser, reward, weapon, ad, ad-video, shop, smithy, battle, battle-weapons, battle-detail, store, brewing, manual, senses, death, souls, book, log, keys, not 'forge'", "--open", "forge")]
    [InlineData("--frames only counts with --screenshot PATH", "--frames", "3")]
    [InlineData("--replay needs a value", "--replay")]
    [InlineData("--fast and --headless only count with --replay FILE", "--fast")]
    [InlineData("--fast and --headless only count with --replay FILE", "--record", "j.rec", "--headless")]
    [InlineData("--record and --replay together: a replay plays a recording, it makes none", "--replay", "a.rec", "--record", "b.rec")]
    public void A_bad_command_line_is_named_in_one_line(string error, params string[] args)
    {
        CommandLineResult result = CommandLineParser.Parse(args);
        Assert.Null(result.Options);
        Assert.Equal(error, result.Error);
    }

    [Fact]
    public void Every_window_that_can_be_opened_is_in_the_readme()
    {
        string folder = AppContext.BaseDirectory;
        // Stops at the first folder that holds the solution; at the root GetDirectoryName gives
        // null, which ends the search with an exception instead of an endless loop.
        while (!File.Exists(Path.Combine(folder, "Wanderer.sln")))
        {
            folder = Path.GetDirectoryName(folder) ?? throw new InvalidOperationException("no Wanderer.sln above the tests");
        }
        string readme = File.ReadAllText(Path.Combine(folder, "README.md"));

        // The closing backtick matters: without it `--open battle-weapons` would also satisfy
        // "battle". Gathering the names first lets one failure show all that are missing.
        string[] missing = [.. CommandLineParser.Openable.Where(window => !readme.Contains($"`--open {window}`", StringComparison.Ordinal))];
        Assert.Equal([], missing);
    }
}
