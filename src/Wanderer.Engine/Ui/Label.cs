using System.Text;
using Wanderer.Engine.Text;
using Markup = Wanderer.Engine.Text.RichText;

namespace Wanderer.Engine.Ui;

/// <summary>
/// A text label. Its text may carry colour and size tags (see <see cref="RichText"/>); it is broken into lines
/// at the label's width when <see cref="Wrap"/> is set and aligned in its rectangle. The host draws
/// <see cref="Lines"/>, whose pieces are already placed; a piece without a colour takes <see cref="Color"/>.
/// </summary>
public class Label : Widget
{
    // A label is measured at a few widths (a layout's, its own, each size a shrinking caption tries); more are rare.
    private const int CachedBlocks = 4;

    private readonly (BlockKey Key, TextBlock Block)[] blocks = new (BlockKey, TextBlock)[CachedBlocks];
    private int nextBlock;

    // The text as a string, or null while it is only in chars: set from a builder, it is made a string only when
    // someone asks for it, as a layout reads its pieces and the plain text from the characters themselves.
    private string? text;
    private char[] chars = [];
    private int length;

    // Counts the changes of the text; laid-out blocks are kept under it.
    private long version;
    // The text as a reader sees it, read when first asked for, and its styled pieces, read with it.
    private string? plainText;
    private StyledSpan[] runs = [];
    private float fontSize = 24;
    private bool wrap = true;
    private bool useRichText = true;
    private float lineSpacing = 1f;
    private bool autoHeight;
    private IReadOnlyList<TextLine>? lines;
    private (BlockKey Block, RectF Rect, HorizontalAlignment H, VerticalAlignment V, bool Shrink, float Min, float Room) linesKey;

    public Label(string name = "", string text = "")
        : base(name)
    {
        this.text = text;
    }

    public string Text
    {
        get => text ??= new string(chars, 0, length);
        set
        {
            value ??= "";
            if (!TextSpan.SequenceEqual(value))
            {
                text = value;
                TextChanged();
            }
        }
    }

    /// <summary>Shows what <paramref name="source"/> holds now, copied into the label without making a string of it.</summary>
    public void SetText(StringBuilder source)
    {
        if (source.Equals(TextSpan))
        {
            return;
        }
        if (chars.Length < source.Length)
        {
            chars = new char[Math.Max(source.Length, chars.Length * 2)];
        }
        source.CopyTo(0, chars, source.Length);
        length = source.Length;
        text = null;
        TextChanged();
    }

    public Color Color { get; set; } = Color.White;

    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, value);
    }

    public HorizontalAlignment HorizontalAlign { get; set; }

    public VerticalAlignment VerticalAlign { get; set; }

    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    /// <summary>Off for text typed by the player, which is shown as typed.</summary>
    public bool UseRichText
    {
        get => useRichText;
        set
        {
            if (Set(ref useRichText, value))
            {
                ForgetRuns();
            }
        }
    }

    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    /// <summary>When set, layouts give the label the height of its text.</summary>
    public bool AutoHeight
    {
        get => autoHeight;
        set => Set(ref autoHeight, value);
    }

    /// <summary>The text without its tags, as a reader sees it (read once per text, with its styled pieces).</summary>
    public string PlainText => plainText ??= Read();

    private ReadOnlySpan<char> TextSpan => text is null ? chars.AsSpan(0, length) : text.AsSpan();

    /// <summary>When set, a text too big for the rectangle is drawn smaller, one pixel at a time down to <see cref="MinFontSize"/>.</summary>
    public bool ShrinkToFit { get; set; }

    public float MinFontSize { get; set; } = 10;

    /// <summary>
    /// A label in the top right corner (a button's key) that this text keeps clear of: a text whose lines would reach
    /// as far as the corner label's width is laid out in the width left of it; one that stays clear keeps the whole.
    /// </summary>
    public Label? CornerLabel { get; set; }

    private const float CornerGap = 4;

    private float CornerRoom => CornerLabel is { } corner && corner.Text.Length > 0 ? corner.TextWidth + CornerGap : 0;

    /// <summary>The lines placed inside the label's rectangle (coordinates from its top-left corner, unscaled).</summary>
    public IReadOnlyList<TextLine> Lines
    {
        get
        {
            RectF rect = Rect;
            float width = Wrap ? rect.Width : float.PositiveInfinity;
            float room = CornerRoom;
            var key = (KeyAt(width, FontSize), rect, HorizontalAlign, VerticalAlign, ShrinkToFit, MinFontSize, room);
            if (lines is null || linesKey != key)
            {
                if (Wrap && room > 0 && ReachesCorner(rect.Width, room))
                {
                    rect = rect with { Width = MathF.Max(0, rect.Width - room) };
                    width = rect.Width;
                }
                lines = Align(Fitted(width, rect), rect);
                linesKey = key;
            }
            return lines;
        }
    }

    private bool ReachesCorner(float width, float room)
    {
        float widest = BlockAt(width).Width;
        float right = HorizontalAlign switch
        {
            HorizontalAlignment.Center => (width + widest) / 2,
            HorizontalAlignment.Right => width,
            _ => widest,
        };
        return right > width - room;
    }

    /// <summary>Height of the text when broken at <paramref name="width"/>; screens size list entries with it.</summary>
    public float TextHeight(float width) => BlockAt(Wrap ? width : float.PositiveInfinity).Height;

    /// <summary>
    /// Height of the text broken at <paramref name="width"/> at the smallest size it may be drawn in: with
    /// <see cref="ShrinkToFit"/> it gives way to that size before it needs more room.
    /// </summary>
    public float LeastTextHeight(float width) => BlockAt(Wrap ? width : float.PositiveInfinity, ShrinkToFit ? MinFontSize : FontSize).Height;

    /// <summary>Width of the widest line without wrapping.</summary>
    public float TextWidth => BlockAt(float.PositiveInfinity).Width;

    public override float? PreferredHeight(float width) => AutoHeight ? TextHeight(width) : null;

    private void TextChanged()
    {
        version++;
        Changed();
        ForgetRuns();
    }

    /// <summary>The text or how it is read changed: its plain text and styled pieces are read again when next asked for.</summary>
    private void ForgetRuns()
    {
        plainText = null;
        Canvas?.Buttons.CaptionsChanged(this);
    }

    /// <summary>Reads the text into its plain characters, returned, and the styled pieces of them, kept in <see cref="runs"/>.</summary>
    private string Read()
    {
        if (UseRichText && TextSpan.Contains('<'))
        {
            return Markup.Read(TextSpan, text, out runs);
        }
        string plain = Text;
        runs = [new StyledSpan(plain.Length)];
        return plain;
    }

    private TextBlock BlockAt(float width) => BlockAt(width, FontSize);

    private TextBlock BlockAt(float width, float size)
    {
        BlockKey key = KeyAt(width, size);
        foreach ((BlockKey cachedKey, TextBlock cached) in blocks)
        {
            if (cached is not null && cachedKey == key)
            {
                return cached;
            }
        }
        string plain = PlainText;
        TextBlock block = LineBreaker.Layout(plain, runs, size, width, key.Measurer, LineSpacing, key.Sizing);
        blocks[nextBlock] = (key, block);
        nextBlock = (nextBlock + 1) % CachedBlocks;
        return block;
    }

    // The player's larger text takes what room a fixed rectangle has and gives way where it has none, down to the
    // size the label asks for (or, shrinking to fit, to its smallest); a label as tall as its text always has room.
    private TextBlock Fitted(float width, RectF rect)
    {
        float size = FontSize;
        TextBlock laid = BlockAt(width, size);
        float scale = Canvas?.TextSizing.Scale ?? 1;
        float lowest = ShrinkToFit ? MinFontSize : MathF.Min(size, size / scale);
        while (!AutoHeight && size > lowest && (laid.Height > rect.Height || laid.Width > rect.Width))
        {
            size = MathF.Max(lowest, size - 1);
            laid = BlockAt(width, size);
        }
        return laid;
    }

    private BlockKey KeyAt(float width, float size) =>
        new(version, size, width, UseRichText, LineSpacing, Canvas?.TextMeasurer ?? FixedTextMeasurer.Instance, Canvas?.TextSizing ?? TextSizing.Plain);

    private IReadOnlyList<TextLine> Align(TextBlock laid, RectF rect)
    {
        float dy = VerticalAlign switch
        {
            VerticalAlignment.Middle => (rect.Height - laid.Height) / 2,
            VerticalAlignment.Bottom => rect.Height - laid.Height,
            _ => 0,
        };
        if (dy == 0 && HorizontalAlign == HorizontalAlignment.Left)
        {
            // Laid out from the top-left corner already: the lines are shared, as nothing changes them.
            return laid.Lines;
        }
        var placed = new List<TextLine>(laid.Lines.Count);
        foreach (TextLine line in laid.Lines)
        {
            float dx = HorizontalAlign switch
            {
                HorizontalAlignment.Center => (rect.Width - line.Width) / 2,
                HorizontalAlignment.Right => rect.Width - line.Width,
                _ => 0,
            };
            var runs = new PlacedRun[line.Runs.Count];
            for (int i = 0; i < runs.Length; i++)
            {
                runs[i] = line.Runs[i] with { X = line.Runs[i].X + dx, Y = line.Runs[i].Y + dy };
            }
            placed.Add(new TextLine(runs, dx, line.Y + dy, line.Width, line.Height));
        }
        return placed;
    }

    private readonly record struct BlockKey(long TextVersion, float FontSize, float Width, bool UseRichText, float LineSpacing, ITextMeasurer Measurer, TextSizing Sizing);
}
