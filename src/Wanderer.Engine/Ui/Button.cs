using Wanderer.Engine.Input;

namespace Wanderer.Engine.Ui;

/// <summary>
/// A clickable image, usually with a caption label stretched over it. A click runs <see cref="OnClick"/> when the
/// button is interactable; a non-interactable button still stops the pointer. <see cref="InputAction"/> names what a
/// key must do to press the button while it is the top-most visible one of that action.
/// </summary>
public class Button : Image
{
    private Label? label;

    public Button(string name = "", string? text = null)
        : base(name, new Color(70, 70, 70))
    {
        if (text is not null)
        {
            Text = text;
        }
    }

    public UiEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The action whose keys press this button, or null.</summary>
    public InputAction? InputAction { get; set; }

    /// <summary>The caption, or null for a button without one.</summary>
    public Label? Label
    {
        get => label;
        set
        {
            label = value;
            Canvas?.Buttons.CaptionsChanged(this);
        }
    }

    /// <summary>What a player reads on the button: its caption, else its first label, tags removed; "" when it has none.</summary>
    internal string Caption => (Label ?? FirstLabel(this))?.PlainText ?? "";

    /// <summary>The caption's text; setting it on a button without a caption adds one.</summary>
    public string Text
    {
        get => Label?.Text ?? "";
        set
        {
            if (Label is null)
            {
                Label = AddChild(new Label("Text")
                {
                    HorizontalAlign = HorizontalAlignment.Center,
                    VerticalAlign = VerticalAlignment.Middle,
                });
                Label.Stretch();
            }
            Label.Text = value;
        }
    }

    /// <summary>The pointer is over the button (for the host's hover look).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>The pointer went down on the button and has not left or dragged yet.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Runs the click listeners as a click would; false when the button is not interactable.</summary>
    public bool Press()
    {
        if (!Interactable)
        {
            return false;
        }
        OnClick.Invoke();
        return true;
    }

    /// <summary>The first label under <paramref name="node"/> in the tree's order.</summary>
    private static Label? FirstLabel(Scene.Node node)
    {
        IReadOnlyList<Scene.Node> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if ((children[i] as Label ?? FirstLabel(children[i])) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
