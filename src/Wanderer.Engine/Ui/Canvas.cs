using System.Numerics;
using System.Runtime.InteropServices;
using Wanderer.Engine.Text;

namespace Wanderer.Engine.Ui;

/// <summary>
/// The root of a widget tree: a logical screen of <see cref="Size"/> pixels (portrait, or landscape in a wide
/// window) that the host scales to its window. <see cref="Layout"/> places every visible widget and lists them in drawing order; the host draws
/// that list and feeds pointer and key input to <see cref="Input"/> in the same logical coordinates.
/// </summary>
public sealed class Canvas : Widget
{
    public static readonly Vector2 DefaultSize = new(540, 960);

    /// <summary>
    /// The screen of a wide window: two columns as wide as the portrait screen, the screens' lists on the left,
    /// the status bar, the descriptions and the bottom bar on the right.
    /// </summary>
    public static readonly Vector2 LandscapeSize = new(1080, 720);

    // Layouts of all canvases are numbered from one counter, so a widget moved between canvases never passes
    // for laid out by the one it joins.
    private static long lastGeneration;

    private List<DrawItem> drawItems = [];
    private List<DrawItem> previousItems = [];
    private long generation;
    private long previousGeneration = -1;
    private bool? laidOutActive;
    private bool reuse;
    private Vector2 size = DefaultSize;
    private ITextMeasurer textMeasurer = FixedTextMeasurer.Instance;
    private TextSizing textSizing = TextSizing.Plain;
    private float frameWeight = 1;

    // The children of a widget whose children have sort orders, in the order they are visited, one list for each
    // such widget on the path being walked.
    private readonly List<List<Widget>> byOrder = [];
    private int sortDepth;

    // While a moved subtree is listed: the widgets whose items are still being listed, with where their items end
    // and their children's origin and clip.
    private readonly List<(int End, Vector2 ChildOrigin, RectF ChildClip)> open = [];

    public Canvas(string name = "Canvas")
        : base(name)
    {
        Input = new InputDispatcher(this);
    }

    public Vector2 Size
    {
        get => size;
        set
        {
            if (Set(ref size, value))
            {
                Resized?.Invoke();
            }
        }
    }

    public bool Landscape => size.X > size.Y;

    /// <summary>Raised after <see cref="Size"/> changed, so that what is placed by the screen's shape can move.</summary>
    public event Action? Resized;

    /// <summary>The font metrics labels break their lines with; the host replaces the fixed headless metric.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => textMeasurer;
        set
        {
            if (value != textMeasurer)
            {
                textMeasurer = value;
                // Every label's height may change with the metric: nothing of the last layout can be kept.
                laidOutActive = null;
                Changed();
            }
        }
    }

    /// <summary>The player's text size and the smallest size any text is laid out at.</summary>
    public TextSizing TextSizing
    {
        get => textSizing;
        set
        {
            if (value != textSizing)
            {
                textSizing = value;
                // As with a new metric, every label's lines and heights change.
                laidOutActive = null;
                Changed();
            }
        }
    }

    /// <summary>How much thicker than usual the host draws frames (a high-contrast look draws them heavier).</summary>
    public float FrameWeight
    {
        get => frameWeight;
        set => Set(ref frameWeight, value);
    }

    public InputDispatcher Input { get; }

    /// <summary>The list built by the last <see cref="Layout"/>.</summary>
    public IReadOnlyList<DrawItem> DrawItems => drawItems;

    /// <summary>The list of the last layout as it lies, for readers in this assembly that go through all of it.</summary>
    internal ReadOnlySpan<DrawItem> LaidOut => CollectionsMarshal.AsSpan(drawItems);

    /// <summary>How many layouts have been done; it stays the same while the tree has not changed.</summary>
    public long Layouts { get; private set; }

    internal ButtonIndex Buttons { get; } = new();

    /// <summary>The texts a reader saw at the given layout, kept for the headless helpers until the tree changes.</summary>
    internal (long Layout, IReadOnlyList<string> Texts)? ShownTexts { get; set; }

    /// <summary>
    /// The logical size to show in a window of <paramref name="windowSize"/>: the landscape screen only where it is
    /// drawn at least as large as the portrait one would be, so that turning never makes the text smaller.
    /// </summary>
    public static Vector2 SizeFor(Vector2 windowSize) =>
        FitScale(LandscapeSize, windowSize) > FitScale(DefaultSize, windowSize) ? LandscapeSize : DefaultSize;

    /// <summary>The canvas of the scene: the first one under the root, made with the default size when there is none.</summary>
    public static Canvas Of(Scene.Scene scene) => Find(scene) ?? scene.Root.AddChild(new Canvas());

    /// <summary>The first canvas under the scene's root, or null; asked for on every frame, so without an iterator.</summary>
    public static Canvas? Find(Scene.Scene scene)
    {
        List<Scene.Node> children = scene.Root.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is Canvas canvas)
            {
                return canvas;
            }
        }
        return null;
    }

    /// <summary>
    /// Lets layout containers place their children, then lists every visible widget, parents before children.
    /// While nothing in the tree changed it returns the last list as it is; after a change only the changed
    /// paths are placed again, and the subtrees that stayed as they were are copied from the last list.
    /// </summary>
    public IReadOnlyList<DrawItem> Layout()
    {
        bool active = ActiveInHierarchy;
        if (!LayoutDirty && laidOutActive == active)
        {
            return drawItems;
        }
        reuse = laidOutActive is not null;
        (previousItems, drawItems) = (drawItems, previousItems);
        drawItems.Clear();
        previousGeneration = generation;
        generation = Interlocked.Increment(ref lastGeneration);
        sortDepth = 0;
        if (active)
        {
            var screen = new RectF(0, 0, Size.X, Size.Y);
            Visit(this, Vector2.Zero, Vector2.One, Size, screen);
        }
        previousItems.Clear();
        LayoutDirty = false;
        laidOutActive = active;
        Layouts++;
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
        LayoutSlot slot = widget.Slot;
        return slot.Generation == generation && slot.Start < drawItems.Count && drawItems[slot.Start].Widget == widget
            ? drawItems[slot.Start]
            : null;
    }

    protected override RectF ComputeRect(Vector2 parentSize) => new(0, 0, Size.X, Size.Y);

    private static float FitScale(Vector2 logicalSize, Vector2 windowSize) => MathF.Min(windowSize.X / logicalSize.X, windowSize.Y / logicalSize.Y);

    // The canvas's own buttons are indexed from its construction on; where the canvas itself hangs changes nothing.
    private protected override void Attached()
    {
    }

    private protected override void Detaching()
    {
    }

    private void Visit(Widget widget, Vector2 parentOrigin, Vector2 parentScale, Vector2 parentSize, RectF clip)
    {
        if (reuse && !widget.LayoutDirty && widget.Slot.Generation == previousGeneration && widget.Slot.MovedFrom(parentScale, parentSize, clip))
        {
            if (widget.Slot.Origin == parentOrigin)
            {
                CopySubtree(widget.Slot);
            }
            else
            {
                MoveSubtree(widget.Slot, parentOrigin);
            }
            return;
        }
        int start = drawItems.Count;
        widget.Arrange();
        RectF rect = widget.RectIn(parentSize);
        (Vector2 offset, Vector2 scale) = widget.Placement(parentScale, rect);
        Vector2 origin = parentOrigin + offset;
        var world = new RectF(origin.X, origin.Y, rect.Width * scale.X, rect.Height * scale.Y);
        drawItems.Add(new DrawItem(widget, world, clip, scale));
        Vector2 childShift = widget.ChildOffset * scale;
        VisitChildren(widget, rect, origin + childShift, scale, world, clip);
        widget.Slot = new LayoutSlot(generation, start, drawItems.Count - start, parentOrigin, parentScale, parentSize, clip, offset, childShift);
        widget.LayoutDirty = false;
    }

    /// <summary>
    /// Lists an unchanged subtree placed from another origin: each item's place is worked out again from the terms
    /// the last layout added, in the same order, so it comes out as a full layout would place it; sizes, scales and
    /// clips other than those of a clipping widget's children stay.
    /// </summary>
    private void MoveSubtree(LayoutSlot slot, Vector2 parentOrigin)
    {
        ReadOnlySpan<DrawItem> items = CollectionsMarshal.AsSpan(previousItems).Slice(slot.Start, slot.Count);
        int start = drawItems.Count;
        CollectionsMarshal.SetCount(drawItems, start + items.Length);
        Span<DrawItem> placed = CollectionsMarshal.AsSpan(drawItems).Slice(start);
        open.Clear();
        // The innermost widget still open, kept at hand: where its items end, and its children's origin and clip.
        (int end, Vector2 from, RectF clip) = (items.Length, parentOrigin, slot.Clip);
        for (int i = 0; i < items.Length; i++)
        {
            while (i >= end)
            {
                open.RemoveAt(open.Count - 1);
                (end, from, clip) = open[^1];
            }
            ref readonly DrawItem item = ref items[i];
            Widget widget = item.Widget;
            ref LayoutSlot moved = ref widget.Slot;
            Vector2 origin = from + moved.Offset;
            var world = new RectF(origin.X, origin.Y, item.Rect.Width, item.Rect.Height);
            placed[i] = new DrawItem(widget, world, clip, item.Scale);
            moved.Generation = generation;
            moved.Start = start + i;
            moved.Origin = from;
            moved.Clip = clip;
            if (moved.Count > 1)
            {
                (end, from, clip) = (i + moved.Count, origin + moved.ChildShift, widget.ClipChildren ? clip.Intersect(world) : clip);
                open.Add((end, from, clip));
            }
        }
    }

    /// <summary>Lists an unchanged subtree as the last layout did, noting for each widget in it where it now stands.</summary>
    private void CopySubtree(LayoutSlot slot)
    {
        // Most of the list is copied so on every layout: in one block, each widget's note changed where it lies.
        ReadOnlySpan<DrawItem> items = CollectionsMarshal.AsSpan(previousItems).Slice(slot.Start, slot.Count);
        int start = drawItems.Count;
        drawItems.AddRange(items);
        for (int i = 0; i < items.Length; i++)
        {
            ref LayoutSlot moved = ref items[i].Widget.Slot;
            moved.Generation = generation;
            moved.Start = start + i;
        }
    }

    private void VisitChildren(Widget widget, RectF rect, Vector2 childOrigin, Vector2 scale, RectF world, RectF clip)
    {
        RectF childClip = widget.ClipChildren ? clip.Intersect(world) : clip;
        List<Scene.Node> children = widget.ChildList;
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
        // Sorted once before any is placed, lower orders first and equal ones in sibling order, into a list kept
        // for this depth of the walk.
        if (sortDepth == byOrder.Count)
        {
            byOrder.Add([]);
        }
        List<Widget> order = byOrder[sortDepth++];
        order.Clear();
        foreach (Widget child in widget.ActiveChildWidgets())
        {
            int at = order.Count;
            while (at > 0 && order[at - 1].SortOrder > child.SortOrder)
            {
                at--;
            }
            order.Insert(at, child);
        }
        for (int i = 0; i < order.Count; i++)
        {
            Visit(order[i], childOrigin, scale, rect.Size, childClip);
        }
        order.Clear();
        sortDepth--;
    }
}
