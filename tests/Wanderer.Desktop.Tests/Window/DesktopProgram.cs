/*
 * Starts the program as a child process with its own arguments and environment, and hands back its
 * exit code and printed text. The public methods all end in the private Run, which either lets the
 * program finish by itself or polls a condition and then interrupts it.
 */
using System.Diagnostics;

namespace Wanderer.Desktop.Tests.Window;

/// <summary>Runs the built desktop program as the player would start it, and collects what it printed.</summary>
internal static class DesktopProgram
{
    public static (int ExitCode, string Output) Run(string? display, params string[] args) => Run(display, new Dictionary<string, string>(), args);

    public static (int ExitCode, string Output) Run(string? display, IReadOnlyDictionary<string, string> environment, params string[] args) =>
        Run(display, environment, until: null, args);

    /// <summary>
    /// Runs the program in its ordinary loop until <paramref name="until"/> holds, then asks it to end as
    /// Ctrl+C would, and collects what it printed on the way.
    /// </summary>
    public static (int ExitCode, string Output) RunUntil(string display, Func<bool> until, params string[] args) =>
        Run(display, new Dictionary<string, string>(), until, args);

    private static (int ExitCode, string Output) Run(string? display, IReadOnlyDictionary<string, string> environment, Func<bool>? until, string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Wanderer.Desktop.dll"));
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        // With a null display the child inherits whatever DISPLAY the test process has.
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }
        // Set last, so an entry here wins over the display above.
        foreach ((string name, string value) in environment)
        {
            start.Environment[name] = value;
        }
        using Process process = Process.Start(start)!;
        // Both streams are read while the program runs: a pipe nobody empties fills up and would
        // block the child in its write, so it would never exit.
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (until is not null)
        {
            var waited = Stopwatch.StartNew();
            // The wait also ends when the program exits or after 60 seconds, and the result does
            // not tell which; callers check the exit code and the saved files.
            while (!until() && !process.HasExited && waited.Elapsed < TimeSpan.FromSeconds(60))
            {
                Thread.Sleep(100);
            }
            using Process interrupt = Process.Start("kill", ["-INT", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
            interrupt.WaitForExit();
        }
        // This minute starts after the wait above, so a run with a condition can take about two.
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the desktop program did not finish within a minute");
        }
        // Standard output comes first and standard error after it, whatever order they were
        // printed in.
        return (process.ExitCode, output.Result + errors.Result);
    }
}
