/*
 * Runs the desktop program through DesktopProgram.Run and checks its exit code and printed output
 * when it cannot start. A bad command line ends with 2 and a missing display with 1, each with a
 * single line of output.
 */
using Wanderer.Desktop.Tests.Window;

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
        // Dropping empty entries keeps the line break at the end from counting as a second line.
        Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Wanderer: ", output, StringComparison.Ordinal);
    }

    [WindowTheory]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":9876", "the display ':9876' cannot be reached")]
    public void Without_a_display_the_game_says_in_one_line_that_it_needs_one(string display, string why)
    {
        // A display that is really there under that number would make no point.
        Assert.False(File.Exists($"/tmp/.X{display.TrimStart(':')}-lock"));
        // A data folder of its own ensures that the debug.log read below was written by this run.
        string data = Directory.CreateTempSubdirectory("wanderer-nodisplay-").FullName;

        (int exit, string output) = DesktopProgram.Run(display, new Dictionary<string, string> { ["WAYLAND_DISPLAY"] = "" }, "--data-dir", data);

        Assert.Equal(1, exit);
        // Assert.Single returns the only line, so this checks both that there is just one and how
        // it begins.
        Assert.StartsWith($"{GraphicalDisplay.Needed}: {why}", Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
        Assert.Contains(GraphicalDisplay.Needed, File.ReadAllText(Path.Combine(data, "debug.log")));
        Directory.Delete(data, recursive: true);
    }
}
