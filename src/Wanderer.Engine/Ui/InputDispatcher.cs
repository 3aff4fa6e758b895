using System.Collections.Immutable;
using System.Numerics;
using Wanderer.Engine.Input;
using Wanderer.Engine.Recording;

namespace Wanderer.Engine.Ui;

/// <summary>
/// Turns pointer, wheel and key input in canvas coordinates into widget actions. The pointer goes to the
/// top-most visible widget that stops it; the control it belongs to (button, slider, input field) takes it.
/// A press that moves further than <see cref="DragThreshold"/> inside a scroll view scrolls instead of
/// clicking. A button clicks when the pointer goes up over the button it went down on.
/// </summary>
public sealed class InputDispatcher
{
    public const float DragThreshold = 8;

    private readonly Canvas canvas;
    private Widget? pressed;
    private ScrollView? dragScroll;
    private Vector2 downAt;
    private float downOffset;
    private bool dragging;
    private Button? hovered;

    internal InputDispatcher(Canvas canvas)
    {
        this.canvas = canvas;
    }

    /// <summary>Which keys do which actions; a scene may hand over others.</summary>
    public KeyBindings Bindings { get; set; } = KeyBindings.Default;

    /// <summary>Told of every input a control takes (a button pressed, a slider moved, an edit ended), for a recording; its frame is left 0.</summary>
    public Action<InputEvent>? ActedOn { get; set; }

    /// <summary>The input field that takes typed characters, or null.</summary>
    public InputField? Focused { get; private set; }

    public void PointerDown(Vector2 point)
    {
        canvas.Layout();
        Widget? hit = canvas.HitTestLastLayout(point);
        Widget? control = ControlOf(hit);
        if (Focused is not null && control != Focused)
        {
            EndEdit();
        }
        pressed = control;
        downAt = point;
        dragging = false;
        dragScroll = ScrollOf(hit);
        downOffset = dragScroll?.ScrollOffset ?? 0;
        switch (control)
        {
            case Button { Interactable: true } button:
                button.IsPressed = true;
                break;
            case Slider slider:
                Drag(slider, point);
                break;
        }
    }

    public void PointerMove(Vector2 point)
    {
        canvas.Layout();
        Hover(ControlOf(canvas.HitTestLastLayout(point)) as Button);
        if (pressed is Slider slider)
        {
            Drag(slider, point);
            return;
        }
        if (dragScroll is null || pressed is InputField { IsFocused: true })
        {
            return;
        }
        if (!dragging && Vector2.Distance(point, downAt) > DragThreshold)
        {
            dragging = true;
            if (pressed is Button button)
            {
                button.IsPressed = false;
            }
        }
        if (dragging)
        {
            float scale = dragScroll.WorldTransform().Scale.Y;
            dragScroll.ScrollOffset = downOffset - ((point.Y - downAt.Y) / (scale > 0 ? scale : 1));
        }
    }

    public void PointerUp(Vector2 point)
    {
        canvas.Layout();
        Widget? control = ControlOf(canvas.HitTestLastLayout(point));
        Widget? released = pressed;
        bool wasDrag = dragging;
        pressed = null;
        dragScroll = null;
        dragging = false;
        if (released is Button button)
        {
            button.IsPressed = false;
        }
        if (wasDrag || control != released)
        {
            return;
        }
        switch (released)
        {
            case Button clicked:
                Press(clicked, null, null);
                break;
            case InputField { Interactable: true } field:
                Focus(field);
                break;
        }
    }

    /// <summary>A press and release at one point.</summary>
    public void Click(Vector2 point)
    {
        PointerDown(point);
        PointerUp(point);
    }

    /// <summary>Scrolls the scroll view under the pointer; positive notches move towards the top. False when none is there.</summary>
    public bool Wheel(Vector2 point, float notches)
    {
        ScrollView? scroll = ScrollOf(canvas.HitTest(point));
        if (scroll is null)
        {
            return false;
        }
        scroll.ScrollOffset -= notches * scroll.WheelStep;
        return true;
    }

    /// <summary>
    /// A named key (see <see cref="Keys"/>). A focused input field takes every key; otherwise the key presses the
    /// top-most reachable, interactable button of an action it is an own key of, or failing that, of one it is an
    /// alias of. True when something took the key.
    /// </summary>
    public bool KeyPress(string key)
    {
        canvas.Layout();
        if (FocusedField() is { } field)
        {
            if (field.Key(key))
            {
                EndEdit();
            }
            return true;
        }
        return PressTopMost(key, Bindings.OwnedBy(key)) || PressTopMost(key, Bindings.AliasedBy(key));
    }

    private bool PressTopMost(string key, ImmutableHashSet<string> actionIds)
    {
        IReadOnlyList<DrawItem> items = canvas.DrawItems;
        for (int i = items.Count - 1; i >= 0 && !actionIds.IsEmpty; i--)
        {
            if (items[i].Widget is Button { Interactable: true, InputAction: { } action } button
                && actionIds.Contains(action.Id)
                && IsReachable(button))
            {
                Press(button, key, action.Id);
                return true;
            }
        }
        return false;
    }

    /// <summary>Characters typed by the player; they go to the focused input field, if any.</summary>
    public void TypeText(string text)
    {
        FocusedField()?.Type(text);
    }

    public void Focus(InputField field)
    {
        if (Focused == field)
        {
            return;
        }
        EndEdit();
        Focused = field;
        field.IsFocused = true;
        field.Caret = field.Text.Length;
    }

    /// <summary>Ends the edit of the focused field, which reports its text.</summary>
    public void EndEdit()
    {
        if (Focused is not { } field)
        {
            return;
        }
        Focused = null;
        field.IsFocused = false;
        ActedOn?.Invoke(new InputEvent(0, InputEventKind.Edit, WidgetPath.Of(field), field.Text));
        field.OnEndEdit.Invoke(field.Text);
    }

    // Told before the press runs: when the press throws, the recording still holds the input that led to it.
    private void Press(Button button, string? key, string? action)
    {
        if (button.Interactable)
        {
            ActedOn?.Invoke(new InputEvent(0, InputEventKind.Press, WidgetPath.Of(button), Key: key, Action: action));
            button.Press();
        }
    }

    private void Drag(Slider slider, Vector2 point)
    {
        float before = slider.Value;
        slider.DragTo(point.X);
        if (slider.Value != before)
        {
            ActedOn?.Invoke(new InputEvent(0, InputEventKind.Slide, WidgetPath.Of(slider), slider.Value.ToString("R", System.Globalization.CultureInfo.InvariantCulture)));
        }
    }

    /// <summary>The control (button, slider, input field) the pointer at <paramref name="point"/> reaches, or null.</summary>
    public Widget? ControlAt(Vector2 point) => ControlOf(canvas.HitTest(point));

    /// <summary>
    /// Where a pointer would reach <paramref name="control"/>: the centre of its visible part, when nothing lies over
    /// it there; null when it is hidden, clipped away or covered. Uses the last layout.
    /// </summary>
    public Vector2? ReachablePoint(Widget control)
    {
        if (canvas.ItemOf(control) is not { } item || item.VisibleRect.IsEmpty)
        {
            return null;
        }
        Vector2 centre = item.VisibleRect.Center;
        return ControlOf(canvas.HitTestLastLayout(centre)) == control ? centre : null;
    }

    public bool IsReachable(Widget control) => ReachablePoint(control) is not null;

    internal static Widget? ControlOf(Widget? hit)
    {
        for (Widget? widget = hit; widget is not null; widget = widget.ParentWidget)
        {
            switch (widget)
            {
                case Button or Slider or InputField:
                    return widget;
                case ScrollView:
                    return null;
            }
        }
        return null;
    }

    private static ScrollView? ScrollOf(Widget? hit)
    {
        for (Widget? widget = hit; widget is not null; widget = widget.ParentWidget)
        {
            if (widget is ScrollView scroll)
            {
                return scroll;
            }
        }
        return null;
    }

    private InputField? FocusedField()
    {
        if (Focused is { } field && (!field.ActiveInHierarchy || field.Canvas != canvas))
        {
            // A field hidden while focused keeps what was typed.
            EndEdit();
        }
        return Focused;
    }

    private void Hover(Button? button)
    {
        if (hovered == button)
        {
            return;
        }
        if (hovered is not null)
        {
            hovered.IsHovered = false;
        }
        hovered = button;
        if (button is not null)
        {
            button.IsHovered = true;
        }
    }
}
