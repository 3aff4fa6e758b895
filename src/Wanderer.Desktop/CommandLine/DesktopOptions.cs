namespace Wanderer.Desktop.CommandLine;

/// <summary>What the command line asked for; absent options keep the defaults.</summary>
public sealed record DesktopOptions
{
    public const int DefaultWidth = 540;

    public const int DefaultHeight = 960;

    public string? DataDir { get; init; }

    /// <summary>The locale code ("zh-Hans" or "en"); null leaves the choice to the host.</summary>
    public string? Locale { get; init; }

    public int? Seed { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>The size came from the command line: it wins over the size the window had when the game last ended.</summary>
    public bool SizeGiven { get; init; }

    /// <summary>Where to save a screenshot after <see cref="Frames"/> frames; the program then exits.</summary>
    public string? ScreenshotPath { get; init; }

    public int Frames { get; init; } = 30;

    public string? FontFile { get; init; }

    /// <summary>What to open once the scene has started ("settings", "message", "about", "chooser", "reward", "weapon", "ad", "ad-video", "shop", "smithy", a battle: "battle", "battle-weapons", "battle-detail", a cart page: "store", "brewing", "manual", the soul screens "death", "souls" and "book", or the message log "log" and the key bindings "keys"), so a screenshot can show it.</summary>
    public string? Open { get; init; }

    /// <summary>Debug log lines go to the console as well as to the log file.</summary>
    public bool LogToConsole { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>The advertising driver's developer panel opens at start.</summary>
    public bool AdPanel { get; init; }

    /// <summary>Where the journey's inputs are recorded; null: the data folder's <c>journey.rec</c>.</summary>
    public string? RecordPath { get; init; }

    /// <summary>A recording to play back instead of the player's input.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>The replay runs as fast as the frames can be drawn.</summary>
    public bool FastReplay { get; init; }

    /// <summary>The replay runs without a window, as the bot plays.</summary>
    public bool Headless { get; init; }
}
