namespace Wanderer.Engine.Logging;

/// <summary>
/// The debug log of plain lines. Lines go to a file in the data folder and, on request, to the console.
/// Nothing in the game reads it back; a failing sink never disturbs play.
/// </summary>
public sealed class DebugLog : IDisposable
{
    private readonly Lock gate = new();
    private readonly List<string> recent = [];
    private StreamWriter? file;

    public DebugLog(string? filePath = null, bool toConsole = false)
    {
        ToConsole = toConsole;
        if (filePath is not null)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
                file = new StreamWriter(filePath, append: false) { AutoFlush = true };
            }
            catch (IOException e)
            {
                Console.Error.WriteLine($"log file unavailable: {e.Message}");
            }
            catch (UnauthorizedAccessException e)
            {
                Console.Error.WriteLine($"log file unavailable: {e.Message}");
            }
        }
    }

    public bool ToConsole { get; set; }

    /// <summary>The last lines written, newest last; tests and the bot read them.</summary>
    public IReadOnlyList<string> Recent
    {
        get
        {
            lock (gate)
            {
                return recent.ToArray();
            }
        }
    }

    public const int RecentCapacity = 256;

    public void Log(string line)
    {
        lock (gate)
        {
            recent.Add(line);
            if (recent.Count > RecentCapacity)
            {
                recent.RemoveAt(0);
            }
            try
            {
                file?.WriteLine(line);
            }
            catch (IOException)
            {
                file = null;
            }
            if (ToConsole)
            {
                Console.WriteLine(line);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
