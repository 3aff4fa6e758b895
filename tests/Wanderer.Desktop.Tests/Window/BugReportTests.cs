using Wanderer.Engine.Hosting;
using Wanderer.Engine.Recording;

namespace Wanderer.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class BugReportTests(XDisplay display) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("wanderer-crash-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A replay that presses a control the game does not have stops the journey as any unexpected error would:
    /// the recording and the log are kept beside the save and named to the player.
    /// </summary>
    [WindowFact]
    public void An_unexpected_error_keeps_the_recording_and_the_log_beside_the_save_and_names_them()
    {
        string recording = Path.Combine(folder, "journey.rec");
        var header = new RecordingHeader(BuildInfo.Of(typeof(Program).Assembly).Version, 7, "en", 540, 960, null);
        File.WriteAllLines(recording, [.. RecordingFormat.HeaderLines(header), RecordingFormat.EventLine(new InputEvent(5, InputEventKind.Press, "Canvas/NoSuchControl")), RecordingFormat.EndLine(600)]);
        string data = Path.Combine(folder, "data");

        string shot = Path.Combine(folder, "crash.png");

        (int exit, string output) = DesktopProgram.Run(display.Name, "--replay", recording, "--data-dir", data, "--screenshot", shot, "--frames", "60");

        Assert.Equal(1, exit);
        string keptRecording = Assert.Single(Directory.GetFiles(data, "crash-*.rec"));
        string keptLog = Assert.Single(Directory.GetFiles(data, "crash-*.log"));
        Assert.Equal(Path.ChangeExtension(keptRecording, ".log"), keptLog);
        Assert.Equal(File.ReadAllText(recording), File.ReadAllText(keptRecording));
        Assert.Contains("unexpected error: System.InvalidOperationException: the replay went otherwise than the recording at frame 5: press on Canvas/NoSuchControl", File.ReadAllText(keptLog), StringComparison.Ordinal);
        string named = $"Please send {keptRecording} and {keptLog}.";
        Assert.Single(File.ReadLines(Path.Combine(data, DesktopHost.LogFileName)), line => line.Contains(named, StringComparison.Ordinal));
        Assert.Contains(named, output, StringComparison.Ordinal);
        // The crash screen shows the same words.
        Assert.InRange(PngPixels.Read(shot).ForegroundShare, 0.01, 0.5);
    }
}
