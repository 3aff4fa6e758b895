namespace Wanderer.Desktop.Fonts;

/// <summary>
/// Where each glyph goes in an atlas: in rows, tallest first, each glyph with <c>padding</c> empty pixels on every
/// side that belong to it alone, and the atlas only as wide and tall as the rows need. An atlas sized by a guess of
/// its area and rounded up to a power of two is mostly empty, and at a few thousand Chinese characters each of
/// its sizes keeps megabytes of nothing in memory.
/// </summary>
internal static class GlyphPacking
{
    /// <summary>The placement of glyphs of the given sizes: the atlas's size and each glyph's top-left corner.</summary>
    public static (int Width, int Height, (int X, int Y)[] At) Pack(IReadOnlyList<(int Width, int Height)> sizes, int padding)
    {
        var at = new (int X, int Y)[sizes.Count];
        if (sizes.Count == 0)
        {
            return (1, 1, at);
        }
        long area = 0;
        int widest = 0;
        foreach ((int w, int h) in sizes)
        {
            area += (long)(w + (2 * padding)) * (h + (2 * padding));
            widest = Math.Max(widest, w + (2 * padding));
        }
        // Rows about as long as the atlas is tall; the tallest-first order leaves little empty under each row.
        int width = Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area)));
        int[] order = [.. Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenBy(i => i)];
        int x = 0;
        int y = 0;
        int rowHeight = 0;
        foreach (int i in order)
        {
            (int w, int h) = sizes[i];
            if (x + w + (2 * padding) > width)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }
            at[i] = (x + padding, y + padding);
            x += w + (2 * padding);
            rowHeight = Math.Max(rowHeight, h + (2 * padding));
        }
        return (width, Math.Max(1, y + rowHeight), at);
    }
}
