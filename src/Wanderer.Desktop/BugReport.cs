using System.Globalization;
using Wanderer.Engine.Logging;
using Wanderer.Engine.Storage;

namespace Wanderer.Desktop;

/// <summary>
/// What an unexpected error leaves for the player to send: the journey's recording so far and the debug log,
/// copied beside the save under one stamp, and the line that names them, for the log and the player.
/// </summary>
internal sealed record BugReport(string? RecordingCopy, string? LogCopy, string Message)
{
    public static BugReport Write(PersistentDataFolder folder, string recordingPath, DebugLog log, Exception error)
    {
        log.Log($"unexpected error: {error}");
        // The time only names the files: two reports of one day stay apart.
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string? recording = Copy(recordingPath, folder.PathOf($"crash-{stamp}.rec"), log);
        string? logCopy = Copy(folder.PathOf(DesktopHost.LogFileName), folder.PathOf($"crash-{stamp}.log"), log);
        string kept = string.Join(" and ", new[] { recording, logCopy }.OfType<string>());
        string message = kept.Length == 0
            ? $"The game stopped on an unexpected error ({error.Message}); nothing could be kept for a report."
            : $"The game stopped on an unexpected error ({error.Message}). Please send {kept}.";
        log.Log(message);
        if (!log.ToConsole)
        {
            Console.Error.WriteLine(message);
        }
        return new BugReport(recording, logCopy, message);
    }

    /// <summary>Copies a file another writer may still hold open; null, logged, when it cannot.</summary>
    private static string? Copy(string from, string to, DebugLog log)
    {
        try
        {
            using var source = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var target = new FileStream(to, FileMode.Create, FileAccess.Write);
            source.CopyTo(target);
            return to;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"could not keep {from} for the report: {e.Message}");
            return null;
        }
    }
}
