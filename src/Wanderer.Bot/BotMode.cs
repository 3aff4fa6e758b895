using Wanderer.Engine.Hosting;
using Wanderer.Game.GameLogic;
using Wanderer.Game.Players;

namespace Wanderer.Bot;

/// <summary>Puts a new game into easy mode as a player would: the settings window's mode button, then the confirmation.</summary>
internal static class BotMode
{
    public static void ToEasy(GameLogic logic, HeadlessHost host)
    {
        foreach (string button in (string[])["setting", "ChangeMode", "Continue"])
        {
            host.ClickButton(button);
            host.RunFrames(1);
        }
        if (logic.PlayerMem.currentMode != PlayerMem.EasyMode)
        {
            throw new InvalidOperationException("the settings window did not switch to easy mode");
        }
    }
}
