using System.Globalization;
using System.Text.Json;
using Wanderer.Game.Scriptable;

namespace Wanderer.Game.Players;

/// <summary>
/// The top of the save document: both modes' players and the story progress they share. The flat
/// layouts keep the progress beside their one player, and version 1 its mode too.
/// </summary>
internal static class DocumentSave
{
    private static readonly SaveRecord<PlayerMem, PlayerMem> Record = new(
        new("memVersion", (o, m) => o.Indented.WriteNumberValue(m.memVersion), (ref r, ref m, key, records) => m.memVersion = SaveJson.Int(ref r, key), required: true, readIn: SavedIn.Current),
        new("gameVersion", (o, m) => o.Indented.WriteStringValue(m.Records.GameVersion), null),
        new(
            "currentMode",
            (o, m) => o.Indented.WriteNumberValue(m.currentMode),
            (ref r, ref m, key, records) => m.currentMode = SaveJson.Int(ref r, key),
            absent: (ref m, records) => m.currentMode = PlayerMem.EasyMode,
            readIn: SavedIn.Current | SavedIn.Version1),
        new("worldPiece", (o, m) => SaveValues.Ints(o, m.worldPiece), (ref r, ref m, key, records) => m.worldPiece = SaveJson.IntSet(ref r, key, 0, records.WorldPieceCount - 1), required: true),
        new("story", (o, m) => o.Indented.WriteNumberValue(m.story), (ref r, ref m, key, records) => m.story = SaveJson.Int(ref r, key, 0, records.Registry.GetStoryLine().cells.Count), required: true),
        new("storyBunch", (o, m) => WriteStoryBunch(o, m.storyBunch), (ref r, ref m, key, records) => m.storyBunch = ReadStoryBunch(ref r, key, records), absent: (ref m, records) => m.storyBunch = NothingTold(records)),
        new("easyMode", (o, m) => PlayerSave.Write(o, new(m.easyMode, m.memVersion)), (ref r, ref m, key, records) => m.easyMode = PlayerSave.Read(ref r, key, records), required: true, readIn: SavedIn.Current),
        new("normalMode", (o, m) => PlayerSave.Write(o, new(m.normalMode, m.memVersion)), (ref r, ref m, key, records) => m.normalMode = PlayerSave.Read(ref r, key, records), required: true, readIn: SavedIn.Current),
        new("totalSp", (o, m) => o.Indented.WriteNumberValue(m.totalSp), (ref r, ref m, key, records) => m.totalSp = SaveJson.Int(ref r, key, 0, int.MaxValue), required: true));

    public static SaveRecord<PlayerMem, PlayerMem> Members => Record;

    public static void Write(SaveJsonWriter output, PlayerMem mem) => Record.Write(output, mem);

    /// <summary>A document of the current layout; its version is left for the caller to check.</summary>
    public static PlayerMem Read(ref Utf8JsonReader reader, Records records)
    {
        var mem = new PlayerMem(records);
        Record.ReadInto(ref reader, "the document", ref mem, records);
        return mem;
    }

    private static void WriteStoryBunch(SaveJsonWriter output, Dictionary<int, int> storyBunch)
    {
        Utf8JsonWriter writer = output.Indented;
        writer.WriteStartObject();
        foreach ((int bunchId, int told) in storyBunch)
        {
            writer.WriteNumber(bunchId.ToString(CultureInfo.InvariantCulture), told);
        }
        writer.WriteEndObject();
    }

    /// <summary>
    /// One entry per bunch of the story line, in its order; a bunch the object lacks has told nothing, and
    /// members for bunches the story line does not have are dropped. No bunch has told more than it holds.
    /// </summary>
    private static Dictionary<int, int> ReadStoryBunch(ref Utf8JsonReader reader, string where, Records records)
    {
        Dictionary<int, int> progress = NothingTold(records);
        Dictionary<string, Storybunch> bunches = records.Registry.GetStoryLine().allBunch.ToDictionary(b => b.storyBunchId.ToString(CultureInfo.InvariantCulture));
        SaveJson.Members(ref reader, where, (ref Utf8JsonReader r, string key) =>
        {
            if (!bunches.TryGetValue(key, out Storybunch? bunch))
            {
                return false;
            }
            progress[bunch.storyBunchId] = SaveJson.Int(ref r, where, 0, bunch.storyBunchCells.Count);
            return true;
        });
        return progress;
    }

    /// <summary>The progress of a memory without a stored one: every bunch of the story line at 0.</summary>
    private static Dictionary<int, int> NothingTold(Records records) => records.Registry.GetStoryLine().allBunch.ToDictionary(b => b.storyBunchId, _ => 0);
}
