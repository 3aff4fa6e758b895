namespace Wanderer.Engine.Ui;

/// <summary>Buttons grouped under a text (a name or a caption); a text with no button left is let go.</summary>
internal sealed class ButtonsByText
{
    private readonly Dictionary<string, List<Button>> byText = [];

    public IReadOnlyList<Button> this[string text] => byText.TryGetValue(text, out List<Button>? buttons) ? buttons : [];

    public void Add(string text, Button button)
    {
        if (!byText.TryGetValue(text, out List<Button>? buttons))
        {
            buttons = [];
            byText[text] = buttons;
        }
        buttons.Add(button);
    }

    public void Remove(string text, Button button)
    {
        if (byText.TryGetValue(text, out List<Button>? buttons))
        {
            buttons.Remove(button);
            if (buttons.Count == 0)
            {
                byText.Remove(text);
            }
        }
    }
}
