using System.Numerics;
using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Tests.Ui;

public sealed class CoversTests
{
    // Edges on band boundaries (a 960 px screen has bands of 60), covers reaching past either edge of the screen,
    // one across all of it and one of no height: a point is held exactly when some cover contains it.
    private static readonly RectF[] Rects =
    [
        new(10, 60, 100, 60),
        new(0, 119.5f, 540, 0.5f),
        new(200, -40, 50, 100),
        new(300, 900, 80, 400),
        new(0, 0, 540, 960),
        new(50, 480, 30, 0),
        new(400, 333.3f, 20, 181.7f),
    ];

    [Theory]
    [InlineData(960f)]
    [InlineData(720f)]
    public void APointIsHeldExactlyWhenACoverContainsIt(float screenHeight)
    {
        var covers = new Covers();
        // Each cover alone, all but the one over the whole screen, and all.
        IEnumerable<RectF[]> sets = Rects.Select(r => new[] { r }).Append([.. Rects.Where(r => r.Height != 960)]).Append(Rects);
        foreach (RectF[] set in sets)
        {
            covers.Clear(screenHeight);
            foreach (RectF rect in set)
            {
                covers.Add(rect);
            }
            foreach (float y in new[] { -50f, -0.1f, 0, 59.9f, 60, 119.4f, 119.5f, 119.99f, 120, 333.3f, 480, 515, 899, 960, 1299, 1300, 2000 })
            {
                foreach (float x in new[] { 0f, 10, 60, 109.9f, 110, 225, 310, 410, 539 })
                {
                    var point = new Vector2(x, y);
                    Assert.True(set.Any(r => r.Contains(point)) == covers.Hold(point), $"{point} under {string.Join(", ", set)}");
                }
            }
        }
    }
}
