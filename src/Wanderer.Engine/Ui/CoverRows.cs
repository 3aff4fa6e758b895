using System.Numerics;

namespace Wanderer.Engine.Ui;

/// <summary>
/// The opaque rectangles met so far while a screen is read, filed by the bands of rows they reach, so that asking
/// whether a point lies under one looks only at those that reach its band. The lists are kept from one read to
/// the next.
/// </summary>
internal sealed class CoverRows
{
    // A power of two, so that a coordinate divided by it is exact and the bands keep the order of the points.
    private const float BandHeight = 64;

    private readonly List<List<RectF>> bands = [];
    private int used;

    /// <summary>Forgets every cover; the screen to read is <paramref name="height"/> pixels high.</summary>
    public void Clear(float height)
    {
        for (int i = 0; i < used; i++)
        {
            bands[i].Clear();
        }
        used = Math.Max(1, (int)MathF.Ceiling(height / BandHeight));
        while (bands.Count < used)
        {
            bands.Add([]);
        }
    }

    public void Add(RectF cover)
    {
        int last = Band(cover.Bottom);
        for (int band = Band(cover.Y); band <= last; band++)
        {
            bands[band].Add(cover);
        }
    }

    /// <summary>Whether a cover added so far holds <paramref name="point"/>.</summary>
    public bool Cover(Vector2 point)
    {
        List<RectF> band = bands[Band(point.Y)];
        for (int i = 0; i < band.Count; i++)
        {
            if (band[i].Contains(point))
            {
                return true;
            }
        }
        return false;
    }

    // Rows above or below the screen fall in its first or last band; a point inside a cover is never in a band
    // outside the cover's, as both are rounded down the same way.
    private int Band(float y) => (int)Math.Clamp(MathF.Floor(y / BandHeight), 0, used - 1);
}
