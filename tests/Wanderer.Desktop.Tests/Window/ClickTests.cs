using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Wanderer.Desktop.Tests.Window;

/// <summary>The window clicked and typed at by a real X client, the way a touchpad tap, a quick mouse click or a quick key tap arrives.</summary>
[Collection(WindowCollection.Name)]
public sealed class ClickTests(XDisplay display) : IDisposable
{
    private static readonly string? Xdotool = new[] { "/usr/bin/xdotool", "/usr/local/bin/xdotool" }.FirstOrDefault(File.Exists);

    private readonly string data = Directory.CreateTempSubdirectory("wanderer-click-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [WindowFact]
    public void A_press_and_release_within_one_frame_clicks()
    {
        Assert.True(Xdotool is not null, "xdotool is needed to click the window (install xdotool)");
        Assert.NotNull(display.Name);
        string log = Path.Combine(data, "debug.log");
        int clicked = 0;
        bool ClickWhenDrawn()
        {
            if (!File.Exists(log) || !File.ReadAllText(log).Contains("first frame drawn", StringComparison.Ordinal))
            {
                return false;
            }
            // xdotool's click presses and releases at once: both arrive between two frames.
            string window = X("search", "--sync", "--onlyvisible", "--name", "^Wanderer$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
            for (; clicked < 3; clicked++)
            {
                // The search ahead button, in the middle of the row above the bottom bar.
                X("mousemove", "--window", window, "270", "753", "click", "1");
                Thread.Sleep(300);
            }
            return true;
        }

        (int exit, string output) = DesktopProgram.RunUntil(display.Name, ClickWhenDrawn, "--data-dir", data, "--locale", "en", "--size", "540x960");

        Assert.True(exit == 0, output);
        JsonNode save = JsonNode.Parse(File.ReadAllText(Path.Combine(data, "playerMemory")))!;
        // A new journey has survived one step; each of the three clicks searched once more.
        Assert.Equal(4, save["normalMode"]!["liveTime"]!.GetValue<int>());
    }

    [WindowFact]
    public void Keys_tapped_while_the_window_rests_each_search()
    {
        Assert.True(Xdotool is not null, "xdotool is needed to press keys in the window (install xdotool)");
        Assert.NotNull(display.Name);
        string log = Path.Combine(data, "debug.log");
        Stopwatch? drawn = null;
        Stopwatch? tapped = null;
        bool TapWhenResting()
        {
            if (drawn is null)
            {
                if (File.Exists(log) && File.ReadAllText(log).Contains("first frame drawn", StringComparison.Ordinal))
                {
                    drawn = Stopwatch.StartNew();
                }
                return false;
            }
            // Over a second with nothing moving: the window rests, polling its events once a frame period.
            if (tapped is null && drawn.Elapsed > TimeSpan.FromSeconds(1.2))
            {
                string window = X("search", "--sync", "--onlyvisible", "--name", "^Wanderer$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
                // The keys go to the focused window, as a keyboard's do (not sent to the window by name).
                X("windowfocus", "--sync", window);
                // Each tap is pressed and let go at once, within one poll. The taps come apart by more than the
                // millisecond of the X server's clock: a second press of a key stamped with the same time as the
                // one before reaches the window as no press at all.
                foreach (string key in new[] { "Up", "w", "Up" })
                {
                    X("key", "--delay", "0", key);
                    Thread.Sleep(100);
                }
                tapped = Stopwatch.StartNew();
            }
            // Nothing outside the window shows a search, so the keys get a grace far beyond one frame period
            // before the interrupt, whose quit ends the run without a frame to read keys still waiting.
            return tapped?.Elapsed > TimeSpan.FromSeconds(1);
        }

        (int exit, string output) = DesktopProgram.RunUntil(display.Name, TapWhenResting, "--data-dir", data, "--locale", "en", "--seed", "7", "--size", "540x960");

        Assert.True(exit == 0, output);
        JsonNode save = JsonNode.Parse(File.ReadAllText(Path.Combine(data, "playerMemory")))!;
        // A new journey has survived one step; each of the three taps searched once more.
        Assert.Equal(4, save["normalMode"]!["liveTime"]!.GetValue<int>());
    }

    [WindowFact]
    public void A_resize_between_wide_and_tall_lays_the_screen_out_anew_at_once()
    {
        Assert.True(Xdotool is not null, "xdotool is needed to click the window (install xdotool)");
        Assert.NotNull(display.Name);
        string log = Path.Combine(data, "debug.log");
        bool done = false;
        bool ClickWideThenTall()
        {
            if (done || !File.Exists(log) || !File.ReadAllText(log).Contains("first frame drawn", StringComparison.Ordinal))
            {
                return done;
            }
            string window = X("search", "--sync", "--onlyvisible", "--name", "^Wanderer$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
            // Wide, the search ahead button stands at the foot of the left column (the screen centred between bars).
            X("mousemove", "--window", window, "370", "684", "click", "1");
            Thread.Sleep(300);
            X("windowsize", "--sync", window, "540", "960");
            Thread.Sleep(500);
            // Tall, it is back in the middle of the row above the bottom bar.
            X("mousemove", "--window", window, "270", "753", "click", "1");
            Thread.Sleep(300);
            done = true;
            return false;
        }

        (int exit, string output) = DesktopProgram.RunUntil(display.Name, ClickWideThenTall, "--data-dir", data, "--locale", "en", "--size", "1280x720");

        Assert.True(exit == 0, output);
        JsonNode save = JsonNode.Parse(File.ReadAllText(Path.Combine(data, "playerMemory")))!;
        // A new journey has survived one step; each click searched once more.
        Assert.Equal(3, save["normalMode"]!["liveTime"]!.GetValue<int>());
    }

    private string X(params string[] args)
    {
        var start = new ProcessStartInfo(Xdotool!) { RedirectStandardOutput = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display.Name;
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        using Process process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}
