using System.Numerics;

namespace Wanderer.Engine.Ui;

/// <summary>
/// What the last layout that listed a widget knew of it: which layout it was, where its subtree's items start in
/// that layout's list and how many there are, and what the widget was placed from. A widget whose subtree has not
/// changed and that is placed from the same values again is listed by copying those items.
/// </summary>
internal record struct LayoutSlot(long Generation, int Start, int Count, Vector2 Origin, Vector2 Scale, Vector2 ParentSize, RectF Clip)
{
    public readonly bool PlacedFrom(Vector2 origin, Vector2 scale, Vector2 parentSize, RectF clip) =>
        Origin == origin && Scale == scale && ParentSize == parentSize && Clip == clip;
}
