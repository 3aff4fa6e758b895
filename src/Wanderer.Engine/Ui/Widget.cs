using System.Numerics;
using Wanderer.Engine.Scene;

namespace Wanderer.Engine.Ui;

/// <summary>
/// A node of the widget tree. Its rectangle lives in the parent's space, y pointing down, built from anchors
/// (fractions of the parent's rectangle), a pivot (fraction of its own), the pivot's offset from the anchors and
/// the size beyond the anchors' span. The defaults make plain x/y/width/height: anchors and pivot at the top
/// left, <see cref="AnchoredPosition"/> is the position and <see cref="SizeDelta"/> the size.
/// Widgets hold what is shown; the host draws them.
/// </summary>
public class Widget(string name = "") : Node(name)
{
    private Vector2 anchorMin;
    private Vector2 anchorMax;
    private Vector2 pivot;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 40);
    private int sortOrder;
    private bool clipChildren;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>Whether the pointer stops at this widget; images and controls do, labels and plain containers do not.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>Among siblings, higher orders are drawn later and so lie on top (pop-up windows use it).</summary>
    public int SortOrder
    {
        get => sortOrder;
        set => Set(ref sortOrder, value);
    }

    /// <summary>Whether descendants are cut to this widget's rectangle when drawn and hit.</summary>
    public bool ClipChildren
    {
        get => clipChildren;
        set => Set(ref clipChildren, value);
    }

    /// <summary>Where the last layout listed this widget and what it was placed from (see <see cref="Ui.Canvas.Layout"/>).</summary>
    internal LayoutSlot Slot;

    /// <summary>The rectangle in the parent's space, before this widget's scale.</summary>
    public RectF Rect => ComputeRect(ParentSize);

    public float Width
    {
        get => Rect.Width;
        set => SizeDelta = SizeDelta with { X = value - ((AnchorMax.X - AnchorMin.X) * ParentSize.X) };
    }

    public float Height
    {
        get => Rect.Height;
        set => SizeDelta = SizeDelta with { Y = value - ((AnchorMax.Y - AnchorMin.Y) * ParentSize.Y) };
    }

    /// <summary>The rectangle on the canvas after every ancestor's scale and scrolling.</summary>
    public RectF WorldRect
    {
        get
        {
            (Vector2 origin, Vector2 scale) = WorldTransform();
            Vector2 size = Rect.Size * scale;
            return new RectF(origin.X, origin.Y, size.X, size.Y);
        }
    }

    public Widget? ParentWidget => Parent as Widget;

    /// <summary>The canvas this widget is drawn on, or null while it is detached.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (Node? node = this; node is not null; node = node.Parent)
            {
                if (node is Canvas canvas)
                {
                    return canvas;
                }
            }
            return null;
        }
    }

    /// <summary>Plain placement: top-left corner at (x, y) of the parent, fixed size.</summary>
    public Widget SetRect(float x, float y, float width, float height)
    {
        AnchorMin = AnchorMax = Pivot = Vector2.Zero;
        AnchoredPosition = new Vector2(x, y);
        SizeDelta = new Vector2(width, height);
        return this;
    }

    /// <summary>Fills the parent with margins; the pivot stays where it is (set it first to scale about the centre).</summary>
    public Widget Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2(left, top) + (SizeDelta * Pivot);
        return this;
    }

    /// <summary>A band across the parent's full width, <paramref name="top"/> below its top edge.</summary>
    public Widget StretchTop(float height, float top = 0, float left = 0, float right = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = new Vector2(1, 0);
        Pivot = Vector2.Zero;
        AnchoredPosition = new Vector2(left, top);
        SizeDelta = new Vector2(-(left + right), height);
        return this;
    }

    /// <summary>
    /// Fixed size, its <paramref name="pivot"/> placed at <paramref name="offset"/> from the parent point
    /// <paramref name="anchor"/> (for example anchor and pivot (0.5, 0.5) centre it, (0.5, 1) stand it on the bottom edge).
    /// </summary>
    public Widget Place(Vector2 anchor, Vector2 pivot, Vector2 offset, Vector2 size)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot;
        AnchoredPosition = offset;
        SizeDelta = size;
        return this;
    }

    /// <summary>Sets the same scale on all three axes.</summary>
    public void SetScale(float scale) => Scale = new Vector3(scale, scale, scale);

    /// <summary>
    /// The height this widget wants at the given width when a layout places it, or null to keep its own height.
    /// Text and layout containers that fit their content answer; plain widgets do not.
    /// </summary>
    public virtual float? PreferredHeight(float width) => null;

    /// <summary>The height a layout gives this widget at <paramref name="width"/>.</summary>
    public float LayoutHeight(float width) => PreferredHeight(width) ?? Height;

    /// <summary>The child widgets whose own flag is on, in sibling order.</summary>
    public ActiveChildren ActiveChildWidgets() => new(ChildList);

    /// <summary>Lets layout containers place their children before anything reads their rectangles.</summary>
    protected internal virtual void Arrange()
    {
    }

    /// <summary>Shifts the children's space, as scrolling does.</summary>
    protected internal virtual Vector2 ChildOffset => Vector2.Zero;

    /// <summary>Puts the widget at <paramref name="target"/> of the parent with a fixed size, keeping its pivot; layouts place children so.</summary>
    internal void PlaceAt(RectF target)
    {
        AnchorMin = AnchorMax = Vector2.Zero;
        SizeDelta = target.Size;
        AnchoredPosition = target.Position + (target.Size * Pivot);
    }

    internal RectF RectIn(Vector2 parentSize) => ComputeRect(parentSize);

    protected virtual RectF ComputeRect(Vector2 parentSize)
    {
        Vector2 anchorLow = AnchorMin * parentSize;
        Vector2 span = (AnchorMax - AnchorMin) * parentSize;
        Vector2 size = Vector2.Max(span + SizeDelta, Vector2.Zero);
        Vector2 position = anchorLow + (span * Pivot) + AnchoredPosition - (size * Pivot);
        return new RectF(position.X, position.Y, size.X, size.Y);
    }

    /// <summary>Where this widget's unscaled top-left corner lands on the canvas, and the total scale there.</summary>
    internal (Vector2 Origin, Vector2 Scale) WorldTransform()
    {
        if (ParentWidget is not { } parent)
        {
            return Compose(Vector2.Zero, Vector2.One, Rect);
        }
        (Vector2 origin, Vector2 scale) = parent.WorldTransform();
        return Compose(origin + (parent.ChildOffset * scale), scale, Rect);
    }

    /// <summary>Composes this widget's rectangle and scale onto its parent's transform.</summary>
    internal (Vector2 Origin, Vector2 Scale) Compose(Vector2 parentOrigin, Vector2 parentScale, RectF rect)
    {
        (Vector2 offset, Vector2 scale) = Placement(parentScale, rect);
        return (parentOrigin + offset, scale);
    }

    /// <summary>How far this widget's unscaled top-left corner lies from its parent's origin, and the total scale there.</summary>
    internal (Vector2 Offset, Vector2 Scale) Placement(Vector2 parentScale, RectF rect)
    {
        var own = new Vector2(Scale.X, Scale.Y);
        Vector2 pivotOffset = rect.Size * Pivot;
        Vector2 local = rect.Position + pivotOffset - (pivotOffset * own);
        return (local * parentScale, parentScale * own);
    }

    /// <summary>
    /// Sets a field that decides where something is drawn; a real change marks the path for the next layout.
    /// Returns whether the value changed, for what the field's owner derives from it.
    /// </summary>
    protected bool Set<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }
        field = value;
        Changed();
        return true;
    }

    private protected override void Attached() => Canvas?.Buttons.Add(this);

    private protected override void Detaching() => Canvas?.Buttons.Remove(this);

    private protected override void Renamed(string oldName) => Canvas?.Buttons.Rename(this, oldName);

    private Vector2 ParentSize => ParentWidget?.Rect.Size ?? Vector2.Zero;
}
