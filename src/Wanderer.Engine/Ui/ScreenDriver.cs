namespace Wanderer.Engine.Ui;

/// <summary>
/// Reads a canvas and acts on it the way a player does, for tests and the bot: buttons are found by name or
/// caption and clicked through the input dispatcher, so a hidden, covered or disabled button does not click.
/// </summary>
public sealed class ScreenDriver(Canvas canvas)
{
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

    /// <summary>The texts of the visible labels in drawing order, tags removed, empty ones left out.</summary>
    public IReadOnlyList<string> VisibleTexts()
    {
        var texts = new List<string>();
        foreach (DrawItem item in canvas.Layout())
        {
            if (item.Widget is Label label && !item.VisibleRect.IsEmpty && label.PlainText is { Length: > 0 } text)
            {
                texts.Add(text);
            }
        }
        return texts;
    }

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
        List<Button> matches = canvas.SelfAndDescendants().OfType<Button>().Where(b => b.Name == nameOrText || Caption(b) == nameOrText).ToList();
        if (matches.Count == 0)
        {
            return $"No button named or captioned \"{nameOrText}\". Visible texts: {string.Join(" | ", VisibleTexts())}";
        }
        List<Button> shown = matches.Where(b => b.ActiveInHierarchy && b.Canvas == canvas).ToList();
        if (shown.Count == 0)
        {
            return $"Button \"{nameOrText}\" is hidden";
        }
        List<Button> enabled = shown.Where(b => b.Interactable).ToList();
        if (enabled.Count == 0)
        {
            return $"Button \"{nameOrText}\" is not interactable";
        }
        canvas.Layout();
        foreach (Button button in enabled)
        {
            BringIntoView(button);
        }
        canvas.Layout();
        Button? target = null;
        System.Numerics.Vector2 point = default;
        foreach (DrawItem item in canvas.DrawItems)
        {
            if (item.Widget is Button b && enabled.Contains(b) && canvas.Input.ReachablePoint(b) is { } reach)
            {
                target = b;
                point = reach;
            }
        }
        if (target is null)
        {
            return $"Button \"{nameOrText}\" is covered or out of view";
        }
        canvas.Input.Click(point);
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

    /// <summary>Turns the wheel over the named scroll view; positive notches scroll towards the top. False when it is not on screen.</summary>
    public bool Scroll(string scrollViewName, float notches)
    {
        canvas.Layout();
        return canvas.DrawItems.FirstOrDefault(i => i.Widget is ScrollView && i.Widget.Name == scrollViewName) is { Widget: not null } item
            && !item.VisibleRect.IsEmpty
            && canvas.Input.Wheel(item.VisibleRect.Center, notches);
    }

    private static string Caption(Button button) =>
        button.Label?.PlainText ?? button.SelfAndDescendants().OfType<Label>().FirstOrDefault()?.PlainText ?? "";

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
