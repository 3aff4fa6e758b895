using System.Numerics;
using Wanderer.Engine.Ui;

namespace Wanderer.Game.Ui;

/// <summary>Everything that says where a widget stands in its parent and how large it is drawn.</summary>
public readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size, Vector3 Scale)
{
    public static Placement Of(Widget widget) =>
        new(widget.AnchorMin, widget.AnchorMax, widget.Pivot, widget.AnchoredPosition, widget.SizeDelta, widget.Scale);

    public void ApplyTo(Widget widget)
    {
        widget.AnchorMin = AnchorMin;
        widget.AnchorMax = AnchorMax;
        widget.Pivot = Pivot;
        widget.AnchoredPosition = Position;
        widget.SizeDelta = Size;
        widget.Scale = Scale;
    }
}
