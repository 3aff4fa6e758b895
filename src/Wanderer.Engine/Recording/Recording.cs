namespace Wanderer.Engine.Recording;

/// <summary>A journey as recorded: where it started, the inputs in order, and the frame it ended on when it ended normally.</summary>
public sealed record Recording(RecordingHeader Header, IReadOnlyList<InputEvent> Events, long? EndFrame)
{
    /// <summary>The frame a replay runs to: the recorded end, else (a recording cut short) the frame after the last input.</summary>
    public long LastFrame => EndFrame ?? (Events.Count == 0 ? 0 : Events[^1].Frame + 1);

    public static Recording Read(string path) => RecordingFormat.Parse(File.ReadAllText(path));
}
