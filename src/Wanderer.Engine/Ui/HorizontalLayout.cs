namespace Wanderer.Engine.Ui;

/// <summary>
/// Lines its visible children up from the left, each over the full inner height: at its own width, or all at
/// one equal share of the row with <see cref="EqualWidths"/> (a bar of buttons).
/// </summary>
public class HorizontalLayout(string name = "") : Widget(name)
{
    private float spacing;
    private float padding;
    private bool equalWidths;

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

    public bool EqualWidths
    {
        get => equalWidths;
        set => Set(ref equalWidths, value);
    }

    protected internal override void Arrange()
    {
        RectF rect = Rect;
        float inner = rect.Height - (2 * Padding);
        List<Widget> children = [.. ActiveChildWidgets()];
        float share = children.Count == 0
            ? 0
            : (rect.Width - (2 * Padding) - ((children.Count - 1) * Spacing)) / children.Count;
        float x = Padding;
        foreach (Widget child in children)
        {
            float width = EqualWidths ? MathF.Max(0, share) : child.Width;
            child.PlaceAt(new RectF(x, Padding, width, inner));
            x += width + Spacing;
        }
    }
}
