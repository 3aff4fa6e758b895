using Wanderer.Engine.Audio;
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Localization;
using Wanderer.Engine.Logging;
using Wanderer.Engine.Storage;
using Wanderer.Engine.Time;

namespace Wanderer.Engine.Scene;

/// <summary>What the platform hands to every component: the clock, chance, the data folder, the log and the string tables.</summary>
public sealed class EngineServices
{
    public required IClock Clock { get; init; }

    public required IRandomFactory Random { get; init; }

    public required PersistentDataFolder DataFolder { get; init; }

    public required DebugLog Log { get; init; }

    public required LocalizationService Localization { get; init; }

    /// <summary>The host's sound device; null where there is none, and the scene then plays silently by its own clock.</summary>
    public IAudioOutput? Audio { get; init; }

    /// <summary>The host's window; null in a headless host, which has none to switch to the whole screen.</summary>
    public IHostWindow? Window { get; init; }

    /// <summary>The folder that holds the build's records and string tables.</summary>
    public string ContentPath { get; init; } = DefaultContentPath;

    public static string DefaultContentPath => System.IO.Path.Combine(AppContext.BaseDirectory, "content");
}
