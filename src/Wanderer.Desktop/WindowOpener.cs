using Wanderer.Engine.Scene;
using Wanderer.Game.Tool;
using Wanderer.Game.Windows;
using Controller = Wanderer.Game.GameLogic.GameLogic;

namespace Wanderer.Desktop;

/// <summary>Opens a pop-up window, the about panel or the area chooser right after start, so that a screenshot run can show it.</summary>
internal static class WindowOpener
{
    public static void Open(Scene scene, string window)
    {
        if (Window.Instance is not { } windows || LocalString.Instance is not { } text || Controller.Instance is not { } logic)
        {
            scene.Services.Log.Log($"--open {window}: the scene has no windows");
            return;
        }
        switch (window)
        {
            case "settings":
                windows.ShowSetting();
                break;
            case "about":
                logic.Top.ShowAboutGame();
                break;
            case "chooser":
                // As the place button does: the chooser of the current area's discovered sub-areas.
                logic.Bottom.ToPlace();
                break;
            default:
                windows.ShowMessage(text.GetUI("已保存"));
                break;
        }
    }
}
