using Wanderer.Engine.Ui;

namespace Wanderer.Game.Windows;

/// <summary>
/// The layer the pop-up windows lie in, each dimmed one over a <see cref="Dimming"/> of its own. Only the top-most open
/// one shades what lies beneath it: a window opened over another (the journeys over the settings) lays one shade over
/// everything under it, the lower window included, instead of a second shade over the screen and none between them.
/// </summary>
public sealed class WindowLayer : Widget
{
    public WindowLayer(string name)
        : base(name)
    {
    }

    // A window opening or closing marks this layer, so the shades are settled before anything is drawn.
    protected override void Arrange()
    {
        // Laid out again whenever the message window changes, after most actions: walked by index.
        IReadOnlyList<Engine.Scene.Node> children = Children;
        Dimming? top = null;
        for (int i = children.Count - 1; i >= 0 && top is null; i--)
        {
            if (children[i] is Dimming { ActiveSelf: true } shown)
            {
                top = shown;
            }
        }
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is Dimming dimming)
            {
                dimming.Covered = dimming.ActiveSelf && dimming != top;
            }
        }
    }
}

/// <summary>The shade behind a window, which also keeps the clicks from the screens below; see <see cref="WindowLayer"/>.</summary>
public sealed class Dimming : Image
{
    private Color shade;
    private bool covered;

    public Dimming(string name)
        : base(name)
    {
    }

    /// <summary>The theme's shade, drawn while no other window lies over this one.</summary>
    public Color Shade
    {
        get => shade;
        set
        {
            shade = value;
            Show();
        }
    }

    /// <summary>Set while another dimmed window is open above: this one then draws nothing, and still stops the pointer.</summary>
    public bool Covered
    {
        get => covered;
        set
        {
            covered = value;
            Show();
        }
    }

    private void Show() => Color = covered ? Color.Transparent : shade;
}
