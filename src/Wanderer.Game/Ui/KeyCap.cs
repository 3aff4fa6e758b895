using System.Numerics;
using Wanderer.Engine.Input;
using Wanderer.Engine.Ui;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Ui;

/// <summary>
/// A button's key, shown as a small muted label at its right edge and read from the key table, so the caption
/// keeps only its words (tests and the bot press buttons by them). The caption gives up the room the key takes.
/// </summary>
public static class KeyCap
{
    public const string LabelName = "Key";

    /// <summary>Room for a one-letter key and for a named one (Enter, Tab, 空格).</summary>
    private const float LetterWidth = 30;

    private const float WordWidth = 64;

    /// <summary>
    /// Binds <paramref name="action"/> to <paramref name="button"/> and shows its key; null unbinds and hides it.
    /// A narrow button shows it in its top right <paramref name="corner"/>, leaving the caption its whole width.
    /// </summary>
    public static Button Bind(Button button, InputAction? action, bool corner = false)
    {
        button.InputAction = action;
        Label? cap = Cap(button);
        LocalString text = GameServices.Of(button).Text;
        if (cap is null)
        {
            if (action is null)
            {
                return button;
            }
            cap = corner ? AddCorner(button) : Add(button, KeyHelp.CapName(action, text.GetUI));
        }
        // The key the player bound, where the button is on a canvas; a pooled button at rest shows the table's own.
        cap.GetComponent<LocalText>()!.Show(() => action is null ? "" : KeyHelp.CapName(button.Canvas?.Input.Bindings.Find(action.Id) ?? action, text.GetUI));
        return button;
    }

    /// <summary>Shows every key under <paramref name="root"/> again, as the bindings now have it.</summary>
    public static void Refresh(Widget root)
    {
        foreach (Label cap in root.SelfAndDescendants().OfType<Label>().Where(label => label.Name == LabelName))
        {
            if (cap.GetComponent<LocalText>() is { GetText: { } keyName } shown)
            {
                shown.Show(keyName);
            }
        }
    }

    private static Label? Cap(Button button)
    {
        // Asked for on every bind of a pooled button: walked by index, no enumerator.
        IReadOnlyList<Engine.Scene.Node> children = button.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is Label { Name: LabelName } cap)
            {
                return cap;
            }
        }
        return null;
    }

    // The button's own caption, or the first label it holds (a caption with its own text source).
    private static Label? Caption(Button button) => button.Label ?? button.Children.OfType<Label>().FirstOrDefault();

    private static Label Add(Button button, string shown)
    {
        Label? caption = Caption(button);
        // By the key as drawn: an arrow is one sign, though the table names it by a word.
        float width = shown.Length == 1 ? LetterWidth : WordWidth;
        if (caption is not null)
        {
            // The caption's left edge stays; its right edge moves in by the key's room.
            caption.SizeDelta -= new Vector2(width, 0);
            caption.AnchoredPosition -= new Vector2(width * caption.Pivot.X, 0);
        }
        Label cap = Make(button);
        cap.AnchorMin = new Vector2(1, 0);
        cap.AnchorMax = new Vector2(1, 1);
        cap.Pivot = new Vector2(1, 0);
        cap.AnchoredPosition = new Vector2(-8, 0);
        cap.SizeDelta = new Vector2(width - 8, 0);
        return cap;
    }

    private static Label AddCorner(Button button)
    {
        Label? caption = Caption(button);
        Label cap = Make(button);
        if (caption is not null)
        {
            // A caption long enough to reach the corner (a second line, a large text) keeps clear of the key.
            caption.CornerLabel = cap;
        }
        cap.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(-3, 1), new Vector2(WordWidth, 28));
        cap.VerticalAlign = VerticalAlignment.Top;
        return cap;
    }

    private static Label Make(Button button)
    {
        Label cap = button.AddChild(new Label(LabelName)
        {
            FontSize = WidgetTemplates.SubFont,
            HorizontalAlign = HorizontalAlignment.Right,
            VerticalAlign = VerticalAlignment.Middle,
            ShrinkToFit = true,
        });
        cap.AddComponent(new LocalText { text = cap });
        cap.AddComponent(new Themed { Apply = theme => cap.Color = theme.MutedText });
        return cap;
    }
}
