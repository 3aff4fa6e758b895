using Wanderer.Engine.Logging;

namespace Wanderer.Engine.Tests.Logging;

public sealed class DebugLogTests : IDisposable
{
    private readonly string path = Path.Combine(Path.GetTempPath(), "wanderer-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }
    }

    [Fact]
    public void TheLogWritesPlainLinesToItsFileAndToTheConsoleOnlyOnRequest()
    {
        string file = Path.Combine(path, "debug.log");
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

        Assert.Equal(["quiet", "loud"], File.ReadAllLines(file));
        Assert.Equal("loud" + Environment.NewLine, captured.ToString());
    }
}
