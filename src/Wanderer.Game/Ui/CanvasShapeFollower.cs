using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;

namespace Wanderer.Game.Ui;

/// <summary>A component that sets its widget up for the canvas's shape when it wakes and again whenever the window turns.</summary>
public abstract class CanvasShapeFollower : Component
{
    private Canvas? canvas;

    protected override void Awake()
    {
        canvas = ((Widget)Node).Canvas;
        if (canvas is not null)
        {
            Follow();
            canvas.Resized += Follow;
        }
    }

    protected override void OnDestroy()
    {
        if (canvas is not null)
        {
            canvas.Resized -= Follow;
        }
    }

    /// <summary>Sets the widget up for a landscape canvas, or for a portrait one.</summary>
    protected abstract void Apply(bool landscape);

    private void Follow() => Apply(canvas!.Landscape);
}
