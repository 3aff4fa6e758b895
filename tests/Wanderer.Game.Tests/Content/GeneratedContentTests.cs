/*
 * Checks the content generator and the world that comes out of it, from source rows to the texts
 * met in play. One test regenerates the records and compares them with the committed files, and
 * another damages a row in a temporary copy and expects an error that names its place. The other
 * two use the loaded content: one gathers every missed quantity or range before failing, and one
 * drives a seeded game through the reachable adventure areas in two languages, collecting missing
 * texts.
 */
using Wanderer.ContentGen;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Center.Adventure;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Scriptable.Loading;
using Wanderer.Game.Tests.Adventure;
using Wanderer.Game.Tests.Scenes;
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
            // The comparison is exact, down to line ends. The message is built even when the texts
            // match, so FirstDifference must also cope with equal input; it then falls through to
            // its line counts, which go unused.
            Assert.True(committed == text, $"{path} differs from what content/src makes ({FirstDifference(committed, text)}); run: dotnet run --project tools/Wanderer.ContentGen");
        }
    }

    [Fact]
    public void A_broken_source_row_names_its_file_and_line()
    {
        // The row is damaged in a copy, so the content that other tests read stays intact.
        using var folder = TempFolder.CopyOfContent();
        string monsters = Path.Combine(folder.Path, ContentGenerator.SourceFolder, "monsters.tsv");
        string[] lines = File.ReadAllLines(monsters);
        // The tab after the name keeps longer names with the same beginning from matching. The
        // index counts from 0, hence row + 1 in the expected message.
        int row = Array.FindIndex(lines, l => l.StartsWith("greywolf\t", StringComparison.Ordinal));
        // Raises the row's level from 1 to 2. The neighbouring tabs and G0 pin the match to that
        // column; if the row no longer holds this text, nothing changes and the expected exception
        // does not come.
        lines[row] = lines[row].Replace("\t1\tG0\t", "\t2\tG0\t", StringComparison.Ordinal);
        File.WriteAllLines(monsters, lines);

        var error = Assert.Throws<ContentSourceException>(() => ContentGenerator.Generate(folder.Path));

        Assert.Equal($"monsters.tsv line {row + 1}: entry 2 of forest must be of level 1", error.Message);
    }

    /// <summary>What the world promises beyond the rules of the format: enough of everything, numbers in range.</summary>
    [Fact]
    public void The_world_holds_what_it_promises()
    {
        GameContent content = TestContent.Bundle;
        List<MonsterData> monsters = content.AllScriptable.monsterDatas;
        // Distinct counts a kind once even when several first areas list it.
        var listed = content.Root.subArea.Take(AllScriptableHandler.FirstAreaCount).SelectMany(a => a.areaMonsters).Select(m => m.monsterData).Distinct().ToList();
        var problems = new List<string>();
        // Collects instead of asserting, so that one run reports every broken promise.
        void Expect(bool ok, string problem)
        {
            if (!ok)
            {
                problems.Add(problem);
            }
        }

        Expect(listed.Count >= 96, $"the first areas list {listed.Count} kinds; the ninety-kinds title needs at least 96");
        // NONE is ruled out separately because it would otherwise count as one of the 16 distinct
        // values.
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
            // A kind without an effect is let through before its parameters are touched. For the
            // others the first parameter must be 1 to 3 and the rest 1 to 200, so [2, 15] passes
            // and [0, 15] does not.
            Expect(m.effect == MonsterEffectEnum.NONE || (m.effectParam[0] is >= 1 and <= 3 && m.effectParam.Skip(1).All(p => p is > 0 and <= 200)), $"{name}: effect parameters out of range");
            // Reads as "if listed, then at least three drops"; kinds that no first area lists are
            // exempt.
            Expect(!listed.Contains(m) || m.dropItems.Count >= 3, $"{name}: a listed kind drops its parts");
        }
        List<ItemData> items = content.AllScriptable.itemDatas;
        Expect(items[391].itemType.SequenceEqual([ItemType.ACHIEVEMENT]), "item 391 is the title's token");
        Expect(items.Any(i => i.itemType.Contains(ItemType.FUC)), "a function item turns the monsters away");
        Expect(items.Where(i => i.itemType.Contains(ItemType.MEDICINE)).Select(i => i.FiveElement).Distinct().Count() == 5, "ingredients of all five phases");
        StoryLine story = content.StoryLine;
        // The count is tested first, so an empty story is reported as a problem and does not throw
        // on the last-element access.
        Expect(story.cells.Count >= 30 && story.cells[^1].type != 0, "a main line of 30 steps or more that ends");
        Expect(content.Settings.worldPieceCount >= 40 && story.continueMem.Count > 0 && story.allBunch.Count > 0, "40 fragments or more in runs and bunches");
        Expect(content.Settings.mentionCount >= 30, "30 mentions or more");
        Expect(content.StructureData.trigger.Count >= 20 && content.StructureData.triggerDes.Count >= 20, "20 people and 20 descriptions or more");

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Walks every adventure area the player can reach, searching in all directions and hearing every person
    /// who talks, and reads every sense line, met entry, button and story window on the way.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void A_long_walk_through_the_world_meets_no_missing_text(string locale)
    {
        const int searches = 10_000;
        using var game = new AdventureGame(seed: 11, locale);
        List<int[]> routes = [.. TestContent.ReachableAreas().Where(a => a.Area.areaType == AreaTypeEnum.ADVENTURE).Select(a => a.Route)];
        string[] buttons = ["LeftSearch", "FrontSearch", "RightSearch"];
        // A fixed cycle of directions would leave every object where it stands; a seeded walk wanders.
        var directions = new Random(5);
        // A set, because the same missing text can be met many times during the walk and is worth
        // reporting once.
        var broken = new HashSet<string>(StringComparer.Ordinal);
        void Read(string text, string where)
        {
            if (text.Contains(LocalString.Missing, StringComparison.Ordinal))
            {
                broken.Add(where + ": " + text);
            }
        }
        for (int s = 0; s < searches; s++)
        {
            // Shares the searches evenly among the routes by whole-number division. With 30 routes
            // each gets 333 steps; step 9990 would then point at route 30, so Math.Min holds the
            // remaining steps on the last route, 29. There must be at least one route, or the
            // division fails.
            if (s % (searches / routes.Count) == 0)
            {
                // The spread makes a new collection, so movement in the game cannot alter the
                // stored route. The router is set first because GetCurrentArea is given it on the
                // next line.
                game.Player.areaRouter = [.. routes[Math.Min(routes.Count - 1, s / (searches / routes.Count))]];
                game.Logic.AreaHandler.GetCurrentArea(game.Player.areaRouter, game.Player.ExploreArea);
                game.Logic.Center.SetCenter();
            }
            // Refilled before each search, so that hunger cannot cut the walk short.
            game.Player.hunger = game.Player.totalHunger;
            game.Search(buttons[directions.Next(3)]);
            Read(game.Adventure.RefreshSee(), "senses");
            for (int id = 0; id < game.Adventure.meeting.Count; id++)
            {
                IMeetObj met = game.Adventure.meeting[id];
                Read(met.GetMeetDescribe() + " " + met.GetButtonText(), "met");
                // People of type 3 are read like other entries but not talked to. After a talk the
                // loop ends, so it does not go on indexing a meeting list that the talk may have
                // changed.
                if (met is PeopleMeetObj { type: not 3 })
                {
                    game.Adventure.Interact(id, 0);
                    game.ReadConfirms().ForEach(text => Read(text, "told"));
                    break;
                }
            }
        }

        Assert.Empty(broken);
        Assert.DoesNotContain(game.Host.Services.Log.Recent, line => line.StartsWith("未找到", StringComparison.Ordinal));
        // Guards against an empty success: without any talk the checks above would pass while no
        // story text had been read.
        Assert.True(game.Logic.PlayerMem.story > 0 && game.Logic.PlayerMem.worldPiece.Count > 0, "the walk heard the story and fragments");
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
}
