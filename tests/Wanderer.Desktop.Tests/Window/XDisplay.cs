using System.Diagnostics;

namespace Wanderer.Desktop.Tests.Window;

/// <summary>
/// The X display the window tests draw on: the session's own when DISPLAY is set, else a virtual one
/// (Xvfb) started for the tests and stopped after them.
/// </summary>
public sealed class XDisplay : IDisposable
{
    private readonly Process? server;
    private readonly int number;

    public XDisplay()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } own)
        {
            Name = own;
            return;
        }
        if (XvfbPath is null)
        {
            return;
        }
        // The first display number without a server (no lock file) is free.
        number = Enumerable.Range(90, 60).First(n => !File.Exists($"/tmp/.X{n}-lock"));
        var start = new ProcessStartInfo(XvfbPath) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string arg in new[] { $":{number}", "-screen", "0", "1280x2048x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(arg);
        }
        server = Process.Start(start);
        string socket = $"/tmp/.X11-unix/X{number}";
        var waited = Stopwatch.StartNew();
        while (!File.Exists(socket) && waited.Elapsed < TimeSpan.FromSeconds(10) && server is { HasExited: false })
        {
            Thread.Sleep(50);
        }
        if (File.Exists(socket))
        {
            Name = $":{number}";
        }
    }

    public static string? XvfbPath { get; } = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);

    /// <summary>Why the window tests cannot run here, or null when they can.</summary>
    public static string? Unavailable =>
        !OperatingSystem.IsLinux() ? "the window tests draw on an X display (Linux)"
        : Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 } && XvfbPath is null ? "no DISPLAY and no Xvfb to start one (install xvfb)"
        : null;

    /// <summary>The display to use, or null when none could be had.</summary>
    public string? Name { get; }

    public void Dispose()
    {
        if (server is null)
        {
            return;
        }
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit(5000);
        }
        server.Dispose();
        // A killed server leaves its lock and socket behind; they would keep the number taken.
        File.Delete($"/tmp/.X{number}-lock");
        File.Delete($"/tmp/.X11-unix/X{number}");
    }
}
