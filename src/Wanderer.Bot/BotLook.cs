using Wanderer.Engine.Hosting;
using Wanderer.Game;
using Wanderer.Game.Ui;

namespace Wanderer.Bot;

/// <summary>
/// Now and then changes the look through the settings window's own buttons: a step of the text size, up to the
/// largest and down to the smallest in turn, and the high-contrast switch once a round. It visits at fixed search
/// counts and draws no chance, and clicks take no frame, so the journey stays the one its seed plays.
/// </summary>
internal sealed class BotLook(HeadlessHost host, GameServices game)
{
    /// <summary>Searches between two visits.</summary>
    private const int Every = 250;

    private int visitedAt;
    private int step = Theme.TextSizeStep;

    /// <summary>Visits the settings when it is time and the screen is free; throws when a setting does not take.</summary>
    public void Visit(int searches)
    {
        if (searches == 0 || searches % Every != 0 || searches == visitedAt || game.Windows.SettingWindow!.Node.ActiveSelf)
        {
            return;
        }
        visitedAt = searches;
        Look look = game.Look;
        int size = look.Theme.TextSize;
        if (size + step is > Theme.LargestTextSize or < Theme.SmallestTextSize)
        {
            step = -step;
        }
        bool contrast = look.HighContrast;
        host.ClickButton("setting");
        host.ClickButton(step > 0 ? "LargerText" : "SmallerText");
        if (size == Theme.SmallestTextSize + step)
        {
            host.ClickButton("Contrast");
            contrast = !contrast;
        }
        host.ClickButton("CloseSetting");
        if (look.Theme.TextSize != size + step || look.HighContrast != contrast || host.Canvas.TextSizing.Scale != look.Theme.TextSize / 100f)
        {
            throw new InvalidOperationException($"the look did not take: text {look.Theme.TextSize}% for {size + step}%, contrast {look.HighContrast} for {contrast}");
        }
    }
}
