/*
 * Checks ClippedDrawing.Crop against one fixed clip rectangle, each row giving a quad before and
 * after the cut. Crop changes both rectangles in place and returns whether anything is left to
 * draw.
 */
using Raylib_cs;
using Wanderer.Desktop.Rendering;

namespace Wanderer.Desktop.Tests.Rendering;

public sealed class ClippedDrawingTests
{
    private static readonly Rectangle Clip = new(10, 20, 100, 50);

    /// <summary>
    /// The clip spans x 10 to 110 and y 20 to 70. In the last row dest would reach 116 by 76, so 10
    /// by 10 remains; drawn at twice the size, that takes 5 by 5 of the source.
    /// </summary>
    public static TheoryData<string, Rectangle, Rectangle, Rectangle?, Rectangle?> Quads => new()
    {
        // what, source, dest, the source and dest left (null: nothing drawn)
        { "inside, untouched", new(0, 0, 8, 8), new(30, 30, 8, 8), new(0, 0, 8, 8), new(30, 30, 8, 8) },
        { "outside", new(0, 0, 8, 8), new(200, 30, 8, 8), null, null },
        { "touching the edge only", new(0, 0, 8, 8), new(2, 30, 8, 8), null, null },
        { "cut at the left and top, one to one", new(40, 60, 8, 8), new(6, 17, 8, 8), new(44, 63, 4, 5), new(10, 20, 4, 5) },
        { "cut at the right and bottom, drawn twice as large", new(40, 60, 8, 8), new(100, 60, 16, 16), new(40, 60, 5, 5), new(100, 60, 10, 10) },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void A_quad_keeps_only_what_lies_in_the_clip_and_the_texture_under_it(string what, Rectangle source, Rectangle dest, Rectangle? sourceLeft, Rectangle? destLeft)
    {
        bool drawn = ClippedDrawing.Crop(ref source, ref dest, Clip);

        // Reads as drawn == (destLeft is not null).
        Assert.True(drawn == destLeft is not null, what);
        if (drawn)
        {
            Assert.Equal(destLeft, dest);
            Assert.Equal(sourceLeft, source);
        }
    }
}
