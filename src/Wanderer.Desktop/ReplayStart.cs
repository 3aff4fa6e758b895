using Wanderer.Desktop.CommandLine;
using Wanderer.Engine.Recording;
using Wanderer.Game.Scenes;

namespace Wanderer.Desktop;

/// <summary>Reads and checks the recording a replay plays, and readies the folder it plays in.</summary>
internal static class ReplayStart
{
    /// <summary>
    /// The options the replay runs with: the recording's seed, language and window size, and its own data folder
    /// (the named one, else one beside the recording). Null, with <paramref name="error"/> for the player, when the
    /// recording cannot be read, is of another build, or the folder cannot be used.
    /// </summary>
    public static (DesktopOptions Options, Recording Recording)? Prepare(DesktopOptions options, string buildVersion, out string? error)
    {
        string path = options.ReplayPath!;
        Recording recording;
        try
        {
            recording = Recording.Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            error = $"cannot replay {path}: {e.Message}";
            return null;
        }
        RecordingHeader header = recording.Header;
        string folder = options.DataDir ?? JourneyRecording.DefaultReplayFolder(path);
        error = header.RefusalFor(buildVersion) ?? JourneyRecording.PrepareFolder(recording, path, folder);
        if (error is not null)
        {
            return null;
        }
        DesktopOptions replaying = options with
        {
            Seed = header.Seed,
            Locale = header.Locale,
            DataDir = folder,
            Width = header.Width,
            Height = header.Height,
        };
        return (replaying, recording);
    }
}
