using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Wanderer.Desktop.Rendering;

/// <summary>
/// Rectangles and textured quads cut to a clipping rectangle by their corners rather than by the GPU's scissor.
/// Each change of the scissor ends raylib's batch, and with the software rasteriser every batch ended inside a
/// frame is drawn there and then: a screen of scroll views paid for five of them a frame, about a third of its CPU.
/// Everything cut here lies on whole pixels at one to one, so it covers exactly the pixels the scissor let through.
/// </summary>
internal static class ClippedDrawing
{
    public static void Rectangle(Rectangle rect, Rectangle clip, RColor color)
    {
        if (Inside(rect, clip))
        {
            Raylib.DrawRectangleRec(rect, color);
        }
        else if (Intersect(rect, clip) is { } cut)
        {
            Raylib.DrawRectangleRec(cut, color);
        }
    }

    /// <summary>An outline drawn inward from the edges, cut into its four sides where it crosses the clip, as raylib draws it.</summary>
    public static void Outline(Rectangle rect, float thickness, Rectangle clip, RColor color)
    {
        if (Inside(rect, clip))
        {
            Raylib.DrawRectangleLinesEx(rect, thickness, color);
            return;
        }
        if (thickness > rect.Width || thickness > rect.Height)
        {
            thickness = MathF.Min(rect.Width, rect.Height) / 2;
        }
        Rectangle(new Rectangle(rect.X, rect.Y, rect.Width, thickness), clip, color);
        Rectangle(new Rectangle(rect.X, rect.Y - thickness + rect.Height, rect.Width, thickness), clip, color);
        Rectangle(new Rectangle(rect.X, rect.Y + thickness, thickness, rect.Height - (thickness * 2)), clip, color);
        Rectangle(new Rectangle(rect.X - thickness + rect.Width, rect.Y + thickness, thickness, rect.Height - (thickness * 2)), clip, color);
    }

    public static void Texture(Texture2D texture, Rectangle source, Rectangle dest, Rectangle clip, RColor color)
    {
        if (Crop(ref source, ref dest, clip))
        {
            Raylib.DrawTexturePro(texture, source, dest, System.Numerics.Vector2.Zero, 0, color);
        }
    }

    /// <summary>Cuts <paramref name="dest"/> to <paramref name="clip"/> and <paramref name="source"/> by the same share; false when nothing is left.</summary>
    public static bool Crop(ref Rectangle source, ref Rectangle dest, Rectangle clip)
    {
        if (Inside(dest, clip))
        {
            return true;
        }
        if (Intersect(dest, clip) is not { } cut)
        {
            return false;
        }
        float across = source.Width / dest.Width;
        float down = source.Height / dest.Height;
        source = new Rectangle(
            source.X + ((cut.X - dest.X) * across),
            source.Y + ((cut.Y - dest.Y) * down),
            cut.Width * across,
            cut.Height * down);
        dest = cut;
        return true;
    }

    private static bool Inside(Rectangle r, Rectangle clip) =>
        r.X >= clip.X && r.Y >= clip.Y && r.X + r.Width <= clip.X + clip.Width && r.Y + r.Height <= clip.Y + clip.Height;

    private static Rectangle? Intersect(Rectangle r, Rectangle clip)
    {
        float left = MathF.Max(r.X, clip.X);
        float top = MathF.Max(r.Y, clip.Y);
        float right = MathF.Min(r.X + r.Width, clip.X + clip.Width);
        float bottom = MathF.Min(r.Y + r.Height, clip.Y + clip.Height);
        return right > left && bottom > top ? new Rectangle(left, top, right - left, bottom - top) : null;
    }
}
