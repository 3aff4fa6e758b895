using System.Globalization;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Tool;

public class NumberTextTests
{
    /// <summary>A whole value takes a shorter way than the format: both must read the same, whole or not, small or large.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(25f)]
    [InlineData(8.5f)]
    [InlineData(3.25f)]
    [InlineData(2.6f)]
    [InlineData(0.004f)]
    [InlineData(99.999f)]
    [InlineData(-3f)]
    [InlineData(-2.5f)]
    [InlineData(9999999f)]
    [InlineData(10000000f)]
    [InlineData(16777215f)]
    [InlineData(1e10f)]
    public void A_value_up_to_two_decimals_reads_as_the_format_gives_it(float value) =>
        Assert.Equal(value.ToString("0.##", CultureInfo.InvariantCulture), NumberText.UpToTwoDecimals(value));

    [Fact]
    public void Negative_zero_reads_as_the_format_gives_it() =>
        Assert.Equal((-0f).ToString("0.##", CultureInfo.InvariantCulture), NumberText.UpToTwoDecimals(-0f));
}
