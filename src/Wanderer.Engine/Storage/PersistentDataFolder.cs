namespace Wanderer.Engine.Storage;

/// <summary>
/// The application's persistent data folder: whole-file reads, and whole-file writes that replace the
/// old file only once the new one is complete on disk.
/// </summary>
public sealed class PersistentDataFolder
{
    private const int WriteBufferSize = 1 << 16;

    private static readonly System.Text.UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    // Read on the workers that start the game as well as on the main thread.
    private readonly List<string> setAside = [];

    public PersistentDataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
    }

    public string Path { get; }

    /// <summary>What was said of each file found unreadable and set aside since the folder was opened, in order.</summary>
    public IReadOnlyList<string> SetAside
    {
        get
        {
            lock (setAside)
            {
                return [.. setAside];
            }
        }
    }

    /// <summary>Keeps what became of a file found unreadable, for the notice the player gets at start.</summary>
    public void TellSetAside(string what)
    {
        lock (setAside)
        {
            setAside.Add(what);
        }
    }

    /// <summary>The user's data folder for this game (for example ~/.local/share/Wanderer).</summary>
    public static string DefaultPath() =>
        System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Wanderer");

    public string PathOf(string fileName)
    {
        // Only plain names live here: a name can never reach outside the folder.
        if (fileName.Length == 0 || fileName != System.IO.Path.GetFileName(fileName) || fileName is "." or "..")
        {
            throw new ArgumentException($"not a plain file name: {fileName}", nameof(fileName));
        }
        return System.IO.Path.Combine(Path, fileName);
    }

    public bool Exists(string fileName) => File.Exists(PathOf(fileName));

    /// <summary>A plain file's text (UTF-8 unless a byte-order mark says otherwise); read like <see cref="ReadAllBytes"/>, so a pipe never blocks it.</summary>
    public string ReadAllText(string fileName)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAllBytes(fileName)), Utf8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>The temporary file a write of <paramref name="fileName"/> goes through: one per file, so a write cut short leaves at most one.</summary>
    public static string TempNameOf(string fileName) => fileName + ".tmp";

    /// <summary>Writes the text as UTF-8 without a byte-order mark, as <see cref="WriteAtomic"/> does.</summary>
    public void WriteAllTextAtomic(string fileName, string text) =>
        WriteAtomic(fileName, stream => stream.Write(Utf8.GetBytes(text)));

    /// <summary>
    /// Lets <paramref name="write"/> fill a temporary file in the same folder, flushes it to disk, then
    /// moves it over the old file. A failure leaves the old file as it was and removes the temporary one.
    /// </summary>
    public void WriteAtomic(string fileName, Action<Stream> write)
    {
        CreateFolder();
        string target = PathOf(fileName);
        string temp = PathOf(TempNameOf(fileName));
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, WriteBufferSize, FileOptions.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        SyncEntries();
    }

    /// <summary>Copies a file whole and atomically under another name, replacing what that name held.</summary>
    public void CopyAtomic(string fileName, string newName) =>
        WriteAtomic(newName, stream =>
        {
            using FileStream source = File.OpenRead(PathOf(fileName));
            source.CopyTo(stream);
        });

    /// <summary>Renames a file, replacing what the new name held; the folder is synced after.</summary>
    public void Replace(string fileName, string newName)
    {
        File.Move(PathOf(fileName), PathOf(newName), overwrite: true);
        SyncEntries();
    }

    /// <summary>When the file was last written, for showing; never for deciding anything in play.</summary>
    public DateTime LastWriteTime(string fileName) => File.GetLastWriteTime(PathOf(fileName));

    // On Linux and macOS a rename reaches the disk only with its folder; Windows' replace is durable by itself.
    private void SyncEntries()
    {
        if (!OperatingSystem.IsWindows())
        {
            UnixFiles.SyncFolder(Path);
        }
    }

    /// <summary>Makes the folder; a file standing where it should be is named as what it is.</summary>
    private void CreateFolder()
    {
        for (string? above = Path; above is not null && !Directory.Exists(above); above = System.IO.Path.GetDirectoryName(above))
        {
            if (File.Exists(above))
            {
                throw new IOException(above == Path ? $"the data folder {Path} is a file" : $"the data folder {Path} cannot be made: {above} is a file");
            }
        }
        Directory.CreateDirectory(Path);
    }

    /// <summary>
    /// Removes what writes of <paramref name="fileName"/> cut short by the end of their process left behind:
    /// its temporary file, and those of earlier builds, which named one per process ("name.tmp-1234").
    /// The file itself is never touched. True when there was something to remove.
    /// </summary>
    public bool RemoveStaleTemp(string fileName)
    {
        string temp = TempNameOf(fileName);
        if (!Directory.Exists(Path))
        {
            return false;
        }
        string[] stale =
        [
            .. Directory.EnumerateFiles(Path, temp + "*")
                .Where(f => System.IO.Path.GetFileName(f) is string name && (name == temp || IsProcessTemp(name[temp.Length..]))),
        ];
        foreach (string path in stale)
        {
            TryDelete(path);
        }
        return stale.Length > 0;
    }

    private static bool IsProcessTemp(string suffix) => suffix.Length > 1 && suffix[0] == '-' && suffix.Skip(1).All(char.IsAsciiDigit);

    /// <summary>
    /// Makes the folder and writes <paramref name="bytes"/> bytes onto the temporary file of
    /// <paramref name="fileName"/> the way a save is written, then removes it; null when that works, else
    /// why not. Asked once at start-up with the size of a real save, so the player learns at once that
    /// progress will not be kept (a full disk included), not at the first autosave. The probe uses the
    /// file's own temporary name, so one cut short is removed at the next start like any other. An empty probe
    /// (is the folder writable at all, asked before the window opens) is not flushed to the disk: making the file
    /// already answered, and the flush would cost the start milliseconds.
    /// </summary>
    public string? WriteProblem(string fileName, long bytes = 0)
    {
        string probe = PathOf(TempNameOf(fileName));
        try
        {
            CreateFolder();
            using (var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, WriteBufferSize, FileOptions.None))
            {
                WriteZeros(stream, bytes);
                if (bytes > 0)
                {
                    stream.Flush(flushToDisk: true);
                }
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
        finally
        {
            TryDelete(probe);
        }
    }

    /// <summary>A plain file's bytes; anything else under the name (a pipe, a device) throws <see cref="NotRegularFileException"/> at once instead of blocking.</summary>
    public byte[] ReadAllBytes(string fileName) =>
        OperatingSystem.IsWindows() ? File.ReadAllBytes(PathOf(fileName)) : UnixFiles.ReadRegular(PathOf(fileName));

    /// <summary>Copies a file under a new name in the same folder, never over an existing one, and returns that name.</summary>
    public string CopyAside(string fileName, string newName)
    {
        File.Copy(PathOf(fileName), PathOf(newName), overwrite: false);
        return newName;
    }

    /// <summary>Moves a file aside under a new name in the same folder and returns that name.</summary>
    public string MoveAside(string fileName, string newName)
    {
        string path = PathOf(fileName);
        // A folder standing under a file's name is moved the same way, so the name is free again.
        if (Directory.Exists(path))
        {
            Directory.Move(path, PathOf(newName));
        }
        else
        {
            File.Move(path, PathOf(newName));
        }
        return newName;
    }

    /// <summary>True when a folder, not a file, has the name.</summary>
    public bool IsFolder(string fileName) => Directory.Exists(PathOf(fileName));

    private static void WriteZeros(Stream stream, long bytes)
    {
        byte[] block = new byte[WriteBufferSize];
        for (long left = bytes; left > 0; left -= block.Length)
        {
            stream.Write(block, 0, (int)Math.Min(left, block.Length));
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
