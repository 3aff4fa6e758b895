using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Recording;

/// <summary>
/// Writes each input the canvas's dispatcher acts on to a recording, stamped with the scene's frame, one line at
/// a time and flushed at once, so a game that dies leaves every input up to the last one.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    private readonly TextWriter writer;
    private readonly Scene.Scene scene;
    private readonly Canvas canvas;
    private bool ended;

    public InputRecorder(TextWriter writer, RecordingHeader header, Scene.Scene scene)
    {
        this.writer = writer;
        this.scene = scene;
        canvas = Canvas.Of(scene);
        foreach (string line in RecordingFormat.HeaderLines(header))
        {
            Write(line);
        }
        canvas.Input.ActedOn = Record;
    }

    /// <summary>Starts a recording at <paramref name="path"/>, replacing any file there.</summary>
    public static InputRecorder Create(string path, RecordingHeader header, Scene.Scene scene)
    {
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        return new InputRecorder(new StreamWriter(full, append: false) { NewLine = "\n" }, header, scene);
    }

    /// <summary>Marks the journey as ended normally on the current frame; a recording without the mark was cut short.</summary>
    public void End()
    {
        if (!ended)
        {
            ended = true;
            Write(RecordingFormat.EndLine(scene.Time.Frame));
        }
    }

    public void Dispose()
    {
        if (canvas.Input.ActedOn == Record)
        {
            canvas.Input.ActedOn = null;
        }
        writer.Dispose();
    }

    private void Record(InputEvent e)
    {
        if (!ended)
        {
            Write(RecordingFormat.EventLine(e with { Frame = scene.Time.Frame }));
        }
    }

    private void Write(string line)
    {
        writer.WriteLine(line);
        writer.Flush();
    }
}
