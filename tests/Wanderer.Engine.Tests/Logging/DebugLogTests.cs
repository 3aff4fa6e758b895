/*
 * Checks the debug log's two outputs, a file with an optional console copy, and its bounded memory
 * of recent lines, from which a reader catches up using a position it keeps itself.
 */
using Wanderer.Engine.Logging;

namespace Wanderer.Engine.Tests.Logging;

public sealed class DebugLogTests : IDisposable
{
    private readonly string path = Path.Combine(Path.GetTempPath(), "wanderer-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Only the test that writes a file creates this folder, so it may not exist.
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }
    }

    [Fact]
    public void TheLogWritesPlainLinesToItsFileAndToTheConsoleOnlyOnRequest()
    {
        string file = Path.Combine(path, "debug.log");
        // Console output is shared by the whole process, so the writer is put back in the finally
        // block even when the log throws.
        TextWriter console = Console.Out;
        var captured = new StringWriter();
        Console.SetOut(captured);
        try
        {
            using (var log = new DebugLog(file))
            {
                log.Log("quiet");
                log.ToConsole = true;
                log.Log("loud");
            }
        }
        finally
        {
            Console.SetOut(console);
        }

        // The file is read only after the log has been disposed, when its lines are written out
        // and the file is released.
        Assert.Equal(["quiet", "loud"], File.ReadAllLines(file));
        Assert.Equal("loud" + Environment.NewLine, captured.ToString());
    }

    [Fact]
    public void AReaderGetsOnlyTheLinesSinceItsPositionAndTheHeldOnesAfterAnOverflow()
    {
        using var log = new DebugLog();
        // The caller owns the position; each read moves it past the lines returned, so a second
        // read straight away gives nothing.
        long read = 0;
        log.Log("a");
        log.Log("b");
        Assert.Equal(["a", "b"], log.LinesSince(ref read));
        Assert.Empty(log.LinesSince(ref read));

        for (int i = 0; i < DebugLog.RecentCapacity + 10; i++)
        {
            log.Log($"line {i}");
        }

        IReadOnlyList<string> caught = log.LinesSince(ref read);
        Assert.Equal(DebugLog.RecentCapacity, caught.Count);
        Assert.Equal("line 10", caught[0]);
        Assert.Equal($"line {DebugLog.RecentCapacity + 9}", caught[^1]);
        Assert.Equal(caught, log.Recent);
        log.Log("c");
        Assert.Equal(["c"], log.LinesSince(ref read));
    }
}
