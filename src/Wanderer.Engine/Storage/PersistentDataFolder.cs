namespace Wanderer.Engine.Storage;

/// <summary>
/// The application's persistent data folder: whole-file reads, and whole-file writes that replace the
/// old file only once the new one is complete on disk.
/// </summary>
public sealed class PersistentDataFolder
{
    public PersistentDataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
    }

    public string Path { get; }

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

    public string ReadAllText(string fileName) => File.ReadAllText(PathOf(fileName));

    /// <summary>
    /// Writes the text as UTF-8 without a byte-order mark: a temporary file in the same folder, flushed
    /// to disk, then moved over the old one. A failure leaves the old file as it was.
    /// </summary>
    public void WriteAllTextAtomic(string fileName, string text)
    {
        Directory.CreateDirectory(Path);
        string target = PathOf(fileName);
        string temp = target + ".tmp-" + Environment.ProcessId;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.None))
            {
                byte[] bytes = new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text);
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Makes the folder and writes a throw-away file in it; null when that works, else why not. Asked once
    /// at start-up, so the player learns at once that progress will not be kept, not at the first autosave.
    /// </summary>
    public string? WriteProblem()
    {
        string probe = System.IO.Path.Combine(Path, ".write-test-" + Environment.ProcessId);
        try
        {
            Directory.CreateDirectory(Path);
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(probe);
            return e.Message;
        }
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
