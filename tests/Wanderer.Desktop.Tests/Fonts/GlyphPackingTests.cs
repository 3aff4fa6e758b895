/*
 * Checks GlyphPacking.Pack by geometry, not by fixed positions: each glyph with its padding must
 * lie in the atlas, overlap no other, and in a large set waste little room. A different packing
 * order therefore still passes if it keeps these rules.
 */
using Wanderer.Desktop.Fonts;

namespace Wanderer.Desktop.Tests.Fonts;

public sealed class GlyphPackingTests
{
    public static TheoryData<string, (int, int)[]> Glyphs => new()
    {
        { "one glyph", [(12, 20)] },
        { "empty glyphs (spaces) among others", [(0, 0), (10, 14), (0, 0), (7, 3)] },
        { "one glyph wider than the rest together", [(3, 3), (400, 12), (3, 5), (4, 4)] },
        { "a few thousand of mixed heights", Enumerable.Range(0, 3000).Select(i => (10 + (i * 7 % 23), 8 + (i * 13 % 31))).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Glyphs))]
    public void Every_glyph_lies_inside_the_atlas_with_its_padding_its_own(string what, (int, int)[] sizes)
    {
        const int padding = 4;
        (int width, int height, (int X, int Y)[] at) = GlyphPacking.Pack(sizes, padding);

        // Pack gives the corner of the glyph itself, so the cell starts one padding before it:
        // 12x20 becomes a cell of 20x28, and an empty glyph still takes 8x8.
        var cells = sizes.Select((s, i) => (X: at[i].X - padding, Y: at[i].Y - padding, W: s.Item1 + (2 * padding), H: s.Item2 + (2 * padding))).ToArray();
        Assert.All(cells, c => Assert.True(c.X >= 0 && c.Y >= 0 && c.X + c.W <= width && c.Y + c.H <= height, what));
        for (int i = 0; i < cells.Length; i++)
        {
            for (int j = i + 1; j < cells.Length; j++)
            {
                // Cells may touch, hence <= and not <.
                bool apart = cells[i].X + cells[i].W <= cells[j].X || cells[j].X + cells[j].W <= cells[i].X
                    || cells[i].Y + cells[i].H <= cells[j].Y || cells[j].Y + cells[j].H <= cells[i].Y;
                Assert.True(apart, $"{what}: glyphs {i} and {j} share pixels");
            }
        }
        // Tight: little more than the cells themselves, where a power-of-two square would be up to four times that.
        long cellArea = cells.Sum(c => (long)c.W * c.H);
        // Only the set of 3000 is held to the 25 percent limit; in small sets one wide glyph can
        // leave much of the atlas empty.
        Assert.True(cells.Length < 100 || width * (long)height < cellArea * 1.25, $"{what}: {width}x{height} for {cellArea} pixels of cells");
    }
}
