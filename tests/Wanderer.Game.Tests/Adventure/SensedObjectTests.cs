/*
 * Checks the things sensed around the player: how monsters, areas and structures move, and how
 * GetDetectDes turns them into coloured lines. The caller passes four lists, one per slot, and
 * each object adds its lines to them. The tests set distance, colour or description keys directly
 * and compare the finished text, tags included. Expected texts come from the same localisation and
 * theme as the game's, so the tests hold for changed wording but not for a changed layout.
 */
using Wanderer.Engine.Ui;
using Wanderer.Game.Ui;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Center.Adventure;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Adventure;

public class SensedObjectTests
{
    /// <summary>
    /// The order is fixed, so that two series of steps can be compared place by place.
    /// </summary>
    private static readonly AdvDirEnum[] Directions = [AdvDirEnum.LEFT, AdvDirEnum.FRONT, AdvDirEnum.RIGHT];

    /// <summary>
    /// This really moves the object and adds to its stay time, so the number of calls matters to
    /// the checks that follow.
    /// </summary>
    private static int StepOf(AbstructAdventureObj obj, AdvDirEnum dir)
    {
        int before = obj.distance;
        obj.Move(dir);
        return obj.distance - before;
    }

    [Fact]
    public void Each_object_has_one_direction_that_nears_one_that_leaves_and_one_that_keeps_it_for_its_whole_life()
    {
        using var game = new AdventureGame();
        for (int i = 0; i < 30; i++)
        {
            var obj = new StructureAdvObj(game.Services);
            int[] steps = [.. Directions.Select(d => StepOf(obj, d))];
            // Sorted, since which direction has which step differs from object to object. The
            // three steps add up to zero, so the object is back where it began before the second
            // series.
            Assert.Equal([-1, 0, 1], steps.Order());
            Assert.Equal(steps, Directions.Select(d => StepOf(obj, d)));
            // Two series of three moves count six, including the moves that left the distance as
            // it was.
            Assert.Equal(6, obj.stayTime);
        }
    }

    [Theory]
    [InlineData(CloseType.CLOSE, -1, 3, MonsterType.PURPLE)]
    [InlineData(CloseType.FAR, 1, 2, MonsterType.BLUE)]
    public void A_close_monster_always_nears_and_a_far_one_always_leaves_in_their_colours(CloseType mode, int step, int color, MonsterType type)
    {
        using var game = new AdventureGame();
        var monster = new MonsterAdvObj(game.Services, game.Services.Registry.GetMonsterData(3));
        monster.ChangeCloseType(mode);
        // In these two modes the direction has no effect on the step, unlike in the test above.
        Assert.All(Directions, d => Assert.Equal(step, StepOf(monster, d)));
        Assert.Equal(3, monster.stayTime);
        Assert.Equal(color, monster.meetObj.color);
        Assert.Equal(type, monster.meetObj.Monster!.monsterType);
    }

    [Fact]
    public void Senses_report_into_their_slots_a_monster_by_its_sense_an_area_by_its_place_among_its_lists()
    {
        using var game = new AdventureGame();
        MonsterData real = game.Services.Registry.GetMonsterData(3);
        // The listening key is borrowed from the seen ones, so that a text exists for it while the
        // other senses stay empty.
        var heardOnly = new MonsterData { monsterId = 3, nameKey = real.nameKey, listenDesKey = [.. real.seeDesKey.Take(1)], totalLife = 5 };
        var area = new AreaData { nameKey = "x", listenDesKey = Keys(1) };
        List<string>[] lists = [[], [], [], []];

        new MonsterAdvObj(game.Services, heardOnly).GetDetectDes(lists);
        new AreaAdvObj(game.Services, area).GetDetectDes(lists);

        // Both things have only a listening text. The monster's goes to slot 1, the slot of that
        // sense, while the area's goes to slot 0, as it is the area's first list with anything in
        // it.
        Assert.Equal([1, 1, 0, 0], lists.Select(l => l.Count));
        // Every distance in one size, held to the word before it by no-break spaces (English).
        string Distance(string sensed) =>
            "^<color=#[0-9A-F]{8}>" + System.Text.RegularExpressions.Regex.Escape(sensed.Trim() + "\u00A0<size=80%>(" + game.Text.GetUI("距离") + "\u00A0") + "[0-9]+\\)</size></color>$";
        Assert.Matches(Distance(game.Text.GetMonsterDes(real.seeDesKey[0])), lists[1][0]);
        Assert.Matches(Distance(game.Text.GetAreaDes(area.listenDesKey[0])), lists[0][0]);
    }

    /// <summary>
    /// A sense line is kept between searches: each thing it is built from must still reach it. Its colour is its
    /// kind's, the accent once it is near enough to meet, and the rank's over both.
    /// </summary>
    [Fact]
    public void A_kept_sense_line_follows_its_distance_its_colour_and_the_locale()
    {
        using var game = new AdventureGame();
        Theme theme = game.Services.Look.Theme;
        var monster = new MonsterAdvObj(game.Services, game.Services.Registry.GetMonsterData(3));
        // Colour 0 has no rank, so the line shows the colour of its kind.
        monster.meetObj.color = 0;
        string Line()
        {
            List<string>[] lists = [[], [], [], []];
            monster.GetDetectDes(lists);
            return lists.Single(l => l.Count > 0).Single();
        }
        monster.distance = 3;
        string first = Line();
        // The same string object must come back, not just an equal one, which proves that the line
        // was kept and not built again.
        Assert.Same(first, Line());
        Assert.StartsWith(Tag(theme.MonsterSense), first);

        // Going from 3 to 2 crosses the limit for meeting, so both the number and the colour must
        // change.
        monster.distance = 2;
        string near = Line();
        Assert.Contains("(" + game.Text.GetUI("距离") + "\u00A02)", near);
        Assert.StartsWith(Tag(theme.Accent), near);
        monster.meetObj.color = 4;
        // The accent's tags are cut off before the rank's colour goes on, so the rank replaces the
        // accent and is not wrapped around it.
        Assert.Equal(monster.WarpColor(near[Tag(theme.Accent).Length..^"</color>".Length]), Line());
        // Nothing about the monster changes here, so only the switch of locale can make the kept
        // line out of date. The Chinese form has no no-break space before the number.
        game.Host.Services.Localization.SelectLocale(Engine.Localization.Locale.ChineseSimplified);
        Assert.Contains("(距离" + monster.distance + ")", Line());
    }

    private static string Tag(Color colour) => "<color=" + colour + ">";

    private static string In(Color colour, string text) => Tag(colour) + text + "</color>";

    /// <summary>
    /// The keys come from the real areas so that they have texts, and repeats are dropped so that a
    /// text from the wrong list cannot pass for the right one.
    /// </summary>
    private static List<string> Keys(int count) =>
        [.. TestContent.Bundle.Root.subArea.SelectMany(a => a.seeDesKey.Concat(a.listenDesKey)).Distinct().Take(count)];

    /// <summary>
    /// The nearer the area, the later the text in its list: of three texts, 12 away takes the
    /// first, 7 the second and 5 the third. The sign plays no part in the choice, but -7 is still
    /// printed as -7.
    /// </summary>
    [Theory]
    [InlineData(7, 1)]
    [InlineData(-7, 1)]
    [InlineData(12, 0)]
    [InlineData(5, 2)]
    public void An_area_picks_its_description_by_distance_within_each_list(int distance, int index)
    {
        using var game = new AdventureGame();
        // The choice depends on the distance in relation to this maximum, so it is fixed for the
        // test.
        game.Context.maxDistance = 12;
        List<string> keys = Keys(12);
        var area = new AreaData { seeDesKey = keys[0..3], listenDesKey = keys[3..6], smellDesKey = keys[6..9], feelDesKey = keys[9..12] };
        var obj = new AreaAdvObj(game.Services, area) { distance = distance };
        List<string>[] lists = [[], [], [], []];

        obj.GetDetectDes(lists);

        LocalString text = game.Text;
        string tail = "\u00A0<size=80%>(" + text.GetUI("距离") + "\u00A0" + distance + ")</size>";
        for (int slot = 0; slot < 4; slot++)
        {
            // Each slot owns three keys in a row: slot 2 with index 1 expects key 7.
            Assert.Equal(In(game.Services.Look.Theme.WaySense, text.GetAreaDes(keys[(slot * 3) + index]).Trim() + tail), Assert.Single(lists[slot]));
        }
    }

    [Fact]
    public void A_short_list_visited_first_lowers_the_index_for_the_lists_after_it()
    {
        using var game = new AdventureGame();
        List<string> keys = Keys(4);
        var obj = new AreaAdvObj(game.Services, new AreaData { seeDesKey = keys[0..3], listenDesKey = keys[3..4] }) { distance = 2 };
        LocalString text = game.Text;
        // Two steps away the way is met, so its lines are in the accent.
        string Line(string key) => In(game.Services.Look.Theme.Accent, text.GetAreaDes(key).Trim() + "\u00A0<size=80%>(" + text.GetUI("距离") + "\u00A02)</size>");

        obj.senseList = [keys[0..3], keys[3..4]];
        // The order gives the slot for each list in turn, while the lists are visited as they
        // stand in senseList.
        obj.order = [0, 1];
        List<string>[] longFirst = [[], [], [], []];
        obj.GetDetectDes(longFirst);
        Assert.Equal([Line(keys[2])], longFirst[0]);
        Assert.Equal([Line(keys[3])], longFirst[1]);

        obj.senseList = [keys[3..4], keys[0..3]];
        // The short list now comes first but still goes to slot 1. Having a single text, it brings
        // the index from 2 down to 0, and the long list then shows its first text.
        obj.order = [1, 0];
        List<string>[] shortFirst = [[], [], [], []];
        obj.GetDetectDes(shortFirst);
        Assert.Equal([Line(keys[0])], shortFirst[0]);
        Assert.Equal([Line(keys[3])], shortFirst[1]);

        // Rebuilt from the stored index, kept within the first three: a list too short for it shows its last one.
        obj.desIndex = 5;
        List<string>[] rebuilt = [[], [], [], []];
        // The short list is still visited first, yet the long one shows its third text. Unlike a
        // new search, rebuilding limits the index for each list by itself and does not carry the
        // lower value on.
        obj.RefreshDetectDes(rebuilt);
        Assert.Equal([Line(keys[2])], rebuilt[0]);
        Assert.Equal([Line(keys[3])], rebuilt[1]);
    }

    /// <summary>
    /// Ranks 0 and 6 lie just outside the range on either side. They still have a colour string,
    /// white, but the text is left without tags.
    /// </summary>
    [Theory]
    [InlineData(0, "#ffffff", false)]
    [InlineData(1, "#DBD384", true)]
    [InlineData(2, "#72ebfb", true)]
    [InlineData(3, "#c772fb", true)]
    [InlineData(4, "#fb7272", true)]
    [InlineData(5, "#72fb95", true)]
    [InlineData(6, "#ffffff", false)]
    public void Rank_colours_wrap_the_text_only_for_ranks_1_to_5(int color, string hex, bool wrapped)
    {
        using var game = new AdventureGame();
        var obj = new StructureAdvObj(game.Services);
        obj.meetObj.color = color;
        Assert.Equal(hex, AbstructAdventureObj.GetColorString(Theme.Standard, color));
        Assert.Equal(wrapped ? "<color=" + hex + ">t</color>" : "t", obj.WarpColor("t"));
    }

    [Fact]
    public void A_structure_of_either_kind_is_a_plant_or_a_stone_and_keeps_its_type()
    {
        using var game = new AdventureGame();
        StructureData pools = game.Services.Registry.GetStructureData();
        // Type 1 stands for either kind and must survive the choice between them, or this filter
        // would find nothing. With 400 draws, both kinds should turn up among those left.
        var either = Enumerable.Range(0, 400).Select(_ => StructureAdvObj.RandomStructure(game.Services)).Where(s => s.type == 1).ToList();
        // Name and reward must come from the matching pools, so a plant that drops a stone's item
        // does not count.
        Assert.Contains(either, s => pools.plantsNameKey.Contains(s.nameKey) && pools.plantDropItem.Contains(s.reward!));
        Assert.Contains(either, s => pools.stoneNameKey.Contains(s.nameKey) && pools.stoneDropItem.Contains(s.reward!));
    }
}
