using System.Numerics;
using Wanderer.Engine.Text;

namespace Wanderer.Engine.Ui;

/// <summary>
/// A one-line text box. A click focuses it; typed characters go in at the caret, Backspace and Delete remove,
/// Left, Right, Home and End move the caret; Enter, Escape or a click elsewhere ends the edit and runs
/// <see cref="OnEndEdit"/>. Its child label shows the text as typed (no tags), or the placeholder when empty.
/// </summary>
public class InputField : Image
{
    private string text = "";
    private int caret;
    private string placeholder = "";
    private Color textColor = Color.White;
    private Color placeholderColor = new(140, 140, 140);
    private float textShift;

    public InputField(string name = "")
        : base(name, new Color(40, 40, 40))
    {
        ClipChildren = true;
        TextLabel = AddChild(new Label("Text") { Wrap = false, UseRichText = false, VerticalAlign = VerticalAlignment.Middle });
        TextLabel.Stretch(Margin, 0, Margin, 0);
        Refresh();
    }

    private const float Margin = 8;

    public Label TextLabel { get; }

    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnEndEdit { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public string Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value ?? "";
            Refresh();
        }
    }

    public Color TextColor
    {
        get => textColor;
        set
        {
            textColor = value;
            Refresh();
        }
    }

    public Color PlaceholderColor
    {
        get => placeholderColor;
        set
        {
            placeholderColor = value;
            Refresh();
        }
    }

    public bool IsFocused { get; internal set; }

    public string Text
    {
        get => text;
        set
        {
            string limited = Limit(value ?? "");
            caret = Math.Min(caret, limited.Length);
            if (limited != text)
            {
                text = limited;
                OnValueChanged.Invoke(text);
            }
            Refresh();
        }
    }

    /// <summary>Caret position in UTF-16 units, 0 before the first character.</summary>
    public int Caret
    {
        get => caret;
        set => Set(ref caret, Math.Clamp(value, 0, text.Length));
    }

    /// <summary>Where the host draws the caret: its top-left in the field's space (unscaled) and its height.</summary>
    public (Vector2 Position, float Height) CaretLine
    {
        get
        {
            ITextMeasurer measurer = Canvas?.TextMeasurer ?? FixedTextMeasurer.Instance;
            RectF rect = TextLabel.Rect;
            float height = measurer.LineHeight(TextLabel.FontSize);
            float x = rect.X + measurer.Measure(text[..caret], TextLabel.FontSize);
            return (new Vector2(x, rect.Y + ((rect.Height - height) / 2)), height);
        }
    }

    /// <summary>Shifts a text longer than the field so that the caret stays inside it.</summary>
    protected internal override void Arrange()
    {
        ITextMeasurer measurer = Canvas?.TextMeasurer ?? FixedTextMeasurer.Instance;
        float caretX = measurer.Measure(text[..caret], TextLabel.FontSize);
        float room = MathF.Max(0, Width - (2 * Margin));
        textShift = Math.Clamp(textShift, MathF.Max(0, caretX - room), caretX);
        TextLabel.AnchoredPosition = new Vector2(Margin - textShift, 0);
    }

    internal void Type(string typed)
    {
        string clean = new(typed.Where(c => !char.IsControl(c)).ToArray());
        // At the limit the typing is cut, never the text after the caret.
        if (CharacterLimit > 0)
        {
            clean = Cut(clean, Math.Max(0, CharacterLimit - text.Length));
        }
        int at = caret;
        Text = text.Insert(at, clean);
        Caret = at + clean.Length;
    }

    /// <summary>Handles an editing key; true when the key ends the edit.</summary>
    internal bool Key(string key)
    {
        switch (key)
        {
            case Keys.Backspace when caret > 0:
                int back = UnitsBefore();
                caret -= back;
                Text = text.Remove(caret, back);
                break;
            case Keys.Delete when caret < text.Length:
                Text = text.Remove(caret, UnitsAfter());
                break;
            case Keys.Left when caret > 0:
                Caret = caret - UnitsBefore();
                break;
            case Keys.Right when caret < text.Length:
                Caret = caret + UnitsAfter();
                break;
            case Keys.Home:
                Caret = 0;
                break;
            case Keys.End:
                Caret = text.Length;
                break;
            case Keys.Enter or Keys.Escape:
                return true;
        }
        return false;
    }

    // The caret steps over a character outside the basic plane whole, so no edit splits its surrogate pair.
    private int UnitsBefore() => caret >= 2 && char.IsSurrogatePair(text[caret - 2], text[caret - 1]) ? 2 : 1;

    private int UnitsAfter() => caret + 1 < text.Length && char.IsSurrogatePair(text[caret], text[caret + 1]) ? 2 : 1;

    private string Limit(string value) => CharacterLimit > 0 ? Cut(value, CharacterLimit) : value;

    /// <summary>The first <paramref name="length"/> units, never keeping half of a surrogate pair.</summary>
    private static string Cut(string value, int length)
    {
        if (value.Length <= length)
        {
            return value;
        }
        if (length > 0 && char.IsHighSurrogate(value[length - 1]))
        {
            length--;
        }
        return value[..length];
    }

    private void Refresh()
    {
        bool empty = text.Length == 0;
        TextLabel.Text = empty ? placeholder : text;
        TextLabel.Color = empty ? placeholderColor : textColor;
    }
}
