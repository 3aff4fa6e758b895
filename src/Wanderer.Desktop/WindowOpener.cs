using Wanderer.Engine.Scene;
using Wanderer.Game.Tool;
using Wanderer.Game.Windows;

namespace Wanderer.Desktop;

/// <summary>Opens a pop-up window right after start, so that a screenshot run can show it.</summary>
internal static class WindowOpener
{
    public static void Open(Scene scene, string window)
    {
        if (Window.Instance is not { } windows || LocalString.Instance is not { } text)
        {
            scene.Services.Log.Log($"--open {window}: the scene has no windows");
            return;
        }
        if (window == "settings")
        {
            windows.ShowSetting();
        }
        else
        {
            windows.ShowMessage(text.GetUI("已保存"));
        }
    }
}
