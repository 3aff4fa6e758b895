using Wanderer.Engine.Text;

namespace Wanderer.Desktop.Fonts;

/// <summary>
/// Text widths and line heights from the font's own tables (advance widths in 'hmtx', the em in
/// 'head', ascender and descender in 'hhea'), exact at every size. The renderer places each glyph
/// at these advances too, so lines break exactly where the drawn text ends.
/// </summary>
public sealed class FontMetrics : ITextMeasurer
{
    /// <summary>Lines are at least this many font sizes apart, so Chinese lines never touch.</summary>
    public const float MinLineSpacing = 1.25f;

    private readonly byte[] font;
    private readonly CharacterMap map;
    private readonly int hmtx;
    private readonly int hmtxLength;
    private readonly int longMetrics;
    private readonly Dictionary<int, float> advances = [];

    public FontMetrics(byte[] font)
    {
        this.font = font;
        map = CharacterMap.Read(font);
        if (!TrueTypeCollection.TryFindTable(font, "head", out int head, out int headLength)
            || !TrueTypeCollection.TryFindTable(font, "hhea", out int hhea, out int hheaLength)
            || !TrueTypeCollection.TryFindTable(font, "hmtx", out hmtx, out hmtxLength))
        {
            throw new InvalidDataException("font lacks its head, hhea or hmtx table");
        }
        TrueTypeCollection.Require(font.AsSpan(head, headLength), 18, 2, "head");
        TrueTypeCollection.Require(font.AsSpan(hhea, hheaLength), 34, 2, "hhea");
        UnitsPerEm = Math.Max((ushort)1, TrueTypeCollection.ReadUInt16(font, head + 18));
        Ascender = (short)TrueTypeCollection.ReadUInt16(font, hhea + 4) / (float)UnitsPerEm;
        Descender = (short)TrueTypeCollection.ReadUInt16(font, hhea + 6) / (float)UnitsPerEm;
        LineGap = (short)TrueTypeCollection.ReadUInt16(font, hhea + 8) / (float)UnitsPerEm;
        longMetrics = Math.Min(TrueTypeCollection.ReadUInt16(font, hhea + 34), hmtxLength / 4);
    }

    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline, in ems.</summary>
    public float Ascender { get; }

    /// <summary>Depth below the baseline, in ems (negative).</summary>
    public float Descender { get; }

    public float LineGap { get; }

    /// <summary>The width of one character in ems.</summary>
    public float Advance(int codepoint)
    {
        if (advances.TryGetValue(codepoint, out float cached))
        {
            return cached;
        }
        int glyph = map.GlyphId(codepoint);
        // Fonts may list full metrics for fewer glyphs than they have: the rest share the last advance.
        int index = Math.Min(glyph, longMetrics - 1);
        float advance = index < 0 ? 0 : TrueTypeCollection.ReadUInt16(font, hmtx + (index * 4)) / (float)UnitsPerEm;
        advances[codepoint] = advance;
        return advance;
    }

    public bool HasGlyph(int codepoint) => map.GlyphId(codepoint) != 0;

    public float Measure(string text, float fontSize) => Measure(text.AsSpan(), fontSize);

    public float Measure(ReadOnlySpan<char> text, float fontSize)
    {
        float ems = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int codepoint = TextCodepoints.Next(text, ref i);
            ems += Advance(codepoint);
        }
        return ems * fontSize;
    }

    public float LineHeight(float fontSize) => MathF.Max(Ascender - Descender + LineGap, MinLineSpacing) * fontSize;
}
