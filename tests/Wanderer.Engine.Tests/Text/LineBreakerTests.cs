using Wanderer.Engine.Text;

namespace Wanderer.Engine.Tests.Text;

public sealed class LineBreakerTests
{
    // With the fixed metric at size 20 a CJK character is 20 wide and a Latin one 10.
    private static string[] Lines(string text, float width) =>
        LineBreaker.Layout(RichText.Parse(text), 20, width, FixedTextMeasurer.Instance).Lines.Select(l => l.Text).ToArray();

    [Theory]
    [InlineData("一二三四五", 50, new[] { "一二", "三四", "五" })] // the line before keeps two: the last one stays alone
    [InlineData("结束游戏", 65, new[] { "结束", "游戏" })] // not one character alone on the last line
    [InlineData("结束游戏。", 65, new[] { "结束游", "戏。" })]
    [InlineData("一二三四五六七", 65, new[] { "一二三", "四五", "六七" })]
    [InlineData("一二，三四", 50, new[] { "一", "二，", "三四" })]
    [InlineData("一二。", 45, new[] { "一", "二。" })]
    [InlineData("一（二）", 65, new[] { "一", "（二）" })]
    [InlineData("hello big world", 100, new[] { "hello big", "world" })]
    [InlineData("abcdefghijkl", 50, new[] { "abcde", "fghij", "kl" })]
    [InlineData("Hi 你好", 40, new[] { "Hi", "你好" })]
    [InlineData("看见狼(距离3)", 105, new[] { "看见", "狼(距离3)" })] // a distance stays whole, with the character before it
    [InlineData("看见狼(距离13)、", 125, new[] { "看见", "狼(距离13)、" })]
    [InlineData("a wolf (distance 3)", 110, new[] { "a wolf", "(distance", "3)" })] // inside, a space still breaks
    [InlineData("a wolf\u00A0(distance\u00A03)", 180, new[] { "a", "wolf\u00A0(distance\u00A03)" })] // no-break spaces hold it together
    [InlineData("一二(三四五六七八", 50, new[] { "一二", "(三四", "五六", "七八" })] // an unclosed parenthesis does not glue the rest
    [InlineData("a\nb\n", 100, new[] { "a", "b", "" })]
    [InlineData("no wrap at all here", float.PositiveInfinity, new[] { "no wrap at all here" })]
    public void BreaksChineseBetweenCharactersAndEnglishAtSpaces(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    // The fixed metric seen only through the interface, so that the breaker measures every piece as it would a font's.
    private sealed class PieceByPiece : ITextMeasurer
    {
        public float Measure(string text, float fontSize) => FixedTextMeasurer.Instance.Measure(text, fontSize);

        public float LineHeight(float fontSize) => FixedTextMeasurer.Instance.LineHeight(fontSize);
    }

    [Theory]
    [InlineData("你看见<color=#f00>一只狼(距离13)</color>，<size=60%>and a small grey wolf\nwith</size> <size=30>long teeth</size>、三四五", 130)]
    [InlineData("abcdefghijklmnopqrstuvwxyz 一二三 ab  cd", 45)]
    public void TheFixedMetricBreaksAsMeasuringEachPieceWould(string text, float width)
    {
        IReadOnlyList<TextRun> runs = RichText.Parse(text);
        TextBlock summed = LineBreaker.Layout(runs, 20, width, FixedTextMeasurer.Instance);
        TextBlock measured = LineBreaker.Layout(runs, 20, width, new PieceByPiece());

        Assert.Equal(measured.Lines.Select(l => (l.Text, l.Width, l.Y)), summed.Lines.Select(l => (l.Text, l.Width, l.Y)));
        Assert.Equal((measured.Width, measured.Height), (summed.Width, summed.Height));
        Assert.True(measured.Lines.Count > 3);
    }

    [Fact]
    public void TrailingSpacesDoNotCountAndAWrappedLineStartsWithoutThem()
    {
        // The letters take 20 and the three spaces 30, which together would exceed 45. The spaces
        // at the break are dropped from both lines, so each line, and the block, is 20 wide.
        TextBlock block = LineBreaker.Layout(RichText.Parse("ab   cd"), 20, 45, FixedTextMeasurer.Instance);

        Assert.Equal(["ab", "cd"], block.Lines.Select(l => l.Text));
        Assert.Equal(20, block.Lines[0].Width);
        Assert.Equal(20, block.Width);
    }

    [Fact]
    public void SmallerPiecesShareTheLineBottomAndTheTallestSetsTheHeight()
    {
        // At size 20 a line is 25 high and the half-size piece 12.5, so that piece starts at 25 -
        // 12.5 = 12.5 to reach the same bottom. Its letter is 5 wide, which is where the next run
        // begins.
        TextBlock block = LineBreaker.Layout(RichText.Parse("<size=50%>a</size>一\n一"), 20, 500, FixedTextMeasurer.Instance);

        TextLine first = block.Lines[0];
        Assert.Equal(25, first.Height);
        Assert.Equal(12.5f, first.Runs[0].Y);
        Assert.Equal((0f, 5f), (first.Runs[1].Y, first.Runs[1].X));
        Assert.Equal(25, block.Lines[1].Y);
        Assert.Equal(50, block.Height);
    }

    [Fact]
    public void EmptyTextHasNoLines()
    {
        // Empty text gives the shared empty block, not a new block with one empty line as a
        // trailing line break would.
        Assert.Same(TextBlock.Empty, LineBreaker.Layout(RichText.Parse(""), 20, 100, FixedTextMeasurer.Instance));
    }
}
