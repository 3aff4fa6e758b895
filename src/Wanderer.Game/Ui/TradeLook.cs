using Wanderer.Engine.Ui;

namespace Wanderer.Game.Ui;

/// <summary>
/// How a shop or smithy line shows at a glance what can be done with it now: a control whose action
/// would go through is framed in the theme's "can" colour, one that would be refused in its disabled look,
/// and the chosen line in its selected look.
/// </summary>
public static class TradeLook
{
    /// <summary>Tints a button's frame and its caption; the button stays pressable, so a refusal still says why.</summary>
    public static void Tint(Button button, bool can, Theme theme) =>
        (can ? theme.Secondary with { Frame = theme.Can } : theme.Disabled).Apply(button);

    public static void Choose(Button line, bool chosen, Theme theme) => line.Color = chosen ? theme.Selected.Frame : theme.Secondary.Frame;
}
