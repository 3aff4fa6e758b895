using System.Numerics;

namespace Wanderer.Engine.Ui;

/// <summary>
/// A vertically scrolling viewport. Its <see cref="Content"/> spans the viewport's width from the top; screens
/// set the content's height (or use a layout that fits its children) and place children in it. Children are
/// clipped to the viewport. The wheel and dragging move <see cref="ScrollOffset"/>, 0 showing the top.
/// </summary>
public class ScrollView : Widget
{
    private Widget content;
    private float offset;
    private bool toEnd;

    public ScrollView(string name = "")
        : base(name)
    {
        RaycastTarget = true;
        ClipChildren = true;
        content = AddChild(new Widget("Content"));
        content.StretchTop(0);
    }

    /// <summary>The scrolled area; a replacement is put under the viewport across its width, keeping its own height.</summary>
    public Widget Content
    {
        get => content;
        set
        {
            if (value == content)
            {
                return;
            }
            float height = value.Height;
            content.RemoveFromParent();
            content = AddChild(value);
            content.StretchTop(height);
        }
    }

    /// <summary>Pixels per wheel notch.</summary>
    public float WheelStep { get; set; } = 40;

    /// <summary>How far the content is scrolled up, kept between 0 and <see cref="MaxScrollOffset"/>.</summary>
    public float ScrollOffset
    {
        get => Math.Clamp(offset, 0, MaxScrollOffset);
        set
        {
            toEnd = false;
            Set(ref offset, Math.Clamp(value, 0, MaxScrollOffset));
        }
    }

    /// <summary>
    /// Shows the end of the content as the next layout fits it: content added just now is scrolled to without laying
    /// the screen out first. Setting <see cref="ScrollOffset"/> before then scrolls there instead.
    /// </summary>
    public void ScrollToEnd()
    {
        toEnd = true;
        Changed();
    }

    /// <summary>The most the content can scroll: how far its bottom reaches below the viewport.</summary>
    public float MaxScrollOffset => MathF.Max(0, content.Rect.Bottom - Rect.Height);

    /// <summary>The scroll indicator as fractions of the viewport's height: where it starts and how long it is (1 when nothing scrolls).</summary>
    public (float Start, float Length) Thumb
    {
        get
        {
            float total = content.Rect.Bottom;
            float view = Rect.Height;
            return total <= view || total <= 0 ? (0, 1) : (ScrollOffset / total, view / total);
        }
    }

    /// <summary>Scrolls the least needed to show <paramref name="descendant"/> whole, or its top when it is taller than the viewport.</summary>
    public void ScrollIntoView(Widget descendant)
    {
        RectF view = WorldRect;
        RectF target = descendant.WorldRect;
        float scale = WorldTransform().Scale.Y;
        if (scale <= 0)
        {
            return;
        }
        if (target.Bottom > view.Bottom)
        {
            ScrollOffset += MathF.Min(target.Bottom - view.Bottom, target.Y - view.Y) / scale;
        }
        else if (target.Y < view.Y)
        {
            ScrollOffset -= (view.Y - target.Y) / scale;
        }
    }

    protected internal override Vector2 ChildOffset => new(0, -ScrollOffset);

    /// <summary>The content's fitted height must be known before the offset is clamped or taken to the end.</summary>
    protected internal override void Arrange()
    {
        content.Arrange();
        if (toEnd)
        {
            offset = MaxScrollOffset;
            toEnd = false;
        }
    }
}
