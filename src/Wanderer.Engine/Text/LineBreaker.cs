using System.Buffers;
using System.Collections.Immutable;
using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Text;

/// <summary>
/// Breaks styled runs into lines no wider than a limit. A line may break between any two CJK characters,
/// after spaces, and inside a word only when the word alone is wider than the line; closing punctuation
/// never starts a line and opening punctuation never ends one. A group in ASCII parentheses, such as a
/// distance "(距离16)", breaks only at spaces inside it and keeps to the character before it. "\n" always breaks.
/// </summary>
public static class LineBreaker
{
    /// <summary>Lays out <paramref name="runs"/>; pass <see cref="float.PositiveInfinity"/> as width for no wrapping.</summary>
    public static TextBlock Layout(IReadOnlyList<TextRun> runs, float fontSize, float maxWidth, ITextMeasurer measurer, float lineSpacing = 1f, TextSizing? sizing = null)
    {
        var spans = new StyledSpan[runs.Count];
        int end = 0;
        for (int r = 0; r < runs.Count; r++)
        {
            TextRun run = runs[r];
            end += run.Text.Length;
            spans[r] = new StyledSpan(end, run.Color, run.SizeFactor, run.SizePixels);
        }
        return Layout(RichText.Plain(runs), spans, fontSize, maxWidth, measurer, lineSpacing, sizing);
    }

    /// <summary>Lays out <paramref name="plain"/>, styled by <paramref name="runs"/> (a label has both already).</summary>
    internal static TextBlock Layout(string plain, StyledSpan[] runs, float fontSize, float maxWidth, ITextMeasurer measurer, float lineSpacing = 1f, TextSizing? sizing = null)
    {
        TextSizing scale = sizing ?? TextSizing.Plain;
        if (plain.Length == 0)
        {
            return TextBlock.Empty;
        }
        var lines = new List<(int Start, int End)>();
        float y = 0;
        using (var stream = new StyledText(plain, runs, fontSize, measurer, scale))
        {
            var paragraph = new List<(int Start, int End)>();
            int paragraphStart = 0;
            for (int i = 0; i <= stream.Length; i++)
            {
                if (i < stream.Length && stream.Chars[i] != '\n')
                {
                    continue;
                }
                Break(stream, paragraphStart, i, maxWidth, paragraph);
                foreach ((int start, int end) in paragraph)
                {
                    y += stream.Height(start, end, lineSpacing);
                }
                lines.AddRange(paragraph);
                paragraphStart = i + 1;
            }
        }
        // Sizing a label needs only where its lines break and how tall they are; the widest line is measured when
        // asked for (a label as tall as its text never asks), and the placed pieces are made when first drawn,
        // which a host without a window never does.
        return new TextBlock(
            () => Widest(plain, runs, fontSize, measurer, lineSpacing, scale, lines),
            y,
            () => Place(plain, runs, fontSize, measurer, lineSpacing, scale, lines));
    }

    private static float Widest(string plain, StyledSpan[] runs, float fontSize, ITextMeasurer measurer, float lineSpacing, TextSizing sizing, List<(int Start, int End)> breaks)
    {
        using var stream = new StyledText(plain, runs, fontSize, measurer, sizing);
        float widest = 0;
        foreach ((int start, int end) in breaks)
        {
            widest = MathF.Max(widest, stream.Extent(start, end, lineSpacing).Width);
        }
        return widest;
    }

    private static List<TextLine> Place(string plain, StyledSpan[] runs, float fontSize, ITextMeasurer measurer, float lineSpacing, TextSizing sizing, List<(int Start, int End)> breaks)
    {
        using var stream = new StyledText(plain, runs, fontSize, measurer, sizing);
        var lines = new List<TextLine>(breaks.Count);
        float y = 0;
        foreach ((int start, int end) in breaks)
        {
            TextLine line = stream.MakeLine(start, end, y, lineSpacing);
            lines.Add(line);
            y += line.Height;
        }
        return lines;
    }

    /// <summary>Puts the lines of one paragraph into <paramref name="lines"/>, which one layout reuses for all its paragraphs.</summary>
    private static void Break(StyledText text, int start, int end, float maxWidth, List<(int Start, int End)> lines)
    {
        if (start == end || float.IsPositiveInfinity(maxWidth))
        {
            // Nothing in it is too wide: the paragraph is one line, as breaking it would find.
            lines.Clear();
            lines.Add((start, end));
            return;
        }
        BreakParagraph(text, start, end, maxWidth, lines);
    }

    /// <summary>Breaks one paragraph by the rules above, measuring its pieces.</summary>
    private static void BreakParagraph(StyledText text, int start, int end, float maxWidth, List<(int Start, int End)> lines)
    {
        lines.Clear();
        int lineStart = start;
        int segmentStart = start;
        float lineWidth = 0;
        while (segmentStart < end)
        {
            int segmentEnd = NextBreak(text, segmentStart, end);
            int contentEnd = segmentEnd;
            while (contentEnd > segmentStart && text.IsSpace(contentEnd - 1))
            {
                contentEnd--;
            }
            float content = text.Width(segmentStart, contentEnd);
            if (segmentStart > lineStart && lineWidth + content > maxWidth)
            {
                lines.Add((lineStart, segmentStart));
                lineStart = segmentStart;
                lineWidth = 0;
            }
            if (segmentStart == lineStart && content > maxWidth)
            {
                // A word wider than the line is cut where it overflows; at least one character per line.
                int cut = segmentStart;
                while (true)
                {
                    int next = FitChars(text, cut, contentEnd, maxWidth);
                    if (next >= contentEnd)
                    {
                        lineStart = cut;
                        lineWidth = text.Width(cut, segmentEnd);
                        break;
                    }
                    lines.Add((cut, next));
                    cut = next;
                }
            }
            else
            {
                // A piece without trailing spaces (every CJK character) is measured once.
                lineWidth += contentEnd == segmentEnd ? content : text.Width(segmentStart, segmentEnd);
            }
            segmentStart = segmentEnd;
        }
        lines.Add((lineStart, end));
        KeepTheLastCharacterCompany(text, lines, maxWidth);
    }

    /// <summary>
    /// Chinese leaves no character alone on a paragraph's last line ("结束游 / 戏"): the line before gives it its last
    /// character ("结束 / 游戏") where a break may stand there, the line before keeps two at least and both still fit.
    /// </summary>
    private static void KeepTheLastCharacterCompany(StyledText text, List<(int Start, int End)> lines, float maxWidth)
    {
        if (lines.Count < 2)
        {
            return;
        }
        (int lastStart, int lastEnd) = lines[^1];
        int contentEnd = lastEnd;
        while (contentEnd > lastStart && text.IsSpace(contentEnd - 1))
        {
            contentEnd--;
        }
        int before = lastStart - 1;
        if (contentEnd - lastStart != 1 || (text.KindAt(lastStart) & Kind.Wide) == 0
            || before - lines[^2].Start < 2 || (text.KindAt(before) & Kind.Wide) == 0 || !CanBreakBefore(text, before)
            || text.Width(before, contentEnd) > maxWidth)
        {
            return;
        }
        lines[^2] = (lines[^2].Start, before);
        lines[^1] = (before, lastEnd);
    }

    /// <summary>The end of the unbreakable piece that starts at <paramref name="from"/>, with its trailing spaces.</summary>
    private static int NextBreak(StyledText text, int from, int end)
    {
        int i = from + 1;
        while (i < end && !CanBreakBefore(text, i))
        {
            i++;
        }
        return i;
    }

    private static bool CanBreakBefore(StyledText text, int i)
    {
        Kind prev = text.KindAt(i - 1);
        Kind cur = text.KindAt(i);
        if ((cur & Kind.Space) != 0)
        {
            return false;
        }
        if ((prev & Kind.Space) != 0)
        {
            return true;
        }
        if ((cur & (Kind.InParentheses | Kind.Closing)) != 0 || (prev & Kind.Opening) != 0)
        {
            return false;
        }
        return ((prev | cur) & Kind.Wide) != 0;
    }

    private static int FitChars(StyledText text, int from, int end, float maxWidth)
    {
        int i = from + 1;
        while (i < end && text.Width(from, i + 1) <= maxWidth)
        {
            i++;
        }
        return i;
    }

    /// <summary>What line breaking needs to know of a character, read once per layout.</summary>
    [Flags]
    private enum Kind : byte
    {
        Space = 1,
        Wide = 2,
        Closing = 4,
        Opening = 8,

        /// <summary>An opening parenthesis or a character after one, up to its closing one, in one paragraph.</summary>
        InParentheses = 16,
    }

    // Most text the game shows is English, its distances held together by no-break spaces: those characters are
    // looked up, not tested one class after another.
    private static readonly ImmutableArray<Kind> LatinKinds = [.. Enumerable.Range(0, 256).Select(c => KindOf((char)c))];

    private static Kind KindOf(char c) =>
        (CharClass.IsSpace(c) ? Kind.Space : 0)
            | (CharClass.IsWide(c) ? Kind.Wide : 0)
            | (CharClass.IsClosing(c) ? Kind.Closing : 0)
            | (CharClass.IsOpening(c) ? Kind.Opening : 0);

    /// <summary>
    /// The plain text with a style per character, measured piecewise. Its tables per character
    /// are borrowed for one layout only, as labels that change every search are laid out again each time.
    /// </summary>
    private sealed class StyledText : IDisposable
    {
        private readonly int[] runOf;
        private readonly Kind[] kinds;

        // Under the fixed metric a piece is as wide as the sum of its characters' advances: the advances up to
        // each character, so that a width is one subtraction. Null under a font's metric, which measures pieces.
        private readonly float[]? advances;
        private readonly float[] runSize;
        private readonly StyledSpan[] runs;
        private readonly float fontSize;
        private readonly ITextMeasurer measurer;
        private readonly TextSizing sizing;

        public StyledText(string chars, StyledSpan[] runs, float fontSize, ITextMeasurer measurer, TextSizing sizing)
        {
            this.runs = runs;
            this.fontSize = fontSize;
            this.measurer = measurer;
            this.sizing = sizing;
            Chars = chars;
            kinds = Classify(chars);
            advances = measurer is FixedTextMeasurer ? Advances(kinds, chars.Length) : null;
            runOf = ArrayPool<int>.Shared.Rent(Chars.Length);
            runSize = ArrayPool<float>.Shared.Rent(runs.Length);
            int at = 0;
            for (int r = 0; r < runs.Length; r++)
            {
                Array.Fill(runOf, r, at, runs[r].End - at);
                at = runs[r].End;
                runSize[r] = sizing.Of(runs[r].FontSize(fontSize));
            }
        }

        public string Chars { get; }

        public int Length => Chars.Length;

        public void Dispose()
        {
            ArrayPool<int>.Shared.Return(runOf);
            ArrayPool<float>.Shared.Return(runSize);
            ArrayPool<Kind>.Shared.Return(kinds);
            if (advances is not null)
            {
                ArrayPool<float>.Shared.Return(advances);
            }
        }

        public Kind KindAt(int i) => kinds[i];

        public bool IsSpace(int i) => (kinds[i] & Kind.Space) != 0;

        public float Width(int start, int end)
        {
            float width = 0;
            for (int a = start; a < end;)
            {
                int b = PieceEnd(a, end);
                width += Measure(a, b, runSize[runOf[a]]);
                a = b;
            }
            return width;
        }

        /// <summary>The height of the line: that of its tallest piece, trailing spaces left out.</summary>
        public float Height(int start, int end, float lineSpacing)
        {
            end = ContentEnd(start, end);
            float height = 0;
            for (int a = start; a < end;)
            {
                int b = PieceEnd(a, end);
                height = MathF.Max(height, measurer.LineHeight(runSize[runOf[a]]));
                a = b;
            }
            return LineHeight(height, lineSpacing);
        }

        /// <summary>The line's end without its trailing spaces, its width and its height.</summary>
        public (int End, float Width, float Height) Extent(int start, int end, float lineSpacing)
        {
            end = ContentEnd(start, end);
            float height = 0;
            float width = 0;
            for (int a = start; a < end;)
            {
                int b = PieceEnd(a, end);
                float size = runSize[runOf[a]];
                height = MathF.Max(height, measurer.LineHeight(size));
                width += Measure(a, b, size);
                a = b;
            }
            return (end, width, LineHeight(height, lineSpacing));
        }

        public TextLine MakeLine(int start, int end, float y, float lineSpacing)
        {
            (end, float lineWidth, float height) = Extent(start, end, lineSpacing);
            int pieces = 0;
            for (int a = start; a < end; a = PieceEnd(a, end))
            {
                pieces++;
            }
            var placed = new PlacedRun[pieces];
            float x = 0;
            for (int a = start, p = 0; a < end; p++)
            {
                int b = PieceEnd(a, end);
                StyledSpan run = runs[runOf[a]];
                float size = runSize[runOf[a]];
                string piece = b - a == Chars.Length ? Chars : Chars[a..b];
                float width = measurer.Measure(piece, size);
                // Smaller pieces sit on the line's bottom so mixed sizes share a baseline.
                float top = y + height - (measurer.LineHeight(size) * lineSpacing);
                placed[p] = new PlacedRun(piece, run.Color, size, x, top, width);
                x += width;
                a = b;
            }
            return new TextLine(placed, 0, y, lineWidth, height);
        }

        private static Kind[] Classify(string chars)
        {
            Kind[] kinds = ArrayPool<Kind>.Shared.Rent(chars.Length);
            for (int i = 0; i < chars.Length; i++)
            {
                char c = chars[i];
                kinds[i] = c < LatinKinds.Length ? LatinKinds[c] : KindOf(c);
            }
            // Only a parenthesis that closes within its paragraph groups: a stray one leaves the text breakable.
            for (int open = chars.IndexOf('(', StringComparison.Ordinal); open >= 0; open = chars.IndexOf('(', open + 1))
            {
                int close = chars.AsSpan(open + 1).IndexOfAny(')', '\n');
                if (close >= 0 && chars[open + 1 + close] == ')')
                {
                    for (int i = open; i < open + close + 2; i++)
                    {
                        kinds[i] |= Kind.InParentheses;
                    }
                }
            }
            return kinds;
        }

        // Each advance is a whole or half unit, so every sum below is exact and a difference of two is the very
        // sum the metric would add up over the piece.
        private static float[] Advances(Kind[] kinds, int length)
        {
            float[] advances = ArrayPool<float>.Shared.Rent(length + 1);
            float sum = 0;
            advances[0] = 0;
            for (int i = 0; i < length; i++)
            {
                sum += FixedTextMeasurer.Units(wide: (kinds[i] & Kind.Wide) != 0);
                advances[i + 1] = sum;
            }
            return advances;
        }

        private float Measure(int start, int end, float size) =>
            advances is null ? measurer.Measure(Chars.AsSpan(start, end - start), size) : (advances[end] - advances[start]) * size;

        /// <summary>Where the piece of one run that starts at <paramref name="start"/> ends, at most at <paramref name="end"/>.</summary>
        private int PieceEnd(int start, int end) => Math.Min(runs[runOf[start]].End, end);

        private int ContentEnd(int start, int end)
        {
            while (end > start && IsSpace(end - 1))
            {
                end--;
            }
            return end;
        }

        // A line of spaces only, or an empty one, is as tall as the label's own size.
        private float LineHeight(float tallest, float lineSpacing) =>
            (tallest == 0 ? measurer.LineHeight(sizing.Of(fontSize)) : tallest) * lineSpacing;
    }
}
