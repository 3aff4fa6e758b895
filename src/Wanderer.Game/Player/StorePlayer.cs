using System.Text.Json;

namespace Wanderer.Game.Players;

/// <summary>
/// Writes the play memory as one JSON document straight onto a stream and reads it back straight from
/// its bytes, migrating the two older layouts. Each record's members are declared once (see
/// <see cref="SaveRecord{T, TDraft}"/>), and both directions follow the declaration: writers emit the
/// keys in its order, readers take them in any order. The reader refuses what the game can never have
/// written (ids without a record, counts and progress the rules cannot reach, ids the counters have not
/// handed out yet) by raising <see cref="UnreadableSaveException"/>, and then leaves the memory as it was.
/// </summary>
public sealed class StorePlayer
{
    /// <summary>The memory version the reader produces.</summary>
    public int shouldVersion = 2;

    /// <summary>
    /// The live memory: saves read from it, and a successful load copies new values into this same
    /// object, so code that holds a reference to it sees the loaded state.
    /// </summary>
    public PlayerMem playerMem;

    /// <summary>
    /// Length in bytes of the last document built by the array overload of SavePlayer, with 16 KiB
    /// as the guess before the first one. Saving straight to a stream does not update it.
    /// </summary>
    private int lastSize = 16 * 1024;

    /// <summary>Kept from save to save (all on the main thread), with its buffers.</summary>
    private SaveJsonWriter? output;

    public StorePlayer(PlayerMem playerMem)
    {
        this.playerMem = playerMem;
    }

    /// <summary>
    /// Writes the memory onto <paramref name="stream"/> as indented text. The other mode's player may have
    /// died and been left on the death screen by a mode change; he is reborn in his first soul first,
    /// since a player is stored with his soul.
    /// </summary>
    public void SavePlayer(Stream stream)
    {
        RebornIfDead(playerMem.GetOtherPlayer());
        SaveJsonWriter output = Output(stream);
        DocumentSave.Write(output, playerMem);
        output.Flush();
        // The buffers stay for the next save; the stream does not.
        output.Reset(Stream.Null);
    }

    /// <summary>
    /// The document's bytes, taken now: what the autosave hands to its writer thread. The buffer starts at
    /// the last document's size, so that a large memory does not pay for growing it again and again.
    /// </summary>
    public byte[] SavePlayer()
    {
        // One eighth is added as room for growth: after a document of 80,000 bytes the next buffer
        // starts at 90,000, and the first one starts at 16,384 + 2,048 = 18,432.
        using var bytes = new MemoryStream(lastSize + (lastSize / 8));
        SavePlayer(bytes);
        // The cast loses nothing, as a MemoryStream cannot grow past int.MaxValue bytes.
        lastSize = (int)bytes.Length;
        // ToArray copies, so the result is independent of the stream and of the live memory and
        // can be used on another thread while play goes on.
        return bytes.ToArray();
    }

    /// <summary>
    /// Fills the memory from a document in any of the three layouts and says which it was; on failure the
    /// memory is unchanged. A document with the current layout's players is never taken for an older one.
    /// </summary>
    public SaveLayout ReadPlayer(ReadOnlySpan<byte> utf8)
    {
        try
        {
            SaveLayout layout = LayoutOf(utf8);
            Utf8JsonReader reader = SaveJson.Open(utf8);
            PlayerMem read = layout == SaveLayout.Current ? ReadCurrent(ref reader) : FlatSave.Read(ref reader, layout, playerMem.Records);
            SaveJson.End(ref reader);
            read.memVersion = shouldVersion;
            CheckShared(read);
            Repairs = ClampLives(read);
            Adopt(read);
            return layout;
        }
        catch (JsonException e)
        {
            throw new UnreadableSaveException("not JSON: " + e.Message);
        }
    }

    /// <summary>What the last read repaired, one line each, for the log.</summary>
    public IReadOnlyList<string> Repairs { get; private set; } = [];

    /// <summary>
    /// A heal in battle may lift life above the soul's total for a while, so a save may hold more; far
    /// more is of no play, and shows as a number that runs out of the status bar. Life is brought back to
    /// the total, which is always safe.
    /// </summary>
    private static List<string> ClampLives(PlayerMem mem)
    {
        var repairs = new List<string>();
        foreach (Player player in (Player[])[mem.easyMode, mem.normalMode])
        {
            int total = player.GetTotalLife();
            if (player.life > total)
            {
                repairs.Add($"life {player.life} above the total {total} brought down to it");
                player.life = total;
            }
            foreach (SoulCream soul in player.soulCreams.Where(s => s.life > s.MonsterData.totalLife))
            {
                repairs.Add($"soul {soul.soulId}'s life {soul.life} above its total {soul.MonsterData.totalLife} brought down to it");
                soul.life = soul.MonsterData.totalLife;
            }
        }
        return repairs;
    }

    /// <summary>
    /// Creates the writer on the first save and points the same one at the new stream on later
    /// saves. The caller's local variable of the same name hides the field.
    /// </summary>
    private SaveJsonWriter Output(Stream stream)
    {
        if (output is null)
        {
            output = new SaveJsonWriter(stream);
        }
        else
        {
            output.Reset(stream);
        }
        return output;
    }

    /// <summary>Which layout the document has, from its top-level names alone: the players of the current one win over any version mark.</summary>
    private static SaveLayout LayoutOf(ReadOnlySpan<byte> utf8)
    {
        // Walks only the top-level names and skips their values, so that the layout is known
        // before any value is interpreted.
        Utf8JsonReader reader = SaveJson.Open(utf8);
        SaveJson.StartObject(ref reader, "the document");
        bool players = false;
        bool marked = false;
        int? version = null;
        while (SaveJson.MoreMembers(ref reader))
        {
            // Compares the name within the UTF-8 bytes, without creating a string for each key.
            if (reader.ValueTextEquals("easyMode") || reader.ValueTextEquals("normalMode"))
            {
                players = true;
            }
            else if (reader.ValueTextEquals("memVersion"))
            {
                marked = true;
                reader.Read();
                // A version that is not a 32-bit integer becomes null. As null is not 1, such a
                // document counts as the current layout and is refused there, and is not migrated
                // as an old one.
                version = reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int v) ? v : null;
            }
            // From a property name, Skip passes the whole value. After the extra Read above, it
            // passes an object or array and does nothing on a plain value, so each branch ends at
            // the end of the member.
            reader.Skip();
        }
        // Players present: Current. No players and version 1: Version1. No players and another
        // version, such as 2: Current, where the missing keys are then reported. Neither players
        // nor a version, as in {}: Oldest.
        return players || (marked && version != 1) ? SaveLayout.Current : marked ? SaveLayout.Version1 : SaveLayout.Oldest;
    }

    private PlayerMem ReadCurrent(ref Utf8JsonReader reader)
    {
        PlayerMem read = DocumentSave.Read(ref reader, playerMem.Records);
        if (read.memVersion != shouldVersion)
        {
            throw new UnreadableSaveException($"\"memVersion\" is {read.memVersion} in a document of the current layout");
        }
        return read;
    }

    /// <summary>What holds across the memory: sp within what the story gave, no more sp than fragments found.</summary>
    private static void CheckShared(PlayerMem mem)
    {
        if (mem.totalSp > mem.worldPiece.Count)
        {
            throw new UnreadableSaveException($"\"totalSp\" {mem.totalSp} is more than the {mem.worldPiece.Count} fragments found");
        }
        int spLimit = Player.LimitOfSp(mem.totalSp);
        foreach (Player player in (Player[])[mem.easyMode, mem.normalMode])
        {
            if (player.sp > spLimit)
            {
                throw new UnreadableSaveException($"\"sp\" {player.sp} is more than the {spLimit} the story gave");
            }
        }
    }

    /// <summary>
    /// Works on the live player and not on a copy, so a save can change the state of the mode that
    /// is not being played.
    /// </summary>
    private static void RebornIfDead(Player player)
    {
        if (player.IsAlive)
        {
            return;
        }
        // The list must have an entry before soulCreams[0] is read below, so AddSoulCream has to
        // come first.
        if (player.soulCreams.Count == 0)
        {
            player.AddSoulCream(0);
        }
        player.ReBorn(player.soulCreams[0]);
    }

    private void Adopt(PlayerMem read)
    {
        playerMem.memVersion = read.memVersion;
        playerMem.currentMode = read.currentMode;
        playerMem.easyMode = read.easyMode;
        playerMem.normalMode = read.normalMode;
        // Not saved: normal mode clears its wins at death, so they are this life's; easy mode's life starts afresh.
        playerMem.normalMode.kindsBeatenThisLife = [.. read.normalMode.winCount.Keys];
        playerMem.storyBunch = read.storyBunch;
        playerMem.worldPiece = read.worldPiece;
        playerMem.story = read.story;
        playerMem.totalSp = read.totalSp;
    }
}
