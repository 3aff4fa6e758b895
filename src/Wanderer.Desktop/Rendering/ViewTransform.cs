using System.Numerics;
using Wanderer.Engine.Ui;

namespace Wanderer.Desktop.Rendering;

/// <summary>
/// Fits the logical canvas (portrait or landscape) into the window: one uniform scale, the canvas centred, the rest
/// of the window left as bars on the sides or at top and bottom.
/// </summary>
public readonly record struct ViewTransform(float Scale, Vector2 Offset, Vector2 LogicalSize)
{
    public static ViewTransform Fit(Vector2 logicalSize, Vector2 windowSize)
    {
        float scale = MathF.Min(windowSize.X / logicalSize.X, windowSize.Y / logicalSize.Y);
        if (!(scale > 0))
        {
            // A minimised window has no room; keep a usable transform rather than divide by zero.
            scale = 1e-3f;
        }
        Vector2 offset = (windowSize - (logicalSize * scale)) / 2;
        // Whole-pixel offsets keep every glyph edge on the pixel grid.
        return new ViewTransform(scale, new Vector2(MathF.Floor(offset.X), MathF.Floor(offset.Y)), logicalSize);
    }

    /// <summary>The canvas on the window, in window pixels.</summary>
    public RectF Viewport => new(Offset.X, Offset.Y, LogicalSize.X * Scale, LogicalSize.Y * Scale);

    public Vector2 ToWindow(Vector2 logical) => Offset + (logical * Scale);

    public RectF ToWindow(RectF logical) => new(Offset.X + (logical.X * Scale), Offset.Y + (logical.Y * Scale), logical.Width * Scale, logical.Height * Scale);

    public Vector2 ToLogical(Vector2 window) => (window - Offset) / Scale;
}
