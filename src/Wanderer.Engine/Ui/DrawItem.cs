using System.Numerics;

namespace Wanderer.Engine.Ui;

/// <summary>
/// One visible widget in drawing order: its rectangle on the canvas, the clipping rectangle its ancestors
/// impose, and its total scale (multiply font sizes and text offsets by it).
/// </summary>
public readonly record struct DrawItem(Widget Widget, RectF Rect, RectF Clip, Vector2 Scale)
{
    /// <summary>The part that can be seen and hit; empty when scrolled or clipped away.</summary>
    public RectF VisibleRect => Rect.Intersect(Clip);
}
