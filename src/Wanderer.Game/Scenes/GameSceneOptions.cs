using System.Text.Json.Nodes;
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Ads;
using Wanderer.Engine.Localization;
using Wanderer.Game.Scriptable.Loading;

namespace Wanderer.Game.Scenes;

/// <summary>What the host decides about one run of the game; the data folder, clock and seed come with the scene's services.</summary>
public sealed class GameSceneOptions
{
    /// <summary>A locale code asked for on the command line ("zh-Hans", "en"); else the saved choice, else the system's language.</summary>
    public string? Locale { get; init; }

    /// <summary>The locales the host can show (English alone without a Chinese font); null: both. Neither the start nor the settings' switch picks another.</summary>
    public IReadOnlyList<Locale>? Locales { get; init; }

    /// <summary>The settings file as the host read it at start; null reads the data folder's.</summary>
    public JsonObject? Settings { get; init; }

    /// <summary>Content already loaded (tests share one); null loads the scene's content folder.</summary>
    public GameContent? Content { get; init; }

    /// <summary>Ends the application when the player ends the game; the headless host leaves it empty.</summary>
    public Action? Quit { get; init; }

    public string GameVersion { get; init; } = "1.0.0";

    /// <summary>The build's version and date, shown in the about panel.</summary>
    public BuildInfo? Build { get; init; }

    /// <summary>Shows the advertising driver's developer panel at start.</summary>
    public bool AdPanel { get; init; }

    /// <summary>How long the local ad service takes; null: its own timings.</summary>
    public LocalAdTimings? AdTimings { get; init; }
}
