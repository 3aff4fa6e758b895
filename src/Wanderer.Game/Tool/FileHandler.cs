using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Wanderer.Engine.Logging;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Storage;
using Wanderer.Engine.Time;
using Wanderer.Game.Players;

namespace Wanderer.Game.Tool;

/// <summary>
/// Keeps the save document in one file of the persistent data folder. A save is written straight onto
/// a temporary file and then put in place, so the file always holds one complete document. A save that
/// cannot be read is moved aside under a new name and never overwritten; one of an older layout is
/// copied aside before it is upgraded. The autosave hands the document's bytes to a worker thread, so
/// that the disk never holds up a frame. Whether the last save failed, and why, is kept for the screen.
/// </summary>
public sealed class FileHandler : GameComponent
{
    public const string UnreadableInfix = ".unreadable-";

    public const string UpgradedInfix = ".before-upgrade-";

    /// <summary>The start-up write check writes at least this much, as a first save of a new journey does.</summary>
    public const long MinimumProbe = 16 * 1024;

    public const string SaveFileName = "playerMemory";

    /// <summary>Where the settings window exports the journey, in the data folder (there is no file dialog).</summary>
    public const string ExportFileName = "wanderer-export.json";

    /// <summary>Where the settings window imports a journey from, in the data folder.</summary>
    public const string ImportFileName = "wanderer-import.json";

    /// <summary>How many earlier good saves are kept: ".bak1" is the newest.</summary>
    public const int BackupCount = 3;

    public string playerFileName = SaveFileName;

    /// <summary>Whether the file under the save's name is a good save (read at start, or written here), so that it may become a backup.</summary>
    private bool saveIsGood;

    /// <summary>One write at a time, from either thread: they share the temporary file.</summary>
    private readonly Lock writeGate = new();

    private readonly Lock queueGate = new();

    /// <summary>Set while a save that must be kept could not be copied or moved aside: no save may replace it until it is.</summary>
    private string? keepInfix;

    /// <summary>Saves are numbered as they are asked for; an older one never replaces a newer one on disk.</summary>
    private long requested;

    private long written;

    /// <summary>The newest document waiting for the worker; older ones waiting are dropped.</summary>
    private byte[]? queued;

    private long queuedNumber;

    private Task? worker;

    private EngineServices? services;

    private volatile string? saveProblem;

    private int failures;

    /// <summary>What the last start-up read came to.</summary>
    public MemReadResult? LastRead { get; private set; }

    /// <summary>Why the last read failed, or null.</summary>
    public string? LastReadProblem => LastRead?.Problem;

    /// <summary>Why the last save (or the start-up write check) failed; null once a save has succeeded. Read from any thread.</summary>
    public string? SaveProblem => saveProblem;

    /// <summary>How many saves have failed so far; the screen tells each one.</summary>
    public int Failures => Volatile.Read(ref failures);

    // Held from waking on: the worker thread must not walk the scene, which may be going away.
    private EngineServices Held => services ??= Services;

    private PersistentDataFolder Folder => Held.DataFolder;

    private DebugLog Log => Held.Log;

    private IClock Clock => Held.Clock;

    protected override void Awake()
    {
        services = Services;
    }

    /// <summary>The last save handed to the worker is on disk before the game goes.</summary>
    protected override void OnDestroy()
    {
        WaitForSaves();
    }

    /// <summary>
    /// The save document's bytes, or null when there is none or it cannot be read (then it is set aside).
    /// A temporary file that a save cut short by the end of the process left behind is removed first.
    /// </summary>
    public byte[]? ReadMem()
    {
        if (Folder.RemoveStaleTemp(playerFileName) | Folder.RemoveStaleTemp(BackupName(1)))
        {
            Log.Log("removed the temporary file of a save that was cut short");
        }
        if (Folder.IsFolder(playerFileName))
        {
            // Every save would fail against it: it goes aside like an unreadable file.
            SetAside("a folder has the save's name");
            return null;
        }
        if (!Folder.Exists(playerFileName))
        {
            LastRead = new MemReadResult(MemReadOutcome.NoFile);
            return null;
        }
        try
        {
            byte[] document = Folder.ReadAllBytes(playerFileName);
            LastRead = new MemReadResult(MemReadOutcome.Read);
            saveIsGood = true;
            return document;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(e.Message);
            return null;
        }
    }

    /// <summary>
    /// Reads the save into the memory of <paramref name="storePlayer"/> at start-up, then checks that the
    /// folder takes a save of that size. Whatever is wrong with the file, the game starts: with the saved
    /// memory, or with the new one it was given, and the file is kept.
    /// </summary>
    public MemReadResult ReadMemInto(StorePlayer storePlayer)
    {
        byte[]? document = ReadMem();
        if (document is not null)
        {
            try
            {
                SaveLayout layout = storePlayer.ReadPlayer(document);
                foreach (string repair in storePlayer.Repairs)
                {
                    Log.Log("save repaired: " + repair);
                }
                if (layout != SaveLayout.Current)
                {
                    KeepBeforeUpgrade(layout);
                }
            }
#pragma warning disable CA1031 // Any failure to read a save, of whatever kind, must end with the file kept aside and a new journey.
            catch (Exception e) when (e is not OutOfMemoryException)
#pragma warning restore CA1031
            {
                SetAside(e is UnreadableSaveException ? e.Message : e.GetType().Name + ": " + e.Message);
            }
        }
        CheckWritable(document?.LongLength ?? 0);
        return LastRead!;
    }

    /// <summary>Moves the save that could not be read aside, so the next save cannot destroy the only copy.</summary>
    public void SetAside(string problem)
    {
        saveIsGood = false;
        Log.Log("save unreadable: " + problem);
        string? aside = TryKeep(UnreadableInfix, move: true);
        keepInfix = aside is null ? UnreadableInfix : null;
        LastRead = aside is null
            ? new MemReadResult(MemReadOutcome.KeptInPlace, problem)
            : new MemReadResult(MemReadOutcome.SetAside, problem, aside);
    }

    /// <summary>Writes the whole document now, through <paramref name="write"/>; a failed write is logged and kept for the screen, and the previous save stays. True when written.</summary>
    public bool SaveMem(Action<Stream> write) => Write(write, Interlocked.Increment(ref requested));

    /// <summary>
    /// Writes the document's bytes on a worker thread and returns at once. Once the handler is destroyed
    /// it writes at once instead.
    /// </summary>
    public void SaveMemLater(byte[] document)
    {
        if (IsDestroyed)
        {
            SaveMem(stream => stream.Write(document));
            return;
        }
        lock (queueGate)
        {
            queued = document;
            queuedNumber = Interlocked.Increment(ref requested);
            worker ??= Task.Run(DrainQueue);
        }
    }

    /// <summary>Whether the worker thread still has a save to write.</summary>
    public bool IsWriting
    {
        get
        {
            lock (queueGate)
            {
                return worker is not null;
            }
        }
    }

    /// <summary>Returns once every save handed to the worker is written.</summary>
    public void WaitForSaves()
    {
        while (true)
        {
            Task? running;
            lock (queueGate)
            {
                running = worker;
            }
            if (running is null)
            {
                return;
            }
            try
            {
                running.Wait();
            }
            catch (AggregateException e)
            {
                Log.Log("save failed: " + e.InnerException?.Message);
            }
        }
    }

    /// <summary>Writes the file whole and atomically through <paramref name="write"/>; the reason it failed, or null.</summary>
    public string? CreatePersistentDataFile(string fileName, Action<Stream> write)
    {
        try
        {
            Folder.WriteAtomic(fileName, write);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private bool Write(Action<Stream> write, long number)
    {
        lock (writeGate)
        {
            if (number < written)
            {
                // A newer save is on disk already: writing this one would take the game back in time.
                return true;
            }
            if (keepInfix is not null)
            {
                if ((Folder.Exists(playerFileName) || Folder.IsFolder(playerFileName)) && TryKeep(keepInfix, move: true) is null)
                {
                    return Failed("the save that could not be read could not be moved aside");
                }
                keepInfix = null;
            }
            string? problem = KeepBackup() ?? CreatePersistentDataFile(playerFileName, write);
            if (problem is not null)
            {
                return Failed(problem);
            }
            saveIsGood = true;
            written = number;
            saveProblem = null;
            return true;
        }
    }

    /// <summary>The name of backup <paramref name="n"/>, 1 the newest.</summary>
    public string BackupName(int n) => playerFileName + ".bak" + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The backups there are, newest first, with the time each was written (for showing only).</summary>
    public IReadOnlyList<(int Number, string Name, DateTime Written)> Backups()
    {
        var found = new List<(int, string, DateTime)>(BackupCount);
        for (int n = 1; n <= BackupCount; n++)
        {
            string name = BackupName(n);
            if (Folder.Exists(name))
            {
                found.Add((n, name, Folder.LastWriteTime(name)));
            }
        }
        return found;
    }

    /// <summary>A file of the data folder, read the way the save is (a pipe or device under the name is refused); null with the reason when it cannot be.</summary>
    public byte[]? ReadFile(string fileName, out string? problem)
    {
        problem = null;
        try
        {
            if (Folder.Exists(fileName))
            {
                return Folder.ReadAllBytes(fileName);
            }
            problem = "there is no " + fileName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        return null;
    }

    /// <summary>
    /// The good save about to be replaced becomes the newest backup, the older ones move down and the
    /// oldest goes. A file that is not known good (one that could not be read) never becomes a backup.
    /// Null when done, else why not; then the save is not written either, so nothing good is lost.
    /// </summary>
    private string? KeepBackup()
    {
        if (!saveIsGood || !Folder.Exists(playerFileName))
        {
            return null;
        }
        try
        {
            for (int n = BackupCount; n > 1; n--)
            {
                if (Folder.Exists(BackupName(n - 1)))
                {
                    Folder.Replace(BackupName(n - 1), BackupName(n));
                }
            }
            Folder.CopyAtomic(playerFileName, BackupName(1));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "the previous save could not be kept as a backup: " + e.Message;
        }
    }

    private bool Failed(string problem)
    {
        Log.Log("save failed: " + problem);
        saveProblem = problem;
        Interlocked.Increment(ref failures);
        return false;
    }

    /// <summary>A save of this size is written and removed again, so that a folder that takes none is known now, not at the first autosave.</summary>
    private void CheckWritable(long saveSize)
    {
        if (Folder.WriteProblem(playerFileName, Math.Max(saveSize, MinimumProbe)) is { } problem)
        {
            Failed(problem);
        }
    }

    /// <summary>The older layout is copied aside before anything can overwrite it; if that fails, the first save moves it aside instead.</summary>
    private void KeepBeforeUpgrade(SaveLayout layout)
    {
        Log.Log("save upgraded from the " + (layout == SaveLayout.Version1 ? "version 1" : "oldest") + " layout");
        string? kept = TryKeep(UpgradedInfix, move: false);
        keepInfix = kept is null ? UpgradedInfix : null;
        LastRead = new MemReadResult(MemReadOutcome.Upgraded, AsideName: kept);
    }

    private void DrainQueue()
    {
        bool emptied = false;
        try
        {
            while (TakeQueued(out byte[]? document, out long number))
            {
                Write(stream => stream.Write(document), number);
            }
            emptied = true;
        }
        finally
        {
            if (!emptied)
            {
                // A failure here must not stop every later autosave.
                lock (queueGate)
                {
                    worker = null;
                }
            }
        }
    }

    private bool TakeQueued([NotNullWhen(true)] out byte[]? document, out long number)
    {
        lock (queueGate)
        {
            document = queued;
            number = queuedNumber;
            queued = null;
            if (document is null)
            {
                worker = null;
            }
            return document is not null;
        }
    }

    /// <summary>Moves or copies the save under a new stamped name beside it; that name, or null when it could not be done.</summary>
    private string? TryKeep(string infix, bool move)
    {
        string stamp = Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string name = playerFileName + infix + stamp;
        for (int n = 2; Folder.Exists(name); n++)
        {
            name = playerFileName + infix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        try
        {
            return move ? Folder.MoveAside(playerFileName, name) : Folder.CopyAside(playerFileName, name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Log("save could not be kept aside: " + e.Message);
            return null;
        }
    }
}
