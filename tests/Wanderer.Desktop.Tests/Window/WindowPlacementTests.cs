/*
 * Covers the window placement at two levels. One test runs the game three times on a real display,
 * each run taking up the settings file the run before left, with the file edited by hand before
 * the last. The others call WindowPlacement directly, without a display: IsOnScreen decides
 * whether a kept position is still usable, and From reads a placement out of JSON or returns null.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Wanderer.Desktop.Tests.Window;

/// <summary>The window's size, place and fullscreen kept in the settings file and taken up at the next start.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowPlacementTests(XDisplay display) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("wanderer-placement-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Shared by all the shots of a test, since a restart can only be tested if the next run finds
    /// the settings of the last.
    /// </summary>
    private string Data => Path.Combine(folder, "data");

    private PngPixels Shoot(string name, params string[] args)
    {
        Assert.NotNull(display.Name);
        string path = Path.Combine(folder, name + ".png");
        (int exit, string output) = DesktopProgram.Run(display.Name, [.. args, "--seed", "7", "--data-dir", Data, "--screenshot", path, "--frames", "5"]);
        Assert.True(exit == 0, $"exit code {exit}: {output}");
        return PngPixels.Read(path);
    }

    [WindowFact]
    public void A_restart_opens_the_window_at_its_last_size_and_a_kept_fullscreen_fills_the_screen_even_from_off_every_screen()
    {
        Shoot("first", "--size", "400x700");
        // No size is passed here, so 400x700 can only come from what the first run kept.
        PngPixels again = Shoot("again");
        Assert.Equal((400, 700), (again.Width, again.Height));
        // The journey's recording names the size the window opened at, not the default it was not given.
        Assert.Contains("size\t400x700\n", File.ReadAllText(Path.Combine(Data, "journey.rec")), StringComparison.Ordinal);

        string settings = Path.Combine(Data, "settings.json");
        JsonObject kept = JsonNode.Parse(File.ReadAllText(settings))!.AsObject();
        JsonObject window = kept[WindowPlacement.Member]!.AsObject();
        // Far to the left of any screen, so fullscreen has to find a screen without help from the
        // kept position.
        window["x"] = -20000;
        window["fullscreen"] = true;
        File.WriteAllText(settings, kept.ToJsonString());

        PngPixels full = Shoot("full");
        // The display's size is not fixed here, so the shot need only exceed the kept size both
        // ways.
        Assert.True(full.Width > 400 && full.Height > 700, $"fullscreen shot of {full.Width}x{full.Height}");
        Assert.Contains("off every screen", File.ReadAllText(Path.Combine(Data, "debug.log")), StringComparison.Ordinal);
        // Back from the whole screen, the window returns to the size it had.
        window = JsonNode.Parse(File.ReadAllText(settings))![WindowPlacement.Member]!.AsObject();
        Assert.Equal((400, 700, true), (window["width"]!.GetValue<int>(), window["height"]!.GetValue<int>(), window["fullscreen"]!.GetValue<bool>()));
    }

    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(1900, 100, true)] // mostly on the second screen
    [InlineData(-20000, 100, false)] // a screen unplugged since
    [InlineData(1230, 100, false)] // only a sliver shows
    [InlineData(100, 1400, false)] // below both
    public void A_kept_position_is_used_only_where_enough_of_the_window_shows(int x, int y, bool used)
    {
        (int, int, int, int)[] screens = [(0, 0, 1280, 1024), (1920, 0, 1920, 1080)];
        // The window is 540 wide: at x 1900 it has 520 pixels on the second screen, at x 1230 only
        // 50 on the first, which ends at 1280. At y 100 it reaches down to 1060, past the first
        // screen's 1024, and still counts as shown.
        var placement = new WindowPlacement(x, y, 540, 960, false);
        Assert.Equal(used, placement.IsOnScreen(screens));
    }

    [Theory]
    [InlineData("""{ "x": 10, "y": 20, "width": 540, "height": 960 }""", true)]
    [InlineData("""{ "x": 10, "y": 20, "width": "wide", "height": 960 }""", false)]
    [InlineData("""{ "x": 10, "y": 20, "width": 5, "height": 960 }""", false)]
    [InlineData("""[1, 2]""", false)]
    public void A_kept_placement_is_taken_only_when_whole(string json, bool taken)
    {
        WindowPlacement? placement = WindowPlacement.From(JsonNode.Parse(json));
        Assert.Equal(taken, placement is not null);
        // None of the rows names fullscreen, so a placement that is taken must default to false.
        Assert.False(placement?.Fullscreen ?? false);
    }

    /// <summary>
    /// Indexing a JSON object by a name it lacks gives null, so From must accept null and answer
    /// null.
    /// </summary>
    [Fact]
    public void Settings_of_an_older_build_have_no_placement() =>
        Assert.Null(WindowPlacement.From(JsonNode.Parse("""{ "locale": "en" }""")!["window"]));
}
