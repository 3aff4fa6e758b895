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
/// cannot be read is moved aside under a new name and never overwritten.
/// </summary>
public sealed class FileHandler : Component
{
    public const string UnreadableInfix = ".unreadable-";

    public static FileHandler? Instance { get; private set; }

    public string playerFileName = "playerMemory";

    /// <summary>Set while an unreadable save could not be moved aside: no save may replace it.</summary>
    private bool keepUnreadable;

    /// <summary>What the last start-up read came to.</summary>
    public MemReadResult? LastRead { get; private set; }

    /// <summary>Why the last read failed, or null.</summary>
    public string? LastReadProblem => LastRead?.Problem;

    private PersistentDataFolder Folder => Services.DataFolder;

    private DebugLog Log => Services.Log;

    private IClock Clock => Services.Clock;

    protected override void Awake()
    {
        Instance ??= this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>The save document, or null when there is none or it is not a JSON object (then it is set aside).</summary>
    public JsonObject? ReadMem()
    {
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

    /// <summary>Writes the whole document; a failed write is logged and the previous save stays. True when written.</summary>
    public bool SaveMem(string content)
    {
        if (keepUnreadable)
        {
            if (Folder.Exists(playerFileName) && TryMoveAside() is null)
            {
                Log.Log("save skipped: the unreadable save could not be moved aside");
                return false;
            }
            keepUnreadable = false;
        }
        return CreatePersistentDataFile(playerFileName, content);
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
