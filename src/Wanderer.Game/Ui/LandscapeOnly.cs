namespace Wanderer.Game.Ui;

/// <summary>Shows a widget only on a landscape canvas, where the side has room for it; turned upright, it hides.</summary>
public sealed class LandscapeOnly : CanvasShapeFollower
{
    protected override void Apply(bool landscape) => Node.SetActive(landscape);
}
