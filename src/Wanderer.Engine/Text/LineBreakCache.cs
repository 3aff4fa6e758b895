namespace Wanderer.Engine.Text;

/// <summary>
/// Where the last few paragraphs a label broke into lines broke, kept under all that breaking them read: each
/// character's class, the run pieces with their sizes, and the width. Under the fixed metric a piece's width
/// follows from these alone, so a paragraph of the same shape breaks the same way even when its words differ, as
/// the sense text's lines do from one search to the next when only a name or a distance changes.
/// </summary>
public sealed class LineBreakCache
{
    // The sense text has a few dozen lines of a handful of shapes, most of them seen again in the next search.
    private const int Size = 8;

    private readonly Entry?[] entries = new Entry?[Size];
    private int next;

    /// <summary>Puts the lines of a paragraph of <paramref name="shape"/> into <paramref name="lines"/>, from <paramref name="start"/> on, if one was kept.</summary>
    internal bool TryGet(in ParagraphShape shape, int start, List<(int Start, int End)> lines)
    {
        foreach (Entry? entry in entries)
        {
            if (entry is not null && entry.Matches(shape))
            {
                lines.Clear();
                foreach ((int lineStart, int lineEnd) in entry.Lines)
                {
                    lines.Add((start + lineStart, start + lineEnd));
                }
                return true;
            }
        }
        return false;
    }

    /// <summary>Keeps the <paramref name="lines"/> of a paragraph of <paramref name="shape"/> that starts at <paramref name="start"/>, in place of the oldest kept.</summary>
    internal void Add(in ParagraphShape shape, int start, List<(int Start, int End)> lines)
    {
        Entry entry = entries[next] ??= new Entry();
        next = (next + 1) % Size;
        entry.Keep(shape, start, lines);
    }

    private sealed class Entry
    {
        private byte[] kinds = [];
        private int length;
        private (int End, float Size)[] pieces = [];
        private int pieceCount;
        private float width;

        public List<(int Start, int End)> Lines { get; } = [];

        public bool Matches(in ParagraphShape shape) =>
            length == shape.Kinds.Length
                && width == shape.Width
                && pieces.AsSpan(0, pieceCount).SequenceEqual(shape.Pieces)
                && kinds.AsSpan(0, length).SequenceEqual(shape.Kinds);

        public void Keep(in ParagraphShape shape, int start, List<(int Start, int End)> lines)
        {
            length = shape.Kinds.Length;
            if (kinds.Length < length)
            {
                kinds = new byte[Math.Max(length, kinds.Length * 2)];
            }
            shape.Kinds.CopyTo(kinds);
            pieceCount = shape.Pieces.Length;
            if (pieces.Length < pieceCount)
            {
                pieces = new (int, float)[Math.Max(pieceCount, pieces.Length * 2)];
            }
            shape.Pieces.CopyTo(pieces);
            width = shape.Width;
            Lines.Clear();
            foreach ((int lineStart, int lineEnd) in lines)
            {
                Lines.Add((lineStart - start, lineEnd - start));
            }
        }
    }
}

/// <summary>
/// What breaking one paragraph into lines reads of it under the fixed metric: its characters' classes, where each run
/// piece in it ends (counted from the paragraph's start) and at what size, and the width of the lines.
/// </summary>
internal readonly ref struct ParagraphShape(ReadOnlySpan<byte> kinds, ReadOnlySpan<(int End, float Size)> pieces, float width)
{
    public ReadOnlySpan<byte> Kinds { get; } = kinds;

    public ReadOnlySpan<(int End, float Size)> Pieces { get; } = pieces;

    public float Width { get; } = width;
}
