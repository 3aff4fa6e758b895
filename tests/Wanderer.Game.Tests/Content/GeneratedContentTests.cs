using Wanderer.ContentGen;
using Wanderer.Game.Enum;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Scriptable.Loading;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Content;

public class GeneratedContentTests
{
    [Fact]
    public void The_committed_records_are_what_the_sources_make()
    {
        SortedDictionary<string, string> generated = ContentGenerator.Generate(TestContent.Folder);

        foreach ((string path, string text) in generated)
        {
            string committed = File.ReadAllText(Path.Combine(TestContent.Folder, path));
            Assert.True(committed == text, $"{path} differs from what content/src makes ({FirstDifference(committed, text)}); run: dotnet run --project tools/Wanderer.ContentGen");
        }
    }

    [Fact]
    public void A_broken_source_row_names_its_file_and_line()
    {
        string folder = CopyOfContent();
        string monsters = Path.Combine(folder, ContentGenerator.SourceFolder, "monsters.tsv");
        string[] lines = File.ReadAllLines(monsters);
        int row = Array.FindIndex(lines, l => l.StartsWith("greywolf\t", StringComparison.Ordinal));
        lines[row] = lines[row].Replace("\t1\tG0\t", "\t2\tG0\t", StringComparison.Ordinal);
        File.WriteAllLines(monsters, lines);

        var error = Assert.Throws<ContentSourceException>(() => ContentGenerator.Generate(folder));
        Directory.Delete(folder, recursive: true);

        Assert.Equal($"monsters.tsv line {row + 1}: entry 2 of forest must be of level 1", error.Message);
    }

    /// <summary>What the world promises beyond the rules of the format: enough of everything, numbers in range.</summary>
    [Fact]
    public void The_world_holds_what_it_promises()
    {
        GameContent content = TestContent.Bundle;
        List<MonsterData> monsters = content.AllScriptable.monsterDatas;
        var listed = content.Root.subArea.Take(AllScriptableHandler.FirstAreaCount).SelectMany(a => a.areaMonsters).Select(m => m.monsterData).Distinct().ToList();
        var problems = new List<string>();
        void Expect(bool ok, string problem)
        {
            if (!ok)
            {
                problems.Add(problem);
            }
        }

        Expect(listed.Count >= 96, $"the first areas list {listed.Count} kinds; the ninety-kinds title needs at least 96");
        Expect(listed.Select(m => m.group).Distinct().Count() == 16 && listed.All(m => m.group != MonsterGroupEnum.NONE), "every listed kind belongs to one of the 16 families");
        // A challenger summons by the worn soul's level minus one, from entries 0 to 5 (levels 0 to 3).
        Expect(monsters[0].monsterLevel is >= 1 and <= 4 && monsters[1].monsterLevel is >= 1 and <= 4, "the two starting souls can be answered by a challenger");
        foreach (MonsterData m in monsters)
        {
            string name = $"monster {m.monsterId} ({m.nameKey})";
            int senses = new[] { m.seeDesKey, m.listenDesKey, m.smellDesKey, m.feelDesKey }.Count(l => l.Count > 0);
            Expect(m.monsterLevel is >= 0 and <= 6, $"{name}: level outside the battle's tables 0..6");
            Expect(m.weakness is ElementEnum.FIRE or ElementEnum.ICE or ElementEnum.ELECT or ElementEnum.POISON or ElementEnum.NONE, $"{name}: a weakness that takes no part in an attack");
            Expect(senses >= 2, $"{name}: sensed in fewer than two ways");
            Expect(m.effect == MonsterEffectEnum.NONE || (m.effectParam[0] is >= 1 and <= 3 && m.effectParam.Skip(1).All(p => p is > 0 and <= 200)), $"{name}: effect parameters out of range");
            Expect(!listed.Contains(m) || m.dropItems.Count >= 3, $"{name}: a listed kind drops its parts");
        }
        List<ItemData> items = content.AllScriptable.itemDatas;
        Expect(items[391].itemType.SequenceEqual([ItemType.ACHIEVEMENT]), "item 391 is the title's token");
        Expect(items.Any(i => i.itemType.Contains(ItemType.FUC)), "a function item turns the monsters away");
        Expect(items.Where(i => i.itemType.Contains(ItemType.MEDICINE)).Select(i => i.FiveElement).Distinct().Count() == 5, "ingredients of all five phases");
        StoryLine story = content.StoryLine;
        Expect(story.cells.Count >= 30 && story.cells[^1].type != 0, "a main line of 30 steps or more that ends");
        Expect(content.Settings.worldPieceCount >= 40 && story.continueMem.Count > 0 && story.allBunch.Count > 0, "40 fragments or more in runs and bunches");
        Expect(content.Settings.mentionCount >= 30, "30 mentions or more");
        Expect(content.StructureData.trigger.Count >= 20 && content.StructureData.triggerDes.Count >= 20, "20 people and 20 descriptions or more");

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static string FirstDifference(string committed, string generated)
    {
        string[] a = committed.Split('\n');
        string[] b = generated.Split('\n');
        for (int i = 0; i < Math.Min(a.Length, b.Length); i++)
        {
            if (a[i] != b[i])
            {
                return $"line {i + 1}: \"{a[i]}\" should be \"{b[i]}\"";
            }
        }
        return $"{a.Length} lines, should be {b.Length}";
    }

    private static string CopyOfContent()
    {
        string folder = Path.Combine(Path.GetTempPath(), "wanderer-content-" + Guid.NewGuid().ToString("N"));
        foreach (string file in Directory.GetFiles(TestContent.Folder, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(folder, Path.GetRelativePath(TestContent.Folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return folder;
    }
}
