using Wanderer.Engine.Ui;

namespace Wanderer.Game.Ui;

/// <summary>
/// Keeps a widget where the screen's shape wants it: the portrait placement on a portrait canvas, the landscape
/// one on a landscape canvas, moved again whenever the window turns.
/// </summary>
public sealed class Oriented : CanvasShapeFollower
{
    public required Placement Portrait { get; init; }

    public required Placement Landscape { get; init; }

    protected override void Apply(bool landscape) => (landscape ? Landscape : Portrait).ApplyTo((Widget)Node);
}
