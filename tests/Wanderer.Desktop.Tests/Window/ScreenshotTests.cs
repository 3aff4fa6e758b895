namespace Wanderer.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class ScreenshotTests(XDisplay display) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("wanderer-shots-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private PngPixels Shoot(string name, params string[] args) => Shoot(name, new Dictionary<string, string>(), args).Shot;

    private (PngPixels Shot, string Output) Shoot(string name, IReadOnlyDictionary<string, string> environment, params string[] args) =>
        Shoot(name, environment, 30, args);

    private (PngPixels Shot, string Output) Shoot(string name, IReadOnlyDictionary<string, string> environment, int frames, string[] args)
    {
        Assert.NotNull(display.Name);
        string path = Path.Combine(folder, name + ".png");
        // A fresh save and one seed for every shot: two shots then differ only in what their options change.
        string data = Path.Combine(folder, name + "-data");
        (int exit, string output) = DesktopProgram.Run(display.Name, environment, [.. args, "--seed", "7", "--data-dir", data, "--screenshot", path, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        Assert.True(exit == 0, $"exit code {exit}: {output}");
        return (PngPixels.Read(path), output);
    }

    [WindowFact]
    public void The_first_screen_is_drawn_with_text_in_both_languages()
    {
        PngPixels chinese = Shoot("zh", "--locale", "zh-Hans");
        PngPixels english = Shoot("en", "--locale", "en");
        foreach (PngPixels shot in new[] { chinese, english })
        {
            Assert.Equal((540, 960), (shot.Width, shot.Height));
            // Antialiased glyphs in several colours give many shades; a blank or flat screen has a handful.
            Assert.True(shot.DistinctColours > 50, $"{shot.DistinctColours} colours");
            Assert.InRange(shot.ForegroundShare, 0.02, 0.98);
        }
        Assert.NotEqual(chinese.Pixels, english.Pixels);
    }

    /// <summary>Beside the picture, the texts the frame drew: boxes inside the window, at the sizes drawn, with their words.</summary>
    [WindowFact]
    public void A_screenshot_lists_the_texts_it_drew_at_360x640()
    {
        Shoot("texts", "--locale", "zh-Hans", "--size", "360x640", "--open", "settings");
        string[] lines = File.ReadAllLines(Path.Combine(folder, "texts.png.txt"));
        var read = lines.Select(line => line.Split('\t')).Select(cells => (Box: cells[0].Split(',').Select(float.Parse).ToArray(), Size: float.Parse(cells[1]), Text: cells[2])).ToList();

        Assert.Contains(read, t => t.Text == "设置");
        Assert.Contains(read, t => t.Text.StartsWith("文字大小", StringComparison.Ordinal));
        Assert.All(read, t => Assert.True(t.Size >= 14 && t.Box[0] >= 0 && t.Box[1] >= 0 && t.Box[0] + t.Box[2] <= 360 && t.Box[1] + t.Box[3] <= 640, string.Join(",", t.Box) + " " + t.Size + " " + t.Text));
        // In reading order: top to bottom.
        Assert.Equal(read.Select(t => t.Box[1]).Order(), read.Select(t => t.Box[1]));
    }

    /// <summary>
    /// The message window shows text in a size the screen beneath already uses; growing open, its text comes
    /// from that atlas scaled, so no atlas is rasterised for a step of the animation.
    /// </summary>
    [WindowFact]
    public void A_window_growing_open_rasterises_no_size_of_its_own()
    {
        Shoot("screen", "--locale", "en");
        Shoot("message", "--locale", "en", "--open", "message");
        Assert.Subset(AtlasSizes("screen"), AtlasSizes("message"));
    }

    private HashSet<int> AtlasSizes(string shot) =>
        [.. File.ReadLines(Path.Combine(folder, shot + "-data", "debug.log"))
            .Select(line => System.Text.RegularExpressions.Regex.Match(line, @"glyph atlas (\d+) px"))
            .Where(m => m.Success)
            .Select(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture))];

    [WindowTheory]
    [InlineData("settings", "zh-Hans")]
    [InlineData("settings", "en")]
    [InlineData("message", "zh-Hans")]
    [InlineData("message", "en")]
    [InlineData("about", "zh-Hans")]
    [InlineData("chooser", "en")]
    [InlineData("reward", "en")]
    [InlineData("weapon", "zh-Hans")]
    [InlineData("ad", "zh-Hans")]
    [InlineData("ad", "en")]
    [InlineData("death", "en")]
    [InlineData("souls", "zh-Hans")]
    [InlineData("book", "en")]
    public void A_window_opened_over_the_screen_is_drawn_with_its_text(string window, string locale)
    {
        PngPixels screen = Shoot("screen", "--locale", locale);
        PngPixels opened = Shoot(window, "--locale", locale, "--open", window);
        Assert.True(opened.DistinctColours > 50, $"{opened.DistinctColours} colours");
        // The window covers a good part of the screen: many pixels change, not a stray few.
        int changed = screen.Pixels.Zip(opened.Pixels).Count(p => p.First != p.Second);
        Assert.True(changed > opened.Pixels.Length / 50, $"only {changed} pixels changed");
    }

    [WindowTheory]
    [InlineData("zh-Hans")]
    [InlineData("en")]
    public void The_rewarded_video_counts_down_over_the_whole_window_and_the_ad_test_panel_opens_on_request(string locale)
    {
        var none = new Dictionary<string, string>();
        // Accepted at start, the video has loaded within a second and counts down from five.
        (PngPixels video, _) = Shoot("ad-video-" + locale, none, 150, ["--locale", locale, "--open", "ad-video"]);
        (PngPixels panel, _) = Shoot("ad-panel-" + locale, none, 30, ["--locale", locale, "--ad-panel"]);
        PngPixels screen = Shoot("screen-" + locale, "--locale", locale);
        foreach (PngPixels shot in new[] { video, panel })
        {
            Assert.True(shot.DistinctColours > 50, $"{shot.DistinctColours} colours");
            int changed = screen.Pixels.Zip(shot.Pixels).Count(p => p.First != p.Second);
            Assert.True(changed > shot.Pixels.Length / 4, $"only {changed} pixels changed");
        }
    }

    [WindowFact]
    public void Without_a_chinese_font_the_game_says_so_and_runs_in_english()
    {
        // fontconfig with no font folders: the system seems to have no fonts at all.
        string config = Path.Combine(folder, "no-fonts.conf");
        File.WriteAllText(config, "<?xml version=\"1.0\"?><fontconfig></fontconfig>");

        (PngPixels shot, string output) = Shoot("no-font", new Dictionary<string, string> { ["FONTCONFIG_FILE"] = config }, "--locale", "zh-Hans");

        Assert.Contains("No Chinese font found", output, StringComparison.Ordinal);
        Assert.Contains("running in English", File.ReadAllText(Path.Combine(folder, "no-font-data", "debug.log")), StringComparison.Ordinal);
        // The built-in font is a sharp bitmap: its text is a few colours, white letters among them.
        Assert.True(shot.Pixels.Count(p => p == 0xFFFFFFFF) > 1000, "no white text drawn");
    }

    [WindowTheory]
    [InlineData("zh-Hans", "360x640")]
    [InlineData("en", "540x960")]
    public void A_sense_text_longer_than_its_view_shows_that_it_scrolls(string locale, string size)
    {
        PngPixels shot = Shoot("senses-" + locale, "--locale", locale, "--size", size, "--open", "senses");

        // The scroll bar runs down the sense view's right edge, just inside the screen's margin, where no text reaches.
        float scale = shot.Width / 540f;
        int x = (int)(530 * scale);
        // The screen's own margin, beside the bar, shows the panel's background.
        uint background = shot.Pixels[((int)(200 * scale) * shot.Width) + (int)(537 * scale)];
        int rows = (int)(300 * scale);
        int marked = Enumerable.Range((int)(200 * scale), rows).Count(y => shot.Pixels[(y * shot.Width) + x] != background);
        Assert.True(marked > rows / 3, $"{marked} of {rows} pixels of the scroll bar's column drawn");
    }

    [WindowFact]
    public void The_window_size_is_taken_from_the_command_line()
    {
        PngPixels small = Shoot("small", "--size", "360x640");
        Assert.Equal((360, 640), (small.Width, small.Height));
        Assert.True(small.DistinctColours > 50, $"{small.DistinctColours} colours");
    }
}
