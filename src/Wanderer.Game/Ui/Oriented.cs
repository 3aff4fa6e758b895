using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;

namespace Wanderer.Game.Ui;

/// <summary>
/// Keeps a widget where the screen's shape wants it: the portrait placement on a portrait canvas, the landscape
/// one on a landscape canvas, moved again whenever the window turns.
/// </summary>
public sealed class Oriented : Component
{
    public required Placement Portrait { get; init; }

    public required Placement Landscape { get; init; }

    private Canvas? canvas;

    protected override void Awake()
    {
        canvas = ((Widget)Node).Canvas;
        if (canvas is not null)
        {
            Apply();
            canvas.Resized += Apply;
        }
    }

    protected override void OnDestroy()
    {
        if (canvas is not null)
        {
            canvas.Resized -= Apply;
        }
    }

    private void Apply() => (canvas!.Landscape ? Landscape : Portrait).ApplyTo((Widget)Node);
}
