using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;

namespace Wanderer.Game.Ui;

/// <summary>Shows a widget only on a landscape canvas, where the side has room for it; turned upright, it hides.</summary>
public sealed class LandscapeOnly : Component
{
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

    private void Apply() => Node.SetActive(canvas!.Landscape);
}
