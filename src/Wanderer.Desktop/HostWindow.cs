using System.Numerics;
using System.Text.Json.Nodes;
using Raylib_cs;
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Logging;
using Wanderer.Engine.Storage;
using Wanderer.Game.Windows;

namespace Wanderer.Desktop;

/// <summary>
/// The raylib window as the game sees it: switched to the whole screen (borderless, at the screen's own size, so
/// no video mode changes) and back, and its placement kept in the settings file for the next start.
/// </summary>
internal sealed class HostWindow(PersistentDataFolder folder, DebugLog log) : IHostWindow
{
    // The placement to return to from the whole screen, and to keep while on it.
    private WindowPlacement? windowed;

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The placement the window had when the game last ended, or null.</summary>
    /// <param name="settings">the settings as read at start</param>
    public static WindowPlacement? Kept(JsonObject settings) => WindowPlacement.From(settings[WindowPlacement.Member]);

    public void ToggleFullscreen()
    {
        Toggle();
        Keep();
    }

    /// <summary>Once the window is open: back where it stood, if that is still on a screen, and on the whole screen if it was.</summary>
    public void Restore(WindowPlacement? kept)
    {
        if (kept is null)
        {
            return;
        }
        if (kept.IsOnScreen(Screens()))
        {
            Raylib.SetWindowPosition(kept.X, kept.Y);
        }
        else
        {
            log.Log($"the kept window position {kept.X},{kept.Y} is off every screen: the window opens centred");
        }
        // What was kept is already on disk: nothing to write until the window changes or the game ends.
        if (kept.Fullscreen)
        {
            Toggle();
        }
    }

    private void Toggle()
    {
        if (!IsFullscreen)
        {
            windowed = Current();
        }
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Keeps the placement for the next start; the size and place are those of the window off the whole screen.</summary>
    public void Keep()
    {
        bool fullscreen = IsFullscreen;
        WindowPlacement placement = (fullscreen ? windowed : null) ?? Current();
        SettingsFile.Write(folder, WindowPlacement.Member, (placement with { Fullscreen = fullscreen }).ToJson(), log);
    }

    private static WindowPlacement Current()
    {
        Vector2 at = Raylib.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
    }

    private static IEnumerable<(int X, int Y, int Width, int Height)> Screens()
    {
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            Vector2 at = Raylib.GetMonitorPosition(i);
            yield return ((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
    }
}
