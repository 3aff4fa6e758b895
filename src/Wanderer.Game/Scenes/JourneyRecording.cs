using Wanderer.Engine.Hosting;
using Wanderer.Engine.Recording;
using Wanderer.Engine.Storage;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Scenes;

/// <summary>
/// A journey's recording as the game makes and replays it: the header takes the save the journey starts from, and
/// a replay starts from that save in a folder of its own, so replaying never touches the player's save.
/// </summary>
public static class JourneyRecording
{
    /// <summary>Starts recording a built scene that has not started: call before its first step.</summary>
    public static InputRecorder Start(Engine.Scene.Scene scene, string path, int seed, string version, int width, int height)
    {
        PersistentDataFolder folder = scene.Services.DataFolder;
        byte[]? save = folder.Exists(FileHandler.SaveFileName) ? File.ReadAllBytes(folder.PathOf(FileHandler.SaveFileName)) : null;
        var header = new RecordingHeader(version, seed, scene.Services.Localization.SelectedLocale.Code, width, height, save is null ? null : RecordingFormat.Pack(save));
        return InputRecorder.Create(path, header, scene);
    }

    /// <summary>The folder a replay plays in when none is named: beside the recording.</summary>
    public static string DefaultReplayFolder(string recordingPath) => Path.GetFullPath(recordingPath) + ".replay";

    /// <summary>
    /// Makes <paramref name="folder"/> hold what the recorded journey started with and nothing else. A folder that is
    /// not the default one must be empty or new: a replay must not overwrite a save of a journey of its own.
    /// </summary>
    /// <returns>why the folder cannot be used, or null</returns>
    public static string? PrepareFolder(Recording recording, string recordingPath, string folder)
    {
        string full = Path.GetFullPath(folder);
        if (Directory.Exists(full))
        {
            if (full == DefaultReplayFolder(recordingPath))
            {
                Directory.Delete(full, recursive: true);
            }
            else if (Directory.EnumerateFileSystemEntries(full).Any())
            {
                return $"the replay's data folder {full} is not empty; name a new or empty one";
            }
        }
        Directory.CreateDirectory(full);
        if (recording.Header.StartSave is { } save)
        {
            File.WriteAllBytes(Path.Combine(full, FileHandler.SaveFileName), RecordingFormat.Unpack(save));
        }
        return null;
    }

    /// <summary>
    /// Plays <paramref name="recording"/> without a window in a prepared <paramref name="folder"/>, to its last frame,
    /// and ends the game there, so the folder holds the save the recorded journey ended with.
    /// </summary>
    public static void ReplayHeadless(Recording recording, string folder, string? contentPath = null)
    {
        RecordingHeader header = recording.Header;
        using var host = new HeadlessHost(
            scene => GameScene.Build(scene, new GameSceneOptions { Locale = header.Locale }),
            header.Seed,
            folder,
            contentPath: contentPath);
        new InputReplay(recording).RunToEnd(host.Scene, () => host.RunFrames(1));
    }
}
