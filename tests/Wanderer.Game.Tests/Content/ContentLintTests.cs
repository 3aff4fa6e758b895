/*
 * Checks the game's real content in two directions: the content as it stands must break no lint
 * rule, and content broken on purpose must be reported at the right place. A further test loads
 * the string tables into a headless host and reads them through LocalString in both languages. The
 * broken cases each pair a change with the text expected in a problem; the test loads its own
 * content, applies the change, runs ContentLint.Check and searches the result. The small builders
 * at the end make the area trees those cases need.
 */
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Localization;
using Wanderer.Engine.Scene;
using Wanderer.Game.Enum;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Scriptable.Loading;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Content;

public class ContentLintTests
{
    [Fact]
    public void The_content_breaks_no_rule()
    {
        IReadOnlyList<LintProblem> problems = ContentLint.Check(TestContent.Bundle, TestContent.Folder);

        // The message lists all problems found, so one failing run shows everything that has to be
        // corrected.
        Assert.True(problems.Count == 0, $"{problems.Count} content problems:\n" + string.Join("\n", problems));
    }

    [Fact]
    public void Every_string_table_loads_without_problems_and_the_lookups_read_them()
    {
        GameContent content = TestContent.Bundle;
        Assert.Empty(content.StringProblems);
        // Both sides are sorted the same way, so a missing or extra table fails the test but a
        // different loading order does not.
        Assert.Equal(LocalString.TableNames.Order(StringComparer.Ordinal), content.StringTables.Select(t => t.TableName).Order(StringComparer.Ordinal));

        using var host = new HeadlessHost(scene =>
        {
            TestContent.InstallStrings(scene.Services.Localization);
            // The strings are installed and the selected locale is marked as ready before
            // LocalString joins the scene, so the component starts with both in place.
            scene.Services.Localization.SelectedLocaleAsync.Complete(scene.Services.Localization.SelectedLocale);
            scene.Root.AddChild(new Node("LocalString")).AddComponent(new LocalString());
        }, locale: Locale.English);
        LocalString text = host.Part<LocalString>();
        // The key comes from item 0, the money, so the test follows a renamed key and pins just
        // the texts shown for it.
        string money = content.AllScriptable.itemDatas[0].nameKey;

        Assert.NotNull(text._chineseLocale);
        Assert.NotNull(text._englishLocale);
        Assert.Equal("Money", text.GetItemDes(money));
        Assert.Equal("Metal", text.GetFiveElement(FiveElementEnum.gold));
        host.Services.Localization.SelectLocale(Locale.ChineseSimplified);
        Assert.Equal("金钱", text.GetItemDes(money));
        // The log is read last, after lookups in both languages, so a line starting with 未找到 (not
        // found) from either of them fails the test.
        Assert.DoesNotContain(host.Services.Log.Recent, line => line.StartsWith("未找到", StringComparison.Ordinal));
    }

    // Each case breaks one rule in a fresh copy of the real content; the trees are built here so the cases
    // do not depend on what the world holds.
    public static TheoryData<string, Action<GameContent>, string> BrokenContent => new()
    {
        { "money not stackable", c => c.AllScriptable.itemDatas[0].canOverLay = false, "items.json line 2 [0]: item 0 is money" },
        { "armour among the weapons", c => c.AllScriptable.itemDatas[19].itemType = [ItemType.ARMOR], "[19].itemType: item 19 must be a weapon" },
        { "item list too short", c => c.AllScriptable.itemDatas.RemoveRange(391, c.AllScriptable.itemDatas.Count - 391), "items.json line 1: has 391 items" },
        { "two kinds with one name", c => c.AllScriptable.itemDatas[9].nameKey = c.AllScriptable.itemDatas[8].nameKey, "[9].nameKey: nameKey \"" },
        { "five first areas", c => c.Root.subArea.RemoveRange(5, c.Root.subArea.Count - 5), "subArea: the root has 5 first areas; the game needs 6" },
        { "levels out of order", c => SwapMonsters(c.Root.subArea[1], 0, 2), "subArea[1].areaMonsters: entries 0 to 5 must have levels 0,0,1,1,2,3, found 1,0,0,1,2,3" },
        { "a first area heavier than the first", c => c.Root.subArea[4].areaMonsters[0].num += 1000, "subArea[4].areaMonsters[1]: never drawn" },
        { "a second way out of a route", c => Ways(c, Leaf(), Leaf(), Area(AreaTypeEnum.ROUTE, Leaf(), Leaf())),
            "subArea[0].subArea[2].subArea[1]: area \"leaf\" cannot be reached: a route leads only to its first sub-area" },
        { "a way on behind a shop", c => Ways(c, Leaf(), Leaf(), Area(AreaTypeEnum.SHOP, Leaf())),
            "subArea[0].subArea[2].subArea[0]: area \"leaf\" cannot be reached: a SHOP area leads nowhere" },
        { "a deep place before the discoverable one", c => Ways(c, Area(AreaTypeEnum.ADVENTURE, Leaf()), Leaf(), Leaf()),
            "subArea[0].subArea[0]: area \"area\" cannot be reached: searching an adventure area discovers only its third sub-area, and a place before it must be a leaf" },
        { "two ways where search finds none", c => Ways(c, Leaf(), Leaf()), "subArea[0].subArea[1]: area \"leaf\" cannot be reached" },
        { "no plants", c => c.StructureData.plantsNameKey.Clear(), "plantsNameKey: the pool is empty" },
        { "no people", c => c.StructureData.trigger.Clear(), "trigger: the pool is empty" },
        { "a shop with nothing", c => Ways(c, Leaf(), Leaf(), Area(AreaTypeEnum.SHOP)), "subArea[0].subArea[2]: shop \"area\" sells nothing" },
        { "goods that sell back for their price", c => Ways(c, Leaf(), Leaf(), Selling(c.AllScriptable.itemDatas[0])),
            "subArea[0].subArea[2].shopLineCells[0]: item 0 costs 1 and sells back for 1" },
        { "unknown item name", c => c.AllScriptable.itemDatas[5].nameKey = "nope", "[5].nameKey: key \"nope\" is not in the ItemDes table" },
        { "unknown sense text", c => c.AllScriptable.monsterDatas[4].listenDesKey = ["nope"], "[4].listenDesKey[0]: key \"nope\" is not in the MonsterDes table" },
        { "more fragments than texts", c => c.Settings.worldPieceCount = 1000, "worldPieceCount: key \"wp999\" is not in the worldPiece table" },
        { "a bunch fragment without its entry", c => (c.StoryLine.allBunch, c.StoryLine.isBunch) = ([new Storybunch { storyBunchCells = [new StoryBunchCell()] }], []),
            "allBunch[0].storyBunchCells[0]: fragment 0 has no isBunch entry" },
        { "a run backwards", c => c.StoryLine.continueMem = [new ContinueCell { id = 1, stop = 0 }], "continueMem[0]: a run ends before it starts" },
        { "a story step without text", c => c.StoryLine.cells.AddRange(Enumerable.Repeat(new StoryLineCell(), 1000)), "is not in the story table" },
        { "an effect without its value", c => (c.AllScriptable.monsterDatas[3].effect, c.AllScriptable.monsterDatas[3].effectParam) = (MonsterEffectEnum.AddFire, [1]),
            "[3].effectParam: AddFire reads 2 parameters (cost first), found 1" },
    };

    [Theory]
    [MemberData(nameof(BrokenContent))]
    public void A_broken_rule_is_reported_with_its_file_and_place(string fault, Action<GameContent> breakIt, string expected)
    {
        // The content is loaded anew for each case because breakIt changes it in place; on the
        // shared bundle one case's damage would reach the other tests.
        GameContent content = GameContentLoader.Load(TestContent.Folder);
        breakIt(content);

        IReadOnlyList<LintProblem> problems = ContentLint.Check(content, TestContent.Folder);

        // One change may break several rules, so it is enough that some problem contains the
        // expected text. The search runs on ToString, which joins file, line, path and message, so
        // a case can pin the place as well as the wording.
        LintProblem? found = problems.FirstOrDefault(p => p.ToString().Contains(expected, StringComparison.Ordinal));
        Assert.True(found is not null, $"{fault}: expected a problem containing \"{expected}\", got:\n" + string.Join("\n", problems));
        // ToString leaves the line out when it is 0, and most expected texts do not mention it, so
        // the line number is checked separately.
        Assert.True(found.Line > 0, $"{fault}: no line for {found}");
    }

    /// <summary>
    /// An adventure area with no sub-areas set, the end of a way. Its name shows up in the expected
    /// reports as area "leaf".
    /// </summary>
    private static AreaData Leaf() => new() { nameKey = "leaf", areaType = AreaTypeEnum.ADVENTURE };

    /// <summary>
    /// An area that leads on to the given ones. Their order matters, because the reported path
    /// names the index: the third argument of Ways is subArea[0].subArea[2].
    /// </summary>
    private static AreaData Area(AreaTypeEnum type, params AreaData[] subArea) => new() { nameKey = "area", areaType = type, subArea = [.. subArea] };

    /// <summary>
    /// A shop with a single line of goods and no price set on it. With item 0 the expected report
    /// is a cost of 1 against a sale for 1, a trade without loss to the buyer.
    /// </summary>
    private static AreaData Selling(ItemData goods) => new() { nameKey = "area", areaType = AreaTypeEnum.SHOP, shopLineCells = [new ShopLineCell { Item = goods }] };

    /// <summary>Gives the first first area the sub-areas of a case.</summary>
    private static void Ways(GameContent content, params AreaData[] subArea) => content.Root.subArea[0].subArea = [.. subArea];

    /// <summary>
    /// The right-hand pair is read before either entry is written, so no temporary is needed.
    /// Swapping entries 0 and 2 turns the levels 0,0,1,1,2,3 into 1,0,0,1,2,3, which breaks the
    /// order while keeping the same monsters.
    /// </summary>
    private static void SwapMonsters(AreaData area, int a, int b) =>
        (area.areaMonsters[a], area.areaMonsters[b]) = (area.areaMonsters[b], area.areaMonsters[a]);
}
