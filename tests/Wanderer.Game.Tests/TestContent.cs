using Wanderer.Engine.Localization;
using Wanderer.Engine.Scene;
using Wanderer.Game.Scriptable.Loading;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests;

/// <summary>
/// The build's real content, loaded once for the whole test run. Records are read-only in the game, so
/// tests share them; a test that needs to change a record builds its own instead.
/// </summary>
internal static class TestContent
{
    private static readonly Lazy<GameContent> Loaded = new(() => GameContentLoader.Load(Folder));

    /// <summary>The content folder copied next to the test assembly.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content");

    public static GameContent Bundle => Loaded.Value;

    /// <summary>Adds a registry holding the real records to the scene; it becomes the instance when the scene wakes it.</summary>
    public static AllScriptableHandler InstallRegistry(Scene scene) =>
        scene.Root.AddChild(new Node("AllScriptableHandler")).AddComponent(new AllScriptableHandler(Bundle));

    /// <summary>Adds the real string tables of both locales to the service.</summary>
    public static void InstallStrings(LocalizationService service) => Bundle.InstallStrings(service);
}
