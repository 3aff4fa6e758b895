namespace Wanderer.Desktop.Fonts;

/// <summary>
/// Maps characters to the font's glyph numbers through its 'cmap' table: the Unicode subtable of
/// format 12 (all planes) when the font has one, else that of format 4 (the basic plane). Glyph 0 is
/// the font's "missing character" box.
/// </summary>
public sealed class CharacterMap
{
    private readonly byte[] font;
    private readonly int subtable;
    private readonly int format;

    private CharacterMap(byte[] font, int subtable, int format)
    {
        this.font = font;
        this.subtable = subtable;
        this.format = format;
    }

    /// <summary>Whether the font draws the character; the host asks this to tell a Chinese font from a Latin one.</summary>
    public static bool HasGlyph(byte[] font, int codepoint) => Read(font).GlyphId(codepoint) != 0;

    /// <summary>Finds the font's Unicode map; a font without one maps every character to glyph 0.</summary>
    public static CharacterMap Read(byte[] font)
    {
        if (!TrueTypeCollection.TryFindTable(font, "cmap", out int cmap, out int length))
        {
            return new CharacterMap(font, 0, 0);
        }
        ReadOnlySpan<byte> table = font.AsSpan(cmap, length);
        TrueTypeCollection.Require(table, 0, 4, "cmap header");
        int count = TrueTypeCollection.ReadUInt16(table, 2);
        TrueTypeCollection.Require(table, 4, count * 8L, "cmap records");
        (int Offset, int Format) best = (0, 0);
        for (int i = 0; i < count; i++)
        {
            int platform = TrueTypeCollection.ReadUInt16(table, 4 + (i * 8));
            int encoding = TrueTypeCollection.ReadUInt16(table, 6 + (i * 8));
            if (!(platform == 0 || (platform == 3 && encoding is 1 or 10)))
            {
                continue;
            }
            uint offset = TrueTypeCollection.ReadUInt32(table, 8 + (i * 8));
            TrueTypeCollection.Require(table, offset, 2, "cmap subtable");
            int subFormat = TrueTypeCollection.ReadUInt16(table, (int)offset);
            if (subFormat is 4 or 12 && subFormat > best.Format)
            {
                best = (cmap + (int)offset, subFormat);
            }
        }
        return new CharacterMap(font, best.Offset, best.Format);
    }

    /// <summary>The glyph of <paramref name="codepoint"/>, or 0 when the font has none.</summary>
    public int GlyphId(int codepoint) => format switch
    {
        4 => Format4(font.AsSpan(subtable), codepoint),
        12 => Format12(font.AsSpan(subtable), codepoint),
        _ => 0,
    };

    private static int Format4(ReadOnlySpan<byte> sub, int codepoint)
    {
        if (codepoint is < 0 or > 0xFFFF)
        {
            return 0;
        }
        TrueTypeCollection.Require(sub, 0, 14, "cmap format 4");
        int segments = TrueTypeCollection.ReadUInt16(sub, 6) / 2;
        const int ends = 14;
        int starts = ends + (segments * 2) + 2;
        int deltas = starts + (segments * 2);
        int rangeOffsets = deltas + (segments * 2);
        TrueTypeCollection.Require(sub, 0, rangeOffsets + (segments * 2L), "cmap format 4 segments");
        // Segments are sorted by their last character: the first one ending at or after the character is its only candidate.
        int low = 0;
        int high = segments - 1;
        while (low < high)
        {
            int mid = (low + high) / 2;
            if (TrueTypeCollection.ReadUInt16(sub, ends + (mid * 2)) < codepoint)
            {
                low = mid + 1;
            }
            else
            {
                high = mid;
            }
        }
        int s = low;
        if (segments == 0 || TrueTypeCollection.ReadUInt16(sub, ends + (s * 2)) < codepoint)
        {
            return 0;
        }
        int start = TrueTypeCollection.ReadUInt16(sub, starts + (s * 2));
        if (codepoint < start)
        {
            return 0;
        }
        int delta = TrueTypeCollection.ReadUInt16(sub, deltas + (s * 2));
        int rangeOffset = TrueTypeCollection.ReadUInt16(sub, rangeOffsets + (s * 2));
        if (rangeOffset == 0)
        {
            return (codepoint + delta) & 0xFFFF;
        }
        long at = rangeOffsets + (s * 2L) + rangeOffset + ((codepoint - start) * 2L);
        TrueTypeCollection.Require(sub, at, 2, "cmap format 4 glyph ids");
        int id = TrueTypeCollection.ReadUInt16(sub, (int)at);
        return id == 0 ? 0 : (id + delta) & 0xFFFF;
    }

    private static int Format12(ReadOnlySpan<byte> sub, int codepoint)
    {
        TrueTypeCollection.Require(sub, 0, 16, "cmap format 12");
        long groups = TrueTypeCollection.ReadUInt32(sub, 12);
        TrueTypeCollection.Require(sub, 16, groups * 12, "cmap format 12 groups");
        long low = 0;
        long high = groups - 1;
        while (low <= high)
        {
            long mid = (low + high) / 2;
            int at = 16 + (int)(mid * 12);
            uint first = TrueTypeCollection.ReadUInt32(sub, at);
            uint last = TrueTypeCollection.ReadUInt32(sub, at + 4);
            if (codepoint < first)
            {
                high = mid - 1;
            }
            else if (codepoint > last)
            {
                low = mid + 1;
            }
            else
            {
                return (int)(TrueTypeCollection.ReadUInt32(sub, at + 8) + ((uint)codepoint - first));
            }
        }
        return 0;
    }
}
