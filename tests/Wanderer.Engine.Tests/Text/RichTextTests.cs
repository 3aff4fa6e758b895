/*
 * Checks how RichText turns colour and size tags into styled runs, what it leaves as plain text,
 * and how Color reads hex notation. Parse yields the runs, whose FontSize resolves against a base
 * size, while StripTags yields just the visible text.
 */
using Wanderer.Engine.Text;
using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Tests.Text;

public sealed class RichTextTests
{
    [Fact]
    public void NestedColourAndRelativeSizeMakeStyledRuns()
    {
        IReadOnlyList<TextRun> runs = RichText.Parse("狼<color=#DBD384>金<size=80%>(距离3)</size></color>尾");

        Assert.Equal(
            [
                new TextRun("狼"),
                new TextRun("金", Color.FromHex("#DBD384")),
                new TextRun("(距离3)", Color.FromHex("#DBD384"), 0.8f),
                new TextRun("尾"),
            ],
            runs);
        // The run's 80% applies to the base size passed in: 0.8 of 20 is 16.
        Assert.Equal(16f, runs[2].FontSize(20), 3);
    }

    /// <summary>
    /// A tag that is unknown or has a bad value stays visible, but a valid one left open still
    /// takes effect and disappears. In the last case the stray opening bracket is kept as text and
    /// the size tag right after it is still recognised.
    /// </summary>
    [Theory]
    [InlineData("a<b>c</b>", "a<b>c</b>")]
    [InlineData("a</color>b", "a</color>b")]
    [InlineData("<color=#12>x</color>", "<color=#12>x</color>")]
    [InlineData("<size=abc>x", "<size=abc>x")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("1<2", "1<2")]
    [InlineData("<color=#fff>open to the end", "open to the end")]
    [InlineData("<COLOR=\"#ff0000\">red</color>", "red")]
    [InlineData("<size=20>abs</size>", "abs")]
    [InlineData("< Size = '80%' >spaced</ size >", "spaced")]
    [InlineData("<colour=#fff>x</colour>", "<colour=#fff>x</colour>")]
    [InlineData("<colo=#fff>x", "<colo=#fff>x")]
    [InlineData("a<b<size=50%>c</size>d", "a<bcd")]
    public void UnknownOrBrokenTagsStayAsText(string text, string plain)
    {
        Assert.Equal(plain, RichText.StripTags(text));
    }

    [Fact]
    public void AbsoluteAndPercentSizesCombine()
    {
        IReadOnlyList<TextRun> runs = RichText.Parse("<size=30>a<size=50%>b</size></size>c");

        // A percentage scales the size around it: half of 30 is 15. After both tags close, the
        // base of 24 applies again.
        Assert.Equal([30f, 15f, 24f], runs.Select(r => r.FontSize(24)));
    }

    /// <summary>
    /// Short forms double each digit, so #1234 reads as 11, 22, 33 and 44; without alpha digits the
    /// colour is opaque.
    /// </summary>
    [Theory]
    [InlineData("#fff", 255, 255, 255, 255)]
    [InlineData("#1234", 0x11, 0x22, 0x33, 0x44)]
    [InlineData("#72ebfb", 0x72, 0xeb, 0xfb, 255)]
    [InlineData("#72ebfb80", 0x72, 0xeb, 0xfb, 0x80)]
    public void HexColoursInEveryLength(string text, int r, int g, int b, int a)
    {
        Assert.True(Color.TryParseHex(text, out Color color));
        Assert.Equal(new Color((byte)r, (byte)g, (byte)b, (byte)a), color);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("fff")]
    [InlineData("#ff")]
    [InlineData("#fffff")]
    [InlineData("#ggg")]
    [InlineData("#+ff")]
    public void BadColoursAreRefused(string? text)
    {
        Assert.False(Color.TryParseHex(text, out _));
    }
}
