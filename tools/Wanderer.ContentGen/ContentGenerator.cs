using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Wanderer.Engine.Localization;
using Wanderer.Engine.Time;
using Wanderer.Game.Enum;
using Wanderer.Game.Scriptable.Loading;
using Wanderer.Game.Tool;

namespace Wanderer.ContentGen;

/// <summary>
/// Produces the world's record files and generated text rows from the source tables in content/src.
/// The same sources always give the same files: the damage lines draw from a fixed seed.
/// </summary>
public static class ContentGenerator
{
    public const string SourceFolder = "src";

    /// <summary>
    /// Another value would change the generated damage lines, and with them the files.
    /// </summary>
    public const int Seed = 20261223;

    /// <summary>The files to write, by path relative to the content folder, with their whole text.</summary>
    public static SortedDictionary<string, string> Generate(string contentFolder)
    {
        // One generator for every damage line, in the order they are made: the same sources always give the same lines.
        IRandom lines = new SystemRandomFactory(Seed).Create();
        return Build(contentFolder, lines);
    }

    private static SortedDictionary<string, string> Build(string contentFolder, IRandom lines)
    {
        string Source(string name) => Path.Combine(contentFolder, SourceFolder, name);
        string Strings(string table) => Path.Combine(contentFolder, TableFile(table));

        List<MonsterKind> monsters = [.. SourceTable.Read(Source("monsters.tsv")).Select((row, id) => MonsterKind.Parse(row, id))];
        CheckFirstAreaLevels(monsters);
        List<SourceRow> written = SourceTable.Read(Source("items.tsv"));
        List<SourceRow> parts = SourceTable.Read(Source("parts.tsv"));

        var itemTexts = new StringRows();
        var items = new SortedDictionary<int, JsonObject>();
        JsonObject? medicine = null;
        foreach (SourceRow row in written)
        {
            if (row.Int("id") == GameContentLoader.MedicineItemId)
            {
                medicine = ItemBuilder.Written(row, itemTexts, lines);
            }
            else if (!items.TryAdd(row.Int("id"), ItemBuilder.Written(row, itemTexts, lines)))
            {
                throw row.Fail($"item {row["id"]} is written twice");
            }
        }
        // Kinds outside every list are never met in the wild, so only listed kinds drop parts.
        List<MonsterKind> droppers = [.. monsters.Where(m => m.Area is not ("start" or "none"))];
        ItemBuilder.AssignParts(droppers, new SortedSet<int>(items.Keys));
        foreach (MonsterKind kind in droppers)
        {
            for (int p = 0; p < kind.PartItems.Count; p++)
            {
                items.Add(kind.PartItems[p], ItemBuilder.Part(kind, p, parts[kind.Parts[p]], itemTexts));
            }
        }
        int itemCount = items.Keys.Max() + 1;
        if (items.Count != itemCount)
        {
            int hole = Enumerable.Range(0, itemCount).First(i => !items.ContainsKey(i));
            throw new ContentSourceException("items.tsv", 0, $"item {hole} is neither written nor a monster part");
        }

        var monsterTexts = new StringRows();
        var monsterRecords = new JsonArray();
        foreach (MonsterKind kind in monsters)
        {
            monsterRecords.Add(MonsterBuilder.Record(kind, lines));
            monsterTexts.Add(kind.Slug, kind.ZhName, kind.EnName);
            monsterTexts.Add(kind.Slug + "_des", kind.ZhDes, kind.EnDes);
            foreach ((_, string key, string zh, string en) in MonsterBuilder.SenseKeys(kind))
            {
                // A sense line is followed at once by its distance, "(distance 12)"; English wants a space before it.
                monsterTexts.Add(key, zh, en + " ");
            }
        }
        foreach (SourceRow row in SourceTable.Read(Source("groups.tsv")))
        {
            monsterTexts.Add(EnumTrans.MonsterGroupTrans(row.Enum<MonsterGroupEnum>("group")), row["zh"], row["en"]);
        }

        JsonObject root = AreaBuilder.Tree(SourceTable.Read(Source("areas.tsv")), monsters);
        var scene = new JsonObject
        {
            ["firstAreaNum"] = root["subArea"]!.AsArray().Count,
            ["worldPieceCount"] = CountNumbered(Strings("worldPiece"), "wp"),
            ["mentionCount"] = CountNumbered(Strings("mention"), "me"),
        };

        return new SortedDictionary<string, string>(StringComparer.Ordinal)
        {
            [GameContentLoader.ItemsFile] = JsonText.Write(new JsonArray([.. items.Values])),
            [GameContentLoader.MedicineFile] = JsonText.Write(medicine ?? throw new ContentSourceException("items.tsv", 0, "no row for the elixir record (id -1)")),
            [GameContentLoader.MonstersFile] = JsonText.Write(monsterRecords),
            [GameContentLoader.AreasFile] = JsonText.Write(root),
            [GameContentLoader.StoryFile] = JsonText.Write(StoryBuilder.Story(SourceTable.Read(Source("story.tsv")))),
            [GameContentLoader.StructuresFile] = JsonText.Write(StoryBuilder.Structures(SourceTable.Read(Source("structures.tsv")))),
            [GameContentLoader.SceneFile] = JsonText.Write(scene),
            [TableFile("MonsterDes")] = GeneratedBlock.Replace(null, monsterTexts),
            [TableFile("ItemDes")] = GeneratedBlock.Replace(ReadOrNull(Strings("ItemDes")), itemTexts),
        };
    }

    /// <summary>People summon by level from entries 0 to 5 of every first area's list.</summary>
    private static void CheckFirstAreaLevels(List<MonsterKind> monsters)
    {
        // The level wanted at each place in the list. Levels 0, 0, 1, 2 fail at entry 3, which
        // must be 1.
        int[] wanted = [0, 0, 1, 1, 2, 3];
        // GroupBy keeps the source order within a group, the same order in which AreaBuilder lists
        // an area's monsters.
        foreach (IGrouping<string, MonsterKind> area in monsters.Where(m => m.Area is not ("start" or "none")).GroupBy(m => m.Area))
        {
            List<MonsterKind> list = [.. area];
            for (int i = 0; i < wanted.Length; i++)
            {
                if (i >= list.Count || list[i].Level != wanted[i])
                {
                    // A list that is too short has no row at entry i, so the error points to its
                    // last row; a group holds at least one.
                    throw (i < list.Count ? list[i].Row : list[^1].Row).Fail($"entry {i} of {area.Key} must be of level {wanted[i]}");
                }
            }
        }
    }

    /// <summary>How many keys prefix0, prefix1, ... the table holds without a gap.</summary>
    private static int CountNumbered(string table, string prefix)
    {
        var keys = StringTableLoader.ReadFile(table).Rows.Select(r => r.Key).ToHashSet(StringComparer.Ordinal);
        int n = 0;
        // Stops at the first missing number: wp0, wp1 and wp3 count as 2, and without wp0 the
        // result is 0.
        while (keys.Contains(prefix + n.ToString(CultureInfo.InvariantCulture)))
        {
            n++;
        }
        return n;
    }

    /// <summary>A string table's path within the content folder, written with '/' on every system so the output is the same.</summary>
    private static string TableFile(string table) => GameContentLoader.StringsFolder + "/" + table + StringTableLoader.Extension;

    /// <summary>
    /// Null stands for a table that does not exist yet, so a first run works without one.
    /// </summary>
    private static string? ReadOrNull(string path) => File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;
}
