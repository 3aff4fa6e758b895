using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Wanderer.Desktop.Tests.Window;

/// <summary>The window clicked by a real X client, the way a touchpad tap or a quick mouse click arrives.</summary>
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
