using Wanderer.Engine.Hosting;
using Wanderer.Engine.Input;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic;

namespace Wanderer.Bot;

/// <summary>
/// A player at the keyboard, once at the start: the message log and the about panel opened and closed by their keys, the focus ring
/// moved by Tab, and the cart's key rebound in the settings (opened by its key) and used, the old key tried, the defaults restored.
/// Nothing of it costs hunger or draws chance, so the journey that follows is the one a mouse player makes.
/// </summary>
internal static class BotKeys
{
    private const string NewCartKey = "J";

    public static void Play(HeadlessHost host, GameLogic logic)
    {
        InputDispatcher input = host.Canvas.Input;
        Expect(host.PressKey(InputActions.OpenLog.Keys[0]) && logic.Game.Windows.MessageLogWindow!.Node.ActiveSelf, "the log key opens no log");
        host.PressKey(Keys.Escape);
        Expect(!logic.Game.Windows.MessageLogWindow!.Node.ActiveSelf, "Escape leaves the log open");
        Expect(host.PressKey(InputActions.OpenAbout.Keys[0]) && logic.Top.AboutGame.ActiveSelf, "the about key opens no about panel");
        host.PressKey(Keys.Escape);
        Expect(!logic.Top.AboutGame.ActiveSelf, "Escape leaves the about panel open");

        for (int i = 0; i < 3; i++)
        {
            host.PressKey(Keys.Tab);
        }
        Expect(input.FocusedButton is not null, "Tab puts the focus ring on no button");

        Expect(host.PressKey(InputActions.OpenSettings.Keys[0]) && logic.Game.Windows.SettingWindow!.Node.ActiveSelf, "the settings key opens no settings");
        host.ClickButton("KeyBindings");
        host.ClickButton("Keys" + InputActions.OpenCart.Id);
        host.PressKey(NewCartKey);
        host.ClickButton("CloseKeyBinding");
        host.ClickButton("CloseSetting");
        Expect(!host.PressKey(InputActions.OpenCart.Keys[0]), "the cart's old key still does something");
        Expect(host.PressKey(NewCartKey) && logic.Game.Context.watchFunPage, "the cart's new key opens no cart");
        host.PressKey(Keys.Escape);

        host.ClickButton("setting");
        host.ClickButton("KeyBindings");
        host.ClickButton("ResetKeys");
        host.ClickButton("CloseKeyBinding");
        host.ClickButton("CloseSetting");
        Expect(input.Bindings.Find(InputActions.OpenCart.Id)!.Keys[0] == InputActions.OpenCart.Keys[0], "the reset keeps the rebound key");
    }

    /// <summary>The first key bound to <paramref name="action"/> now, as the player may have rebound it.</summary>
    public static string KeyOf(HeadlessHost host, InputAction action) => host.Canvas.Input.Bindings.Find(action.Id)!.Keys[0];

    private static void Expect(bool held, string fault)
    {
        if (!held)
        {
            throw new InvalidOperationException("keyboard: " + fault);
        }
    }
}
