/*
 * Checks the fit of a 540 by 960 canvas into windows of other shapes: one scale for both
 * directions, the spare room split evenly, and points that survive the way to the window and back.
 */
using System.Numerics;
using Wanderer.Desktop.Rendering;
using Wanderer.Engine.Ui;

namespace Wanderer.Desktop.Tests;

public sealed class ViewTransformTests
{
    private static readonly Vector2 Logical = new(540, 960);

    /// <summary>
    /// A 1920x960 window allows scales of 3.56 and 1; the smaller wins, leaving (1920 - 540) / 2 =
    /// 690 at each side. For 1001 the half is 230.5, and a whole 230 is expected.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1, 0, 0)]
    [InlineData(1080, 1920, 2, 0, 0)]
    [InlineData(360, 640, 0.6666667f, 0, 0)]
    [InlineData(1920, 960, 1, 690, 0)]
    [InlineData(540, 1200, 1, 0, 120)]
    [InlineData(1001, 960, 1, 230, 0)]
    public void The_canvas_fills_the_window_in_one_direction_and_is_centred_in_the_other(float w, float h, float scale, float x, float y)
    {
        ViewTransform view = ViewTransform.Fit(Logical, new Vector2(w, h));
        Assert.Equal(scale, view.Scale, 5);
        Assert.Equal(new Vector2(x, y), view.Offset);
    }

    [Fact]
    public void Window_points_map_back_to_the_same_canvas_points()
    {
        ViewTransform view = ViewTransform.Fit(Logical, new Vector2(1920, 1080));
        var point = new Vector2(100, 700);
        Assert.Equal(point, view.ToLogical(view.ToWindow(point)));
        // Scale is 1080 / 960 = 1.125, and the left margin 656.25 is expected as 656.
        Assert.Equal(new RectF(656 + 112.5f, 11.25f, 45, 22.5f), view.ToWindow(new RectF(100, 10, 40, 20)));
    }

    [Fact]
    public void A_minimised_window_still_gives_finite_points()
    {
        ViewTransform view = ViewTransform.Fit(Logical, Vector2.Zero);
        Assert.True(float.IsFinite(view.ToLogical(new Vector2(5, 5)).X));
    }
}
