using System.Numerics;

namespace Wanderer.Engine.Ui;

/// <summary>
/// The images drawn over what is read so far, filed under the bands of the screen they reach over, so that asking
/// whether a point lies under one looks only at those that reach the point's band.
/// </summary>
internal sealed class Covers
{
    private const int Bands = 16;

    private readonly List<RectF>[] bands = new List<RectF>[Bands];
    private float bandHeight = 1;

    public Covers()
    {
        for (int b = 0; b < Bands; b++)
        {
            bands[b] = [];
        }
    }

    /// <summary>Forgets every cover; the bands then split a screen <paramref name="screenHeight"/> tall.</summary>
    public void Clear(float screenHeight)
    {
        foreach (List<RectF> band in bands)
        {
            band.Clear();
        }
        bandHeight = screenHeight > 0 ? screenHeight / Bands : 1;
    }

    public void Add(RectF cover)
    {
        int last = BandOf(cover.Bottom);
        for (int b = BandOf(cover.Y); b <= last; b++)
        {
            bands[b].Add(cover);
        }
    }

    /// <summary>Whether a cover holds <paramref name="point"/>: any that does reaches over the point's band.</summary>
    public bool Hold(Vector2 point)
    {
        foreach (RectF cover in bands[BandOf(point.Y)])
        {
            if (cover.Contains(point))
            {
                return true;
            }
        }
        return false;
    }

    // Bands outside the screen fold into the first and the last, which keeps the order of every y.
    private int BandOf(float y) => Math.Clamp((int)MathF.Floor(y / bandHeight), 0, Bands - 1);
}
