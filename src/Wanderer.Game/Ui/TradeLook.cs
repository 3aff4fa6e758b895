using Wanderer.Engine.Ui;

namespace Wanderer.Game.Ui;

/// <summary>
/// How a shop or smithy line shows at a glance what can be done with it now: a control whose action
/// would go through is drawn in green, one that would be refused in grey, and the chosen line in gold.
/// </summary>
public static class TradeLook
{
    public static readonly Color Can = Color.FromHex("#72fb95");

    public static readonly Color Cannot = new(90, 90, 90);

    public static readonly Color CannotText = new(150, 150, 150);

    public static readonly Color Chosen = Color.FromHex("#DBD384");

    /// <summary>The frame colour of a line that is not chosen: the button's own default.</summary>
    public static readonly Color Plain = new Button().Color;

    /// <summary>Tints a button's frame and its caption; the button stays pressable, so a refusal still says why.</summary>
    public static void Tint(Button button, bool can)
    {
        button.Color = can ? Can : Cannot;
        foreach (Label caption in button.Children.OfType<Label>())
        {
            caption.Color = can ? Color.White : CannotText;
        }
    }

    public static void Choose(Button line, bool chosen) => line.Color = chosen ? Chosen : Plain;
}
