namespace Wanderer.Desktop.Fonts;

/// <summary>
/// Answers whether a font has a glyph for a character, from its 'cmap' table (the Unicode subtables
/// of format 4 and 12). The host asks this to tell a Chinese font from a Latin one.
/// </summary>
public static class CharacterMap
{
    public static bool HasGlyph(ReadOnlySpan<byte> font, int codepoint)
    {
        if (!TrueTypeCollection.TryFindTable(font, "cmap", out int cmap, out int length))
        {
            return false;
        }
        ReadOnlySpan<byte> table = font.Slice(cmap, length);
        TrueTypeCollection.Require(table, 0, 4, "cmap header");
        int count = TrueTypeCollection.ReadUInt16(table, 2);
        TrueTypeCollection.Require(table, 4, count * 8L, "cmap records");
        for (int i = 0; i < count; i++)
        {
            int platform = TrueTypeCollection.ReadUInt16(table, 4 + (i * 8));
            int encoding = TrueTypeCollection.ReadUInt16(table, 6 + (i * 8));
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode)
            {
                continue;
            }
            uint offset = TrueTypeCollection.ReadUInt32(table, 8 + (i * 8));
            TrueTypeCollection.Require(table, offset, 2, "cmap subtable");
            ReadOnlySpan<byte> sub = table[(int)offset..];
            int format = TrueTypeCollection.ReadUInt16(sub, 0);
            bool? found = format switch
            {
                4 => Format4(sub, codepoint),
                12 => Format12(sub, codepoint),
                _ => null,
            };
            if (found == true)
            {
                return true;
            }
        }
        return false;
    }

    private static bool Format4(ReadOnlySpan<byte> sub, int codepoint)
    {
        if (codepoint > 0xFFFF)
        {
            return false;
        }
        TrueTypeCollection.Require(sub, 0, 14, "cmap format 4");
        int segments = TrueTypeCollection.ReadUInt16(sub, 6) / 2;
        int ends = 14;
        int starts = ends + (segments * 2) + 2;
        int deltas = starts + (segments * 2);
        int rangeOffsets = deltas + (segments * 2);
        TrueTypeCollection.Require(sub, 0, rangeOffsets + (segments * 2L), "cmap format 4 segments");
        for (int s = 0; s < segments; s++)
        {
            int end = TrueTypeCollection.ReadUInt16(sub, ends + (s * 2));
            if (codepoint > end)
            {
                continue;
            }
            int start = TrueTypeCollection.ReadUInt16(sub, starts + (s * 2));
            if (codepoint < start)
            {
                return false;
            }
            int delta = TrueTypeCollection.ReadUInt16(sub, deltas + (s * 2));
            int rangeOffset = TrueTypeCollection.ReadUInt16(sub, rangeOffsets + (s * 2));
            if (rangeOffset == 0)
            {
                return ((codepoint + delta) & 0xFFFF) != 0;
            }
            long at = rangeOffsets + (s * 2L) + rangeOffset + ((codepoint - start) * 2L);
            TrueTypeCollection.Require(sub, at, 2, "cmap format 4 glyph ids");
            return TrueTypeCollection.ReadUInt16(sub, (int)at) != 0;
        }
        return false;
    }

    private static bool Format12(ReadOnlySpan<byte> sub, int codepoint)
    {
        TrueTypeCollection.Require(sub, 0, 16, "cmap format 12");
        uint groups = TrueTypeCollection.ReadUInt32(sub, 12);
        TrueTypeCollection.Require(sub, 16, groups * 12L, "cmap format 12 groups");
        for (int g = 0; g < groups; g++)
        {
            int at = 16 + (g * 12);
            if (codepoint >= TrueTypeCollection.ReadUInt32(sub, at) && codepoint <= TrueTypeCollection.ReadUInt32(sub, at + 4))
            {
                return true;
            }
        }
        return false;
    }
}
