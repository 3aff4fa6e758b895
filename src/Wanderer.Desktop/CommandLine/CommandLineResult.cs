namespace Wanderer.Desktop.CommandLine;

/// <summary>The parsed options, or the one line that says what was wrong.</summary>
public sealed record CommandLineResult(DesktopOptions? Options, string? Error)
{
    public const int UsageExitCode = 2;

    public static CommandLineResult Ok(DesktopOptions options) => new(options, null);

    public static CommandLineResult Fail(string error) => new(null, error);
}
