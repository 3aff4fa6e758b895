/*
 * Runs the desktop program through DesktopProgram.Run and judges it by its exit code and the text
 * it returns. A command line it cannot take must give 2; a recording or a display it cannot use
 * must give 1. The first two tests pass null as the display, so their refusals must come without
 * one being named. Tests that need files work in a temporary folder of their own.
 */
using Wanderer.Desktop.Tests.Window;
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Recording;

namespace Wanderer.Desktop.Tests;

public sealed class ProgramTests
{
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--size", "big")]
    public void A_bad_command_line_says_so_in_one_line_and_exits_with_2(params string[] args)
    {
        (int exit, string output) = DesktopProgram.Run(null, args);
        Assert.Equal(2, exit);
        Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Wanderer: ", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// The case without arguments replays with neither option, so the refusal must come in all
    /// three ways of running.
    /// </summary>
    [Theory]
    [InlineData("--headless")]
    [InlineData("--fast")]
    [InlineData]
    public void A_recording_of_another_build_is_refused_naming_both_builds(params string[] how)
    {
        string folder = Directory.CreateTempSubdirectory("wanderer-oldrec-").FullName;
        string path = Path.Combine(folder, "old.rec");
        // The header and end line are written by RecordingFormat itself, with no events between
        // them, which leaves the version as the reason to refuse.
        File.WriteAllLines(path, [.. RecordingFormat.HeaderLines(new RecordingHeader("0.9.0+old", 7, "en", 540, 960, null)), RecordingFormat.EndLine(10)]);

        (int exit, string output) = DesktopProgram.Run(null, ["--replay", path, .. how]);

        Assert.Equal(1, exit);
        Assert.Contains("0.9.0+old", output, StringComparison.Ordinal);
        Assert.Contains(BuildInfo.Of(typeof(Program).Assembly).Version, output, StringComparison.Ordinal);
        // Only the recording may be in its folder afterwards: a refused replay leaves nothing
        // beside it.
        Assert.Equal(["old.rec"], Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName));
        Directory.Delete(folder, recursive: true);
    }

    [WindowTheory]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":9876", "the display ':9876' cannot be reached")]
    public void Without_a_display_the_game_says_in_one_line_that_it_needs_one(string display, string why)
    {
        // A display that is really there under that number would make no point.
        Assert.False(File.Exists($"/tmp/.X{display.TrimStart(':')}-lock"));
        string data = Directory.CreateTempSubdirectory("wanderer-nodisplay-").FullName;

        (int exit, string output) = DesktopProgram.Run(display, new Dictionary<string, string> { ["WAYLAND_DISPLAY"] = "" }, "--data-dir", data);

        Assert.Equal(1, exit);
        // Assert.Single hands back the only line, so this checks both the line count and how that
        // line begins.
        Assert.StartsWith($"{GraphicalDisplay.Needed}: {why}", Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
        Assert.Contains(GraphicalDisplay.Needed, File.ReadAllText(Path.Combine(data, "debug.log")));
        Directory.Delete(data, recursive: true);
    }
}
