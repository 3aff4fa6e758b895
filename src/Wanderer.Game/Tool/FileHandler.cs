using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json.Nodes;
using Wanderer.Engine.Logging;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Storage;
using Wanderer.Engine.Time;
using Wanderer.Game.Players;

namespace Wanderer.Game.Tool;

/// <summary>
/// Keeps the save document in one file of the persistent data folder. A save is written whole to a
/// temporary file and then put in place, so the file always holds one complete document. A save that
/// cannot be read is moved aside under a new name and never overwritten. The autosave may hand its
/// document to a worker thread, so that neither formatting nor the disk holds up a frame.
/// </summary>
public sealed class FileHandler : Component
{
    public const string UnreadableInfix = ".unreadable-";

    public static FileHandler? Instance { get; private set; }

    public string playerFileName = "playerMemory";

    /// <summary>One write at a time, from either thread: they share the temporary file.</summary>
    private readonly Lock writeGate = new();

    private readonly Lock queueGate = new();

    /// <summary>Set while an unreadable save could not be moved aside: no save may replace it.</summary>
    private bool keepUnreadable;

    /// <summary>Saves are numbered as they are asked for; an older one never replaces a newer one on disk.</summary>
    private long requested;

    private long written;

    /// <summary>The newest document waiting for the worker; older ones waiting are dropped.</summary>
    private JsonNode? queued;

    private long queuedNumber;

    private Task? worker;

    private EngineServices? services;

    /// <summary>What the last start-up read came to.</summary>
    public MemReadResult? LastRead { get; private set; }

    /// <summary>Why the last read failed, or null.</summary>
    public string? LastReadProblem => LastRead?.Problem;

    // Held from waking on: the worker thread must not walk the scene, which may be going away.
    private EngineServices Held => services ??= Services;

    private PersistentDataFolder Folder => Held.DataFolder;

    private DebugLog Log => Held.Log;

    private IClock Clock => Held.Clock;

    protected override void Awake()
    {
        services = Services;
        Instance ??= this;
    }

    /// <summary>The last save handed to the worker is on disk before the game goes.</summary>
    protected override void OnDestroy()
    {
        WaitForSaves();
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>The save document, or null when there is none or it is not a JSON object (then it is set aside).</summary>
    public JsonObject? ReadMem()
    {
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
            JsonObject document = JsonText.ParseObject(Folder.ReadAllText(playerFileName));
            LastRead = new MemReadResult(MemReadOutcome.Read);
            return document;
        }
        catch (Exception e) when (e is UnreadableSaveException or IOException or UnauthorizedAccessException)
        {
            SetAside(e.Message);
            return null;
        }
    }

    /// <summary>
    /// Reads the save into the memory of <paramref name="storePlayer"/>. Whatever is wrong with the file,
    /// the game starts: with the saved memory, or with the new one it was given.
    /// </summary>
    public MemReadResult ReadMemInto(StorePlayer storePlayer)
    {
        JsonObject? document = ReadMem();
        if (document is not null)
        {
            try
            {
                storePlayer.ReadPlayer(document);
            }
            catch (UnreadableSaveException e)
            {
                SetAside(e.Message);
            }
        }
        return LastRead!;
    }

    /// <summary>Moves the save that could not be read aside, so the next save cannot destroy the only copy.</summary>
    public void SetAside(string problem)
    {
        Log.Log("save unreadable: " + problem);
        string? aside = TryMoveAside();
        keepUnreadable = aside is null;
        LastRead = aside is null
            ? new MemReadResult(MemReadOutcome.KeptInPlace, problem)
            : new MemReadResult(MemReadOutcome.SetAside, problem, aside);
    }

    /// <summary>Writes the whole document now; a failed write is logged and the previous save stays. True when written.</summary>
    public bool SaveMem(string content) => Write(content, Interlocked.Increment(ref requested));

    /// <summary>
    /// Formats and writes the document on a worker thread and returns at once. The document must not be
    /// touched afterwards. Once the handler is destroyed it writes at once instead.
    /// </summary>
    public void SaveMemLater(JsonNode document)
    {
        if (IsDestroyed)
        {
            SaveMem(JsonText.Format(document));
            return;
        }
        lock (queueGate)
        {
            queued = document;
            queuedNumber = Interlocked.Increment(ref requested);
            worker ??= Task.Run(DrainQueue);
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

    /// <summary>Writes the text as the whole file, atomically; true when written.</summary>
    public bool CreatePersistentDataFile(string fileName, string text)
    {
        try
        {
            Folder.WriteAllTextAtomic(fileName, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Log("save failed: " + e.Message);
            return false;
        }
    }

    private bool Write(string content, long number)
    {
        lock (writeGate)
        {
            if (number < written)
            {
                // A newer save is on disk already: writing this one would take the game back in time.
                return true;
            }
            if (keepUnreadable)
            {
                if ((Folder.Exists(playerFileName) || Folder.IsFolder(playerFileName)) && TryMoveAside() is null)
                {
                    Log.Log("save skipped: the unreadable save could not be moved aside");
                    return false;
                }
                keepUnreadable = false;
            }
            bool done = CreatePersistentDataFile(playerFileName, content);
            if (done)
            {
                written = number;
            }
            return done;
        }
    }

    private void DrainQueue()
    {
        bool emptied = false;
        try
        {
            while (TakeQueued(out JsonNode? document, out long number))
            {
                Write(JsonText.Format(document), number);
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

    private bool TakeQueued([NotNullWhen(true)] out JsonNode? document, out long number)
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

    private string? TryMoveAside()
    {
        string stamp = Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string name = playerFileName + UnreadableInfix + stamp;
        for (int n = 2; Folder.Exists(name); n++)
        {
            name = playerFileName + UnreadableInfix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        try
        {
            return Folder.MoveAside(playerFileName, name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Log("save could not be moved aside: " + e.Message);
            return null;
        }
    }
}
