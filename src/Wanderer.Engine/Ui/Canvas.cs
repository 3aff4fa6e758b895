using System.Numerics;
using Wanderer.Engine.Text;

namespace Wanderer.Engine.Ui;

/// <summary>
/// The root of a widget tree: a logical screen of <see cref="Size"/> pixels (portrait) that the host scales to
/// its window. <see cref="Layout"/> places every visible widget and lists them in drawing order; the host draws
/// that list and feeds pointer and key input to <see cref="Input"/> in the same logical coordinates.
/// </summary>
public sealed class Canvas : Widget
{
    public static readonly Vector2 DefaultSize = new(540, 960);

    private readonly List<DrawItem> drawItems = [];

    public Canvas(string name = "Canvas")
        : base(name)
    {
        Input = new InputDispatcher(this);
    }

    public Vector2 Size { get; set; } = DefaultSize;

    /// <summary>The font metrics labels break their lines with; the host replaces the fixed headless metric.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = FixedTextMeasurer.Instance;

    public InputDispatcher Input { get; }

    /// <summary>The list built by the last <see cref="Layout"/>.</summary>
    public IReadOnlyList<DrawItem> DrawItems => drawItems;

    /// <summary>The canvas of the scene: the first one under the root, made with the default size when there is none.</summary>
    public static Canvas Of(Scene.Scene scene) =>
        scene.Root.Children.OfType<Canvas>().FirstOrDefault() ?? scene.Root.AddChild(new Canvas());

    /// <summary>Lets layout containers place their children, then lists every visible widget, parents before children.</summary>
    public IReadOnlyList<DrawItem> Layout()
    {
        drawItems.Clear();
        if (ActiveInHierarchy)
        {
            var screen = new RectF(0, 0, Size.X, Size.Y);
            Visit(this, Vector2.Zero, Vector2.One, Size, screen);
        }
        return drawItems;
    }

    /// <summary>The top-most visible widget that stops the pointer at <paramref name="point"/>.</summary>
    public Widget? HitTest(Vector2 point)
    {
        Layout();
        return HitTestLastLayout(point);
    }

    internal Widget? HitTestLastLayout(Vector2 point)
    {
        for (int i = drawItems.Count - 1; i >= 0; i--)
        {
            DrawItem item = drawItems[i];
            if (item.Widget.RaycastTarget && item.Rect.Contains(point) && item.Clip.Contains(point))
            {
                return item.Widget;
            }
        }
        return null;
    }

    internal DrawItem? ItemOf(Widget widget)
    {
        foreach (DrawItem item in drawItems)
        {
            if (item.Widget == widget)
            {
                return item;
            }
        }
        return null;
    }

    protected override RectF ComputeRect(Vector2 parentSize) => new(0, 0, Size.X, Size.Y);

    private void Visit(Widget widget, Vector2 parentOrigin, Vector2 parentScale, Vector2 parentSize, RectF clip)
    {
        widget.Arrange();
        RectF rect = widget.RectIn(parentSize);
        (Vector2 origin, Vector2 scale) = widget.Compose(parentOrigin, parentScale, rect);
        var world = new RectF(origin.X, origin.Y, rect.Width * scale.X, rect.Height * scale.Y);
        drawItems.Add(new DrawItem(widget, world, clip, scale));
        RectF childClip = widget.ClipChildren ? clip.Intersect(world) : clip;
        Vector2 childOrigin = origin + (widget.ChildOffset * scale);
        IReadOnlyList<Scene.Node> children = widget.Children;
        bool sorted = true;
        for (int i = 0; i < children.Count && sorted; i++)
        {
            sorted = children[i] is not Widget { SortOrder: not 0 };
        }
        if (sorted)
        {
            // The common case walks the children in place: no allocation per frame.
            for (int i = 0; i < children.Count; i++)
            {
                if (children[i] is Widget { ActiveSelf: true } child)
                {
                    Visit(child, childOrigin, scale, rect.Size, childClip);
                }
            }
            return;
        }
        foreach (Widget child in widget.ActiveChildWidgets().OrderBy(w => w.SortOrder))
        {
            Visit(child, childOrigin, scale, rect.Size, childClip);
        }
    }
}
