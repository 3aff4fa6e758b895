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

    /// <summary>
    /// The button the focus ring is on: moved by Tab, Shift+Tab and the arrows over the buttons the player can
    /// reach (those of the top-most window or screen), pressed by the continue keys. Null until a key moves it,
    /// and again after a pointer press, so the ring shows only to a player at the keyboard.
    /// </summary>
    public Button? FocusedButton { get; private set; }

    /// <summary>While set, the next key is handed to it instead of doing anything (a key being rebound).</summary>
    public Action<string>? KeyCapture { get; set; }

    public void PointerDown(Vector2 point)
    {
        canvas.Layout();
        FocusedButton = null;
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
    /// A named key (see <see cref="Keys"/>). A focused input field takes every key, and a key capture the next one.
    /// Tab and Shift+Tab move the focus ring; a continue key presses the button the ring is on. Otherwise the key
    /// presses the top-most reachable, interactable button of an action it is an own key of, or failing that, of one
    /// it is an alias of; an arrow no button takes moves the ring. True when something took the key.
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
        if (KeyCapture is { } capture)
        {
            KeyCapture = null;
            capture(key);
            return true;
        }
        if (Bindings.Does(key, InputActions.FocusNext.Id) || Bindings.Does(key, InputActions.FocusPrevious.Id))
        {
            return MoveFocus(Bindings.Does(key, InputActions.FocusNext.Id) ? 1 : -1);
        }
        if (Bindings.Does(key, InputActions.Continue.Id) && FocusedButton is { Interactable: true } focused && IsReachable(focused))
        {
            Press(focused, key, null);
            return true;
        }
        return PressTopMost(key, Bindings.OwnedBy(key)) || PressTopMost(key, Bindings.AliasedBy(key)) || MoveFocusToward(key);
    }

    /// <summary>Moves the focus ring <paramref name="step"/> buttons on in drawing order, round from the last to the first.</summary>
    public bool MoveFocus(int step)
    {
        canvas.Layout();
        List<Button> buttons = FocusableButtons();
        if (buttons.Count == 0)
        {
            FocusedButton = null;
            return false;
        }
        int at = FocusedButton is null ? -1 : buttons.IndexOf(FocusedButton);
        int next = at < 0 ? (step > 0 ? 0 : buttons.Count - 1) : (((at + step) % buttons.Count) + buttons.Count) % buttons.Count;
        FocusOn(buttons[next]);
        return true;
    }

    private bool MoveFocusToward(string key)
    {
        Vector2? direction =
            Bindings.Does(key, InputActions.FocusUp.Id) ? -Vector2.UnitY
            : Bindings.Does(key, InputActions.FocusDown.Id) ? Vector2.UnitY
            : Bindings.Does(key, InputActions.FocusLeft.Id) ? -Vector2.UnitX
            : Bindings.Does(key, InputActions.FocusRight.Id) ? Vector2.UnitX
            : null;
        if (direction is not { } toward)
        {
            return false;
        }
        List<Button> buttons = FocusableButtons();
        if (FocusedButton is null || !buttons.Contains(FocusedButton))
        {
            return MoveFocus(toward.X + toward.Y > 0 ? 1 : -1);
        }
        Vector2 from = canvas.ItemOf(FocusedButton)!.Value.Rect.Center;
        // The nearest button ahead, a sideways step counting double, so the ring keeps to its row or column.
        Button? best = buttons
            .Where(button => button != FocusedButton)
            .Select(button => (button, offset: canvas.ItemOf(button)!.Value.Rect.Center - from))
            .Where(candidate => Vector2.Dot(candidate.offset, toward) > 0.5f)
            .OrderBy(candidate => Vector2.Dot(candidate.offset, toward) + (2 * MathF.Abs(Vector2.Dot(candidate.offset, new Vector2(toward.Y, toward.X)))))
            .Select(candidate => candidate.button)
            .FirstOrDefault();
        if (best is not null)
        {
            FocusOn(best);
        }
        return true;
    }

    private void FocusOn(Button button)
    {
        FocusedButton = button;
        ScrollOf(button.ParentWidget)?.ScrollIntoView(button);
        canvas.Layout();
    }

    /// <summary>
    /// The interactable buttons the player could press now, in drawing order: those nothing covers, and those of a
    /// list scrolled out of view whose list itself is not covered (the ring scrolls to them).
    /// </summary>
    private List<Button> FocusableButtons()
    {
        var buttons = new List<Button>();
        foreach (DrawItem item in canvas.DrawItems)
        {
            if (item.Widget is Button { Interactable: true } button && CanPress(button, item))
            {
                buttons.Add(button);
            }
        }
        return buttons;
    }

    // Nothing covers it, or it lies in a list scrolled away from it whose list itself is not covered.
    private bool CanPress(Button button, DrawItem item) => IsReachable(button) || HiddenIn(button, item) is not null;

    // The list that has scrolled the button out of view, where nothing covers the list.
    private ScrollView? HiddenIn(Button button, DrawItem item) =>
        item.VisibleRect.IsEmpty && ScrollOf(button.ParentWidget) is { } scroll && IsUncovered(scroll) ? scroll : null;

    // A scroll view stops no pointer itself: it is uncovered when the pointer at its centre reaches it, something in
    // it, or the panel it lies on.
    private bool IsUncovered(ScrollView scroll)
    {
        if (canvas.ItemOf(scroll) is not { } item || item.VisibleRect.IsEmpty)
        {
            return false;
        }
        Widget? hit = canvas.HitTestLastLayout(item.VisibleRect.Center);
        for (Widget? widget = hit; widget is not null; widget = widget.ParentWidget)
        {
            if (widget == scroll)
            {
                return true;
            }
        }
        for (Widget? widget = scroll; widget is not null; widget = widget.ParentWidget)
        {
            if (widget == hit)
            {
                return true;
            }
        }
        return false;
    }

    private bool PressTopMost(string key, ImmutableHashSet<string> actionIds)
    {
        IReadOnlyList<DrawItem> items = canvas.DrawItems;
        for (int i = items.Count - 1; i >= 0 && !actionIds.IsEmpty; i--)
        {
            if (items[i].Widget is Button { Interactable: true, InputAction: { } action } button && actionIds.Contains(action.Id))
            {
                if (IsReachable(button))
                {
                    Press(button, key, action.Id);
                    return true;
                }
                // A list scrolled away from the button shows it first: the player sees what the key pressed.
                if (HiddenIn(button, items[i]) is { } scroll)
                {
                    scroll.ScrollIntoView(button);
                    Press(button, key, action.Id);
                    return true;
                }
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
