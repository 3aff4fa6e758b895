using Wanderer.Engine.Ui;

namespace Wanderer.Game.Ui;

/// <summary>How a kind of button is drawn: its frame (or fill) and its caption.</summary>
public readonly record struct ButtonLook(Color Frame, Color Text)
{
    /// <summary>Draws <paramref name="button"/> and its captions in this look.</summary>
    public void Apply(Button button)
    {
        button.Color = Frame;
        // The key beside the caption keeps its own muted colour. Looks change on every trade: walked by index, no enumerator.
        IReadOnlyList<Engine.Scene.Node> children = button.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is Label { Name: not KeyCap.LabelName } caption)
            {
                caption.Color = Text;
            }
        }
    }
}
