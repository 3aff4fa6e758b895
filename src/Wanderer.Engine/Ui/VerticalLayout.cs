namespace Wanderer.Engine.Ui;

/// <summary>
/// Stacks its visible children from the top, each across the full inner width, at the height it prefers
/// (see <see cref="Widget.PreferredHeight"/>) or its own. With <see cref="FitHeight"/> its height follows the stack.
/// </summary>
public class VerticalLayout(string name = "") : Widget(name)
{
    private float spacing;
    private float padding;
    private bool fitHeight;

    public float Spacing
    {
        get => spacing;
        set => Set(ref spacing, value);
    }

    /// <summary>Space kept free inside all four edges.</summary>
    public float Padding
    {
        get => padding;
        set => Set(ref padding, value);
    }

    public bool FitHeight
    {
        get => fitHeight;
        set => Set(ref fitHeight, value);
    }

    public float ContentHeight(float width)
    {
        float inner = width - (2 * Padding);
        float height = 2 * Padding;
        int count = 0;
        foreach (Widget child in ActiveChildWidgets())
        {
            height += child.LayoutHeight(inner);
            count++;
        }
        return height + (Math.Max(0, count - 1) * Spacing);
    }

    public override float? PreferredHeight(float width) => FitHeight ? ContentHeight(width) : null;

    protected internal override void Arrange()
    {
        float width = Width;
        float inner = width - (2 * Padding);
        float y = Padding;
        bool any = false;
        foreach (Widget child in ActiveChildWidgets())
        {
            float height = child.LayoutHeight(inner);
            child.PlaceAt(new RectF(Padding, y, inner, height));
            y += height + Spacing;
            any = true;
        }
        if (FitHeight)
        {
            Height = (any ? y - Spacing : y) + Padding;
        }
    }
}
