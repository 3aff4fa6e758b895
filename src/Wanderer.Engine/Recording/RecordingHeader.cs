namespace Wanderer.Engine.Recording;

/// <summary>
/// What a journey starts from besides its inputs: the build that played it, the seed, the language, the window's
/// size, and the save it began with (gzip-compressed; null for a new journey).
/// </summary>
public sealed record RecordingHeader(string Version, int Seed, string Locale, int Width, int Height, byte[]? StartSave)
{
    /// <summary>Why this build cannot replay the recording, or null when it can.</summary>
    public string? RefusalFor(string buildVersion) =>
        Version == buildVersion
            ? null
            : $"the recording was made by build {Version} and this is build {buildVersion}: only the build that made it can replay it";
}
