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
        Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Wanderer: ", output, StringComparison.Ordinal);
    }
}
