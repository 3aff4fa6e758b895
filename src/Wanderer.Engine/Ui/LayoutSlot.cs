using System.Numerics;

namespace Wanderer.Engine.Ui;

/// <summary>
/// What the last layout that listed a widget knew of it: which layout it was, where its subtree's items start in
/// that layout's list and how many there are, and what the widget was placed from. A widget whose subtree has not
/// changed and that is placed from the same values again is listed by copying those items; one placed from another
/// origin only (a list scrolled) by moving them, with <see cref="Offset"/> (its origin less its parent's) and
/// <see cref="ChildShift"/> (its children's origin less its own), the very terms a layout adds.
/// </summary>
internal record struct LayoutSlot(long Generation, int Start, int Count, Vector2 Origin, Vector2 Scale, Vector2 ParentSize, RectF Clip, Vector2 Offset, Vector2 ChildShift)
{
    /// <summary>Whether it is placed from the same scale, parent size and clip: its subtree is copied from the same origin, moved as a whole from another.</summary>
    public readonly bool MovedFrom(Vector2 scale, Vector2 parentSize, RectF clip) =>
        Scale == scale && ParentSize == parentSize && Clip == clip;
}
