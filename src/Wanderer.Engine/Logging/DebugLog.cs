namespace Wanderer.Engine.Logging;

/// <summary>
/// The debug log of plain lines. Lines go to a file in the data folder and, on request, to the console.
/// Nothing in the game reads it back; a failing sink never disturbs play.
/// </summary>
public sealed class DebugLog : IDisposable
{
    private readonly Lock gate = new();
    // The last lines in a ring: line number n (counted from 0) sits at n % capacity while it is held.
    private readonly string[] recent = new string[RecentCapacity];
    private long written;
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
            long from = 0;
            return LinesSince(ref from);
        }
    }

    public const int RecentCapacity = 256;

    /// <summary>
    /// The lines numbered <paramref name="position"/> (counted from 0) and later that are still held, oldest first;
    /// <paramref name="position"/> moves past them, so the next call gives only what came after.
    /// </summary>
    public IReadOnlyList<string> LinesSince(ref long position)
    {
        lock (gate)
        {
            long first = Math.Max(position, written - RecentCapacity);
            position = written;
            if (first >= written)
            {
                return [];
            }
            var lines = new string[written - first];
            for (long n = first; n < written; n++)
            {
                lines[n - first] = recent[n % RecentCapacity];
            }
            return lines;
        }
    }

    public void Log(string line)
    {
        lock (gate)
        {
            recent[written % RecentCapacity] = line;
            written++;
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
