using System.Diagnostics;

namespace Wanderer.Desktop.Tests.Window;

/// <summary>The window at rest sleeps instead of drawing the same frame again and again.</summary>
[Collection(WindowCollection.Name)]
public sealed class IdleTests(XDisplay display) : IDisposable
{
    /// <summary>The most CPU time the whole process may take in the seconds measured, as a share of one core.</summary>
    private const double MostCpuShare = 0.02;

    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);

    private readonly string data = Directory.CreateTempSubdirectory("wanderer-idle-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>The first screen, and the trade pages, whose list tints and eased scrolling must not keep the window awake.</summary>
    [WindowTheory]
    [InlineData(null)]
    [InlineData("shop")]
    [InlineData("smithy")]
    public void The_window_at_rest_takes_almost_no_cpu(string? opened)
    {
        Assert.NotNull(display.Name);
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        string[] open = opened is null ? [] : ["--open", opened];
        foreach (string arg in new[] { Path.Combine(AppContext.BaseDirectory, "Wanderer.Desktop.dll"), "--data-dir", data, "--locale", "en", "--seed", "7" }.Concat(open))
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DISPLAY"] = display.Name;
        using Process game = Process.Start(start)!;
        try
        {
            string log = Path.Combine(data, "debug.log");
            var waited = Stopwatch.StartNew();
            while (!(File.Exists(log) && ReadShared(log).Contains("first frame drawn", StringComparison.Ordinal)))
            {
                if (game.HasExited)
                {
                    Assert.Fail($"the game ended before its first frame: {game.StandardError.ReadToEnd()}");
                }
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "no first frame within a minute");
                Thread.Sleep(100);
            }
            // A second at rest first: the first screen settles and the window has nothing left to do.
            Thread.Sleep(TimeSpan.FromSeconds(1));
            double before = CpuSeconds(game.Id);
            Thread.Sleep(Measured);
            double used = CpuSeconds(game.Id) - before;

            Assert.False(game.HasExited);
            Assert.True(used <= MostCpuShare * Measured.TotalSeconds, $"{used:0.00} s of CPU in {Measured.TotalSeconds} s at rest");

            // A polite kill wakes the resting window at once, and the run ends as it does on closing.
            using (Process kill = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                kill.WaitForExit();
            }
            Assert.True(game.WaitForExit(3000), "the game at rest did not end within 3 s of SIGTERM");
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
                game.WaitForExit(10_000);
            }
        }
    }

    /// <summary>User and system time of every thread of the process, from /proc.</summary>
    private static double CpuSeconds(int pid)
    {
        string stat = File.ReadAllText($"/proc/{pid}/stat");
        // The fields after the command name, which is in parentheses and may hold spaces.
        string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        long ticks = long.Parse(fields[11], System.Globalization.CultureInfo.InvariantCulture) + long.Parse(fields[12], System.Globalization.CultureInfo.InvariantCulture);
        return ticks / (double)ClockTicksPerSecond;
    }

    // Linux reports process times in USER_HZ, 100 on every architecture it runs on.
    private const int ClockTicksPerSecond = 100;

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
