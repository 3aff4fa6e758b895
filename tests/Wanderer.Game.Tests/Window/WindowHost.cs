/*
 * Builds the test kit's scene together with its pop-up windows, for tests that need no whole game.
 */
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Tests.Ui;
using Wanderer.Game.Windows;

namespace Wanderer.Game.Tests.Window;

/// <summary>The kit's scene with the pop-up layer built over the canvas.</summary>
internal static class WindowHost
{
    public static KitHost Create(Action<Scene>? build = null, bool realStrings = false) =>
        KitHost.Create(
            scene =>
            {
                // Set before the caller's own build step, which may therefore already use the
                // windows.
                GameServices.Of(scene).Windows = WindowBuilder.Build(Canvas.Of(scene), LocaleChoice.Known);
                build?.Invoke(scene);
            },
            realStrings);

}
