using System.Numerics;

namespace Wanderer.Engine.Ui;

/// <summary>
/// Reads a canvas and acts on it the way a player does, for tests and the bot: buttons are found by name or
/// caption and clicked through the input dispatcher, so a hidden, covered or disabled button does not click.
/// </summary>
public sealed class ScreenDriver(Canvas canvas)
{
    // The windows over the screen, gathered again whenever the shown texts are read (after every change).
    private readonly List<RectF> covers = [];

    // The buttons a click looks for, narrowed to those it can press; kept from one click to the next.
    private readonly List<Button> matches = [];

    /// <summary>The canvas this driver reads and acts on.</summary>
    public Canvas Canvas => canvas;

    /// <summary>A label showing <paramref name="text"/> (tags ignored): a visible one first, else a hidden one, else null.</summary>
    public Label? FindByText(string text)
    {
        canvas.Layout();
        Label? hidden = null;
        foreach (Label label in canvas.SelfAndDescendants().OfType<Label>())
        {
            if (label.PlainText != text && label.Text != text)
            {
                continue;
            }
            if (IsShown(label))
            {
                return label;
            }
            hidden ??= label;
        }
        return hidden;
    }

    /// <summary>
    /// The texts a player sees, in drawing order, tags removed, empty ones left out: labels that are shown, not
    /// scrolled away, and whose centre no later-drawn, non-transparent image (a window) covers.
    /// </summary>
    public IReadOnlyList<string> VisibleTexts()
    {
        canvas.Layout();
        // Texts, placement and what covers them all mark the tree: the same layout shows the same texts.
        if (canvas.ShownTexts is { } known && known.Layout == canvas.Layouts)
        {
            return known.Texts;
        }
        ReadOnlySpan<DrawItem> items = canvas.LaidOut;
        var texts = new List<string>(canvas.ShownTexts?.Texts.Count ?? 0);
        // Walked from the top-most item down, so that the covers met so far are exactly those drawn later. Only
        // labels and images count; most items are neither, and are passed over without placing them.
        covers.Clear();
        for (int i = items.Length - 1; i >= 0; i--)
        {
            ref readonly DrawItem item = ref items[i];
            if (item.Widget is Label label)
            {
                RectF visible = item.VisibleRect;
                if (!visible.IsEmpty && label.PlainText is { Length: > 0 } text && !Covered(visible.Center))
                {
                    texts.Add(text);
                }
            }
            else if (item.Widget is Image { Color.A: > 0 } && item.VisibleRect is { IsEmpty: false } cover)
            {
                covers.Add(cover);
            }
        }
        texts.Reverse();
        canvas.ShownTexts = (canvas.Layouts, texts);
        return texts;
    }

    /// <summary>The buttons a click would reach now and that would act, in drawing order.</summary>
    public IReadOnlyList<Button> ClickableButtons()
    {
        canvas.Layout();
        return canvas.DrawItems.Select(i => i.Widget).OfType<Button>().Where(b => b.Interactable && canvas.Input.IsReachable(b)).ToList();
    }

    /// <summary>The caption a player reads on a button (its first label, tags removed), or "" when it has none.</summary>
    public static string Caption(Button button) => button.Caption;

    /// <summary>Clicks the button named or captioned <paramref name="nameOrText"/>; throws, saying why, when it cannot.</summary>
    public void ClickButton(string nameOrText)
    {
        if (TryClickButton(nameOrText) is { } why)
        {
            throw new InvalidOperationException(why);
        }
    }

    /// <summary>
    /// Clicks the top-most matching button that a pointer can reach, first scrolling its list to it. Returns null
    /// when it clicked, or why it could not.
    /// </summary>
    public string? TryClickButton(string nameOrText)
    {
        // Narrowed in place, in a list kept for the next click, as the bot clicks many times per search.
        List<Button> buttons = Matching(nameOrText);
        if (buttons.Count == 0)
        {
            return $"No button named or captioned \"{nameOrText}\". Visible texts: {string.Join(" | ", VisibleTexts())}";
        }
        KeepShown(buttons);
        if (buttons.Count == 0)
        {
            return $"Button \"{nameOrText}\" is hidden. Visible texts: {string.Join(" | ", VisibleTexts())}";
        }
        KeepInteractable(buttons);
        if (buttons.Count == 0)
        {
            return $"Button \"{nameOrText}\" is not interactable";
        }
        canvas.Layout();
        Vector2? point = TopMostReachable(buttons);
        if (point is null)
        {
            // Only when none can be reached as the screen stands does the list scroll, as a player would: the
            // first one in the tree's order that can be brought into view.
            List<Button> enabled = [.. canvas.SelfAndDescendants().OfType<Button>().Where(buttons.Contains)];
            foreach (Button button in enabled)
            {
                BringIntoView(button);
                canvas.Layout();
                if (canvas.Input.ReachablePoint(button) is { } reached)
                {
                    point = reached;
                    break;
                }
            }
        }
        if (point is not { } at)
        {
            return $"Button \"{nameOrText}\" is covered or out of view. Visible texts: {string.Join(" | ", VisibleTexts())}";
        }
        canvas.Input.Click(at);
        return null;
    }

    /// <summary>Clicks the named input field and types <paramref name="text"/> into it.</summary>
    public void TypeInto(string fieldName, string text)
    {
        InputField field = canvas.SelfAndDescendants().OfType<InputField>().FirstOrDefault(f => f.Name == fieldName)
            ?? throw new InvalidOperationException($"No input field named \"{fieldName}\"");
        canvas.Layout();
        BringIntoView(field);
        canvas.Layout();
        canvas.Input.Click(canvas.Input.ReachablePoint(field) ?? throw new InvalidOperationException($"Input field \"{fieldName}\" cannot be reached"));
        canvas.Input.TypeText(text);
    }

    /// <summary>Presses the named slider where its value is <paramref name="value"/>, through the dispatcher; throws when it cannot be reached.</summary>
    public void SetSlider(string sliderName, float value)
    {
        Slider slider = canvas.SelfAndDescendants().OfType<Slider>().FirstOrDefault(s => s.Name == sliderName)
            ?? throw new InvalidOperationException($"No slider named \"{sliderName}\"");
        canvas.Layout();
        BringIntoView(slider);
        canvas.Layout();
        RectF rect = canvas.ItemOf(slider)?.Rect ?? RectF.Empty;
        var point = new Vector2(rect.X + (rect.Width * Math.Clamp(value, 0f, 1f)), rect.Center.Y);
        if (canvas.Input.ReachablePoint(slider) is null || InputDispatcher.ControlOf(canvas.HitTestLastLayout(point)) != slider)
        {
            throw new InvalidOperationException($"Slider \"{sliderName}\" is hidden, covered or out of view");
        }
        canvas.Input.PointerDown(point);
        canvas.Input.PointerUp(point);
    }

    /// <summary>Turns the wheel over the named scroll view; positive notches scroll towards the top. False when it is not on screen.</summary>
    public bool Scroll(string scrollViewName, float notches)
    {
        canvas.Layout();
        return canvas.DrawItems.FirstOrDefault(i => i.Widget is ScrollView && i.Widget.Name == scrollViewName) is { Widget: not null } item
            && !item.VisibleRect.IsEmpty
            && canvas.Input.Wheel(item.VisibleRect.Center, notches);
    }

    /// <summary>The buttons under the canvas named or captioned <paramref name="nameOrText"/>, from the canvas's index.</summary>
    private List<Button> Matching(string nameOrText)
    {
        matches.Clear();
        matches.AddRange(canvas.Buttons.Named(nameOrText));
        IReadOnlyList<Button> captioned = canvas.Buttons.Captioned(nameOrText);
        for (int i = 0; i < captioned.Count; i++)
        {
            if (captioned[i].Name != nameOrText)
            {
                matches.Add(captioned[i]);
            }
        }
        return matches;
    }

    private void KeepShown(List<Button> buttons)
    {
        int kept = 0;
        for (int i = 0; i < buttons.Count; i++)
        {
            if (buttons[i].ActiveInHierarchy && buttons[i].Canvas == canvas)
            {
                buttons[kept++] = buttons[i];
            }
        }
        buttons.RemoveRange(kept, buttons.Count - kept);
    }

    private static void KeepInteractable(List<Button> buttons)
    {
        int kept = 0;
        for (int i = 0; i < buttons.Count; i++)
        {
            if (buttons[i].Interactable)
            {
                buttons[kept++] = buttons[i];
            }
        }
        buttons.RemoveRange(kept, buttons.Count - kept);
    }

    private Vector2? TopMostReachable(List<Button> buttons)
    {
        IReadOnlyList<DrawItem> items = canvas.DrawItems;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].Widget is Button button && buttons.Contains(button) && canvas.Input.ReachablePoint(button) is { } point)
            {
                return point;
            }
        }
        return null;
    }

    private bool Covered(Vector2 point)
    {
        foreach (RectF cover in covers)
        {
            if (cover.Contains(point))
            {
                return true;
            }
        }
        return false;
    }

    private bool IsShown(Widget widget) => canvas.ItemOf(widget) is { VisibleRect.IsEmpty: false };

    private static void BringIntoView(Widget widget)
    {
        for (Widget? ancestor = widget.ParentWidget; ancestor is not null; ancestor = ancestor.ParentWidget)
        {
            if (ancestor is ScrollView scroll)
            {
                scroll.ScrollIntoView(widget);
            }
        }
    }
}
