/*
 * Plays the adventure area on the real game content without a screen and checks distances, met
 * things, sense text, battles and rewards. A test starts its own AdventureGame and either presses
 * the game's buttons or places objects in the slots of Adventure and calls its methods directly.
 * Placed objects reach the met list and its widgets once SetMeet has run, and the sense label once
 * SetSee has run, so those calls come before the assertions. Chances are measured by repeating a
 * seeded draw and comparing the share with a band around the expected rate.
 */
using Wanderer.Engine.Time;
using Wanderer.Game.Ui;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Center.Adventure;
using Wanderer.Game.GameLogic.Center.Battle;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Adventure;

public class AdventureTests
{
    /// <summary>
    /// Overwrites the distance and hands back the same instance typed as the base class, so a
    /// caller that needs monster or structure members has to cast it back.
    /// </summary>
    private static AbstructAdventureObj At(AbstructAdventureObj obj, int distance)
    {
        obj.distance = distance;
        return obj;
    }

    /// <summary>
    /// Reads the texts from the widgets in the grid, not from the meeting list, so comparing them
    /// with GetMeetDescribe shows that the widgets match the list in content and order.
    /// </summary>
    private static IEnumerable<string> MeetTexts(AdventureGame game) =>
        game.Adventure.grid!.Children.Select(c => c.GetComponent<Game.Ui.MeetObj>()!.des!.text!.Text);

    [Theory]
    [InlineData("LeftSearch", AdvDirEnum.LEFT)]
    [InlineData("FrontSearch", AdvDirEnum.FRONT)]
    [InlineData("RightSearch", AdvDirEnum.RIGHT)]
    public void A_search_moves_every_sensed_object_by_its_rule_and_costs_a_step(string button, AdvDirEnum dir)
    {
        using var game = new AdventureGame(seed: 3);
        game.Search();
        // Forces one monster to each close type that ignores the direction searched, so both fixed
        // moves are checked under all three buttons.
        game.Adventure.monsters[0]!.ChangeCloseType(CloseType.FAR);
        game.Adventure.monsters[1]!.ChangeCloseType(CloseType.CLOSE);
        // The search changes the objects in place, so their numbers are copied first. The object
        // itself is the key: one that the search drops from its slot is still checked, and one
        // that arrives during the search is not.
        var before = game.Sensed.Cast<AbstructAdventureObj>().ToDictionary(o => o, o => (o.distance, o.stayTime));
        int hunger = game.Player.hunger, alive = game.Player.liveTime;

        game.Search(button);

        foreach ((AbstructAdventureObj obj, (int distance, int stayTime)) in before)
        {
            // The close type decides first and the direction counts only without one. For a thing
            // at 12 whose goFar is LEFT, a left search gives 13, a search along its goNear gives
            // 11 and the remaining direction leaves it at 12.
            int expected = obj.closeType switch
            {
                CloseType.CLOSE => -1,
                CloseType.FAR => 1,
                _ => dir == obj.goFar ? 1 : dir == obj.goNear ? -1 : 0,
            };
            Assert.Equal((distance + expected, stayTime + 1), (obj.distance, obj.stayTime));
        }
        // A step takes 1 from hunger here because there is hunger left to spend; with hunger at 0
        // a search can cost life instead, as the starvation test shows.
        Assert.Equal((hunger - 1, alive + 1), (game.Player.hunger, game.Player.liveTime));
        Assert.Contains(game.Text.GetUI("存活") + ": " + (alive + 1), game.Host.VisibleTexts());
    }

    [Fact]
    public void The_met_list_holds_what_is_within_reach_the_new_area_and_the_merchant_from_a_step_farther()
    {
        using var game = new AdventureGame();
        var adventure = game.Adventure;
        AreaData sub = game.Context.currentAreaData!.subArea[2];
        // The distances straddle the limit for monsters: 3 is out and 2 is in. The null stands for
        // an emptied slot that must be skipped, and -2 is still met because SetMeet does not
        // remove things that were passed.
        adventure.monsters = [At(new MonsterAdvObj(game.Services, game.Kind(3)), 3), At(new MonsterAdvObj(game.Services, game.Kind(4)), 2), null, At(new MonsterAdvObj(game.Services, game.Kind(5)), -2)];
        adventure.structs = [At(new StructureAdvObj(game.Services), 3), At(new StructureAdvObj(game.Services), 0)];
        // The new area and the merchant are met at 3, where a monster, a structure or people are
        // still out of reach.
        adventure.newArea = At(new AreaAdvObj(game.Services, sub), 3);
        adventure.adv = At(new AdVedioAdvObj(game.Services), 3);
        adventure.people = At(new PeopleAdvObj(game.Services), 3);

        adventure.SetMeet();

        // The order follows the kind of thing and not its distance: monsters, the new area, the
        // merchant, then structures. The structure at 0 therefore comes after the merchant at 3.
        IMeetObj[] expected =
        [
            adventure.monsters[1]!.meetObj, adventure.monsters[3]!.meetObj, adventure.newArea.meetObj,
            adventure.adv.meetObj, adventure.structs[1]!.meetObj,
        ];
        Assert.Equal(expected, adventure.meeting);
        Assert.Equal(expected.Select(m => m.GetMeetDescribe()), MeetTexts(game));
        // The flag is up because monsters are within reach. NewPeople depends on it: people arrive
        // more often while it is set.
        Assert.True(adventure.wasMonster);
        Assert.Equal(Engine.Ui.Color.FromHex(AbstructAdventureObj.GetColorString(Theme.Standard, 5)), adventure.structs[1]!.meetObj.MeetObj!.des!.text!.Color);

        // One step nearer brings the people within reach, so 5 entries become 6. The grid must
        // hold 6 widgets too, not 5 + 6 = 11, which proves that a second SetMeet replaces the
        // earlier widgets.
        adventure.people.distance = 2;
        adventure.SetMeet();
        Assert.Equal(6, adventure.meeting.Count);
        Assert.Equal(6, adventure.grid!.Children.Count);
    }

    [Fact]
    public void A_monster_that_passes_below_0_is_replaced_before_the_met_list_is_built()
    {
        using var game = new AdventureGame();
        game.Search();
        var passing = (MonsterAdvObj)At(new MonsterAdvObj(game.Services, game.Kind(3)), 0);
        game.Adventure.monsters[0] = passing;
        // The direction that brings a thing nearer differs between objects, so the button is
        // chosen from this one's goNear. That makes the step from 0 to -1 certain.
        string button = passing.goNear switch { AdvDirEnum.LEFT => "LeftSearch", AdvDirEnum.FRONT => "FrontSearch", _ => "RightSearch" };

        game.Search(button);

        // The object is moved first and only then dropped, so it keeps the -1 that made it leave.
        // Had the met list been built before the replacement, it would still offer this monster.
        Assert.Equal(-1, passing.distance);
        Assert.DoesNotContain(passing, game.Adventure.monsters);
        Assert.DoesNotContain(passing.meetObj, game.Adventure.meeting);
        // The upper limit is maxDistance - 1 because a thing standing exactly at the bound is
        // removed.
        Assert.All(game.Adventure.monsters, m => Assert.InRange(m!.distance, 0, game.Context.maxDistance - 1));
    }

    [Theory]
    [InlineData("zh-Hans", "看见：A、B\n\n听见：C\n\n")]
    [InlineData("en", "You see: A; B\n\nYou hear: C\n\n")]
    public void The_sense_text_lists_each_sense_with_its_lines_with_the_separator_between_them(string locale, string expected)
    {
        using var game = new AdventureGame(locale: locale);

        // Takes one list of lines for each sense. The first two get a heading, their lines joined
        // by the separator of the language and a blank line after them; the two empty lists add
        // nothing, not even a heading.
        string shown = game.Adventure.ShowSee([["A", "B"], ["C"], [], []]);

        Assert.Equal(expected, shown);
        Assert.Equal("", game.Adventure.ShowSee([[], [], [], []]));
    }

    [Fact]
    public void The_sense_label_shows_two_seen_things_and_one_heard_in_that_layout()
    {
        using var game = new AdventureGame(locale: "zh-Hans");
        LocalString text = game.Text;
        var first = (StructureAdvObj)At(new StructureAdvObj(game.Services), 5);
        var second = (StructureAdvObj)At(new StructureAdvObj(game.Services), -1);
        var heard = (MonsterAdvObj)At(new MonsterAdvObj(game.Services, game.Kind(3)), 12);
        // The order picks the sense the monster is noticed by: 1 puts its line in the second
        // group, under the hearing heading.
        heard.order = 1;
        // Fills or clears all five places that things are sensed from, so nothing drawn at random
        // on entry can slip into the expected text.
        var adventure = game.Adventure;
        (adventure.monsters, adventure.structs, adventure.newArea, adventure.adv, adventure.people) = ([heard], [first, second], null, null, null);

        adventure.SetSee();

        // A structure is listed by its name in a fixed colour with the distance in smaller type. A
        // distance below 0 is printed as it is, here -1.
        string Seen(StructureAdvObj s, string d) => "<color=#72fb95>" + text.GetAreaDes(s.MapStructData.nameKey) + "<size=80%>(" + text.GetUI("距离") + d + ")</size></color>";
        // A monster's line is built from its sense key, not from the name of its kind, and takes
        // its colour from the theme.
        string c = "<color=" + game.Services.Look.Theme.MonsterSense + ">" + text.GetMonsterDes(heard.sense) + "<size=80%>(" + text.GetUI("距离") + "12)</size></color>";
        // No colon is added after the headings, since the localized heading already ends in one.
        string expected = text.GetUI("看见") + Seen(first, "5") + "、" + Seen(second, "-1") + "\n\n" + text.GetUI("听见") + c + "\n\n";
        Assert.Equal(expected, adventure.DetectText!.text!.Text);
        // The host reports texts without their markup, so the plain form is looked up here while
        // the raw one is compared above.
        Assert.Contains(adventure.DetectText.text.PlainText, game.Host.VisibleTexts());
    }

    [Fact]
    public void An_area_without_monsters_gets_none_on_entry_but_five_on_the_first_search()
    {
        using var game = new AdventureGame();
        AreaData area = game.Context.currentAreaData!;
        // Shares the sub-areas of the root area but names no monsters, so the five that appear
        // below cannot come from the area's own entry.
        var empty = new AreaData { areaType = AreaTypeEnum.ADVENTURE, subArea = area.subArea };

        game.Adventure.SetAdventure(empty);
        Assert.Empty(game.Adventure.monsters);

        game.Search();
        Assert.Equal(5, game.Adventure.monsters.Count);
        // Reaches one step beyond the 10 to 24 at which a replacement monster appears, which
        // leaves room for these to move within the same search.
        Assert.All(game.Adventure.monsters, m => Assert.InRange(m!.distance, 9, 25));
    }

    /// <summary>
    /// The limits scale with the bound, here 30. A thing leaves below 0 or from 30 on, at whatever
    /// distance after more than 3 * 30 = 90 steps, and from 2/3 * 30 = 20 on after more than 2 * 30
    /// = 60 steps. The cases sit on both sides of these edges.
    /// </summary>
    [Theory]
    [InlineData(29, 0, false)]
    [InlineData(30, 0, true)]
    [InlineData(-1, 0, true)]
    [InlineData(0, 90, false)]
    [InlineData(0, 91, true)]
    [InlineData(20, 61, true)] // two thirds of the bound away, and there for over twice the bound
    [InlineData(19, 61, false)]
    [InlineData(20, 60, false)]
    public void A_thing_leaves_when_too_far_behind_the_player_or_there_too_long(int distance, int stayTime, bool removed)
    {
        using var game = new AdventureGame();
        var obj = new StructureAdvObj(game.Services) { distance = distance, stayTime = stayTime };
        Assert.Equal(removed, Game.GameLogic.Center.Adventure.Adventure.IsRemove(obj, 30));
        // An empty slot counts as one to be replaced, which is how the next search refills the
        // place of a fought monster.
        Assert.True(Game.GameLogic.Center.Adventure.Adventure.IsRemove(null, 30));
    }

    [Fact]
    public void The_unexplored_way_and_people_arrive_at_their_rates_and_an_explored_way_never()
    {
        using var game = new AdventureGame(seed: 10);
        var adventure = game.Adventure;
        // With 3000 tries the standard error of a rate is at most about 0.009, so bands 0.05 wide
        // leave between two and a half and three errors on each side.
        const int tries = 3000;
        double Rate(Action arrive, Func<bool> arrived, Action reset)
        {
            int n = 0;
            for (int i = 0; i < tries; i++)
            {
                // Empties the place before each try; otherwise an arrival from an earlier try
                // would be counted again.
                reset();
                arrive();
                n += arrived() ? 1 : 0;
            }
            return n / (double)tries;
        }

        ExploreArea node = game.Context.currentExploreArea!;
        int third = game.Context.currentAreaData!.subArea[2].areaId;
        // NewArea offers only ways not yet in the explored tree, so this sub-area is taken out to
        // leave one to find. RemoveAll also copes with its not being there.
        node.ExploreAreas.RemoveAll(child => child.areaId == third);

        // A first draw above 65, else a last one above 80: 0.34 + 0.66 * 0.19.
        Assert.InRange(Rate(adventure.NewArea, () => adventure.newArea is not null, () => adventure.newArea = null), 0.44, 0.49);
        // Sets the flag by hand to measure both rates: about 0.27 without a monster met before and
        // about 0.47 with one.
        adventure.wasMonster = false;
        Assert.InRange(Rate(adventure.NewPeople, () => adventure.people is not null, () => adventure.people = null), 0.245, 0.295);
        adventure.wasMonster = true;
        Assert.InRange(Rate(adventure.NewPeople, () => adventure.people is not null, () => adventure.people = null), 0.445, 0.495);

        // With this area back in the tree no unexplored way is left, so the rate must be exactly 0
        // and needs no band.
        node.ExploreAreas.Add(new ExploreArea(third));
        Assert.Equal(0, Rate(adventure.NewArea, () => adventure.newArea is not null, () => adventure.newArea = null));
    }

    [Fact]
    public void Kinds_beaten_before_turn_gold_about_62_times_in_99_and_others_never()
    {
        using var game = new AdventureGame(seed: 4);
        var monsters = Enumerable.Range(0, 200).Select(_ => new MonsterMeetObj(game.Services, game.Kind(3))).ToList();
        Assert.All(monsters, m => Assert.Equal((0, MonsterType.WHITE), (m.color, m.Monster!.monsterType)));

        // The colour is drawn while the object is constructed, so the win count has to be set
        // before the second batch is built.
        game.Player.winCount[3] = 4;
        monsters = [.. Enumerable.Range(0, 400).Select(_ => new MonsterMeetObj(game.Services, game.Kind(3)))];
        List<MonsterMeetObj> gold = [.. monsters.Where(m => m.color == 1)];
        Assert.InRange(gold.Count / 400.0, 0.55, 0.70);
        Assert.All(gold, m => Assert.Equal(MonsterType.GOLD, m.Monster!.monsterType));
        // A gold monster fights with data generated for it, while a white one has no overwriting
        // data and keeps that of its kind.
        Assert.All(gold, m => Assert.NotNull(m.Monster!.OverwriteMonsterData));
        Assert.All(monsters.Where(m => m.color == 0), m => Assert.Null(m.Monster!.OverwriteMonsterData));
    }

    /// <summary>
    /// Easy mode never clears win counts: past the cap more wins must not make the gold or purple monster deadlier.
    /// The purple one is built for a win fewer, yet never for none, which would leave it without damage.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(false, 500, MonsterMeetObj.MostWinsCounted)]
    [InlineData(true, 1, 1)]
    [InlineData(true, MonsterMeetObj.MostWinsCounted + 1, MonsterMeetObj.MostWinsCounted)]
    [InlineData(true, 500, MonsterMeetObj.MostWinsCounted)]
    public void A_gold_or_purple_monster_is_as_strong_as_its_wins_up_to_the_cap(bool purple, int wins, int builtFor)
    {
        using var game = new AdventureGame(seed: 8);
        MonsterData kind = game.Kind(3);
        game.Player.winCount[3] = wins;
        // The expectation of the kind grows by one and a half for each win counted: a kind at 10
        // built for 1 win gives 10 * 1 * 1.5 = 15.
        float expected = FireTable.GetEXFloat(kind.damageLine) * builtFor * 1.5f;
        // Gold is a matter of chance, so up to 50 are built and the first with generated data is
        // taken; First throws if there is none. The purple form gets its wins as an argument, the
        // gold one reads them from the player.
        Monster monster = Enumerable.Range(0, 50)
            .Select(_ => purple ? new MonsterMeetObj(game.Services, kind, wins) : new MonsterMeetObj(game.Services, kind))
            .First(m => m.Monster!.OverwriteMonsterData is not null).Monster!;

        // Leaves room for a target rounded up to a whole number and then met to within 1: for 22.5
        // the target is 23 and the band runs from 21.5 to 24.
        Assert.InRange(FireTable.GetEXFloat(monster.OverwriteMonsterData!.damageLine!), expected - 1, MathF.Ceiling(expected) + 1);
        // A monster built for 2 wins is expected to carry one piece, either weapon or armour, and
        // otherwise neither.
        Assert.Equal(builtFor == 2 ? 1 : 0, (monster.weapon is null ? 0 : 1) + (monster.armor is null ? 0 : 1));
    }

    [Theory]
    [InlineData(37, 0)]
    [InlineData(38, 1)]
    public void A_kind_beaten_before_turns_gold_from_a_draw_of_38(int draw, int color)
    {
        using var game = new AdventureGame();
        game.Player.winCount[3] = 2;
        // Scripting the draw pins the exact limit, which the sampled rate can only bracket. Draws
        // of 38 to 99 are 62 values, hence the 62 in 99.
        var scripted = new ScriptedRandom(1, 100, draw);

        var met = new MonsterMeetObj(game.WithRandom(scripted), game.Kind(3));

        Assert.Equal(color, met.color);
        Assert.Equal(color == 1, met.Monster!.OverwriteMonsterData is not null);
    }

    /// <summary>Easy mode keeps its win counts through death, so the purple chance must reckon only the kinds beaten in this life.</summary>
    [Fact]
    public void A_purple_monster_comes_for_a_player_who_has_beaten_kinds_in_this_life_one_at_a_time_and_nears_on_every_search()
    {
        using var game = new AdventureGame(seed: 5);
        game.Logic.PlayerMem.currentMode = PlayerMem.EasyMode;
        for (int id = 3; id < 23; id++)
        {
            // Wins go through WinMonster because a bare entry in winCount would not mark the kind
            // as beaten in this life. Beating each kind twice still makes 20 kinds, not 40.
            game.Player.WinMonster(id);
            game.Player.WinMonster(id);
        }
        int Purples(int entries)
        {
            int purples = 0;
            for (int i = 0; i < entries; i++)
            {
                game.Reenter();
                // A purple monster is recognised by its CLOSE type, the one that nears on every
                // search whatever the direction.
                var close = game.Adventure.monsters.Where(m => m!.closeType == CloseType.CLOSE).ToList();
                Assert.True(close.Count <= 1);
                if (close.Count == 1)
                {
                    purples++;
                    IAdventureObj purple = close[0]!;
                    Assert.Equal((3, MonsterType.PURPLE), (purple.meetObj.color, purple.meetObj.Monster!.monsterType));
                    Assert.True(game.Player.winCount.ContainsKey(((MonsterMeetObj)purple.meetObj).MonsterData.monsterId));
                }
            }
            return purples;
        }
        // 20 kinds beaten: 55 in 100.
        Assert.InRange(Purples(100), 40, 70);

        game.Logic.Dead(0);
        game.Player.ReBorn(game.Player.soulCreams[0]);
        game.Context.isDead = false;

        // The win counts outlive the death but the chance does not. At the earlier 55 in 100,
        // sixty entries without a purple monster would be practically impossible, so 0 shows that
        // the tally of this life was cleared.
        Assert.Equal(20, game.Player.winCount.Count);
        Assert.Equal(0, Purples(60));
    }

    [Fact]
    public void The_first_purple_monster_within_reach_attacks_by_itself_seven_times_in_ten()
    {
        using var game = new AdventureGame(seed: 6);
        game.Player.winCount[3] = 1;
        int attacks = 0;
        const int rebuilds = 300;
        for (int i = 0; i < rebuilds; i++)
        {
            // Lowers the flag left by an attack in an earlier round, so the check below can only
            // see a battle begun in this one.
            game.Context.isInBattle = false;
            var purple = (MonsterAdvObj)At(new MonsterAdvObj(game.Services, game.Kind(3), CloseType.CLOSE, 1), 1);
            var second = (MonsterAdvObj)At(new MonsterAdvObj(game.Services, game.Kind(3), CloseType.CLOSE, 1), 2);
            game.Adventure.monsters = [purple, second];
            game.Adventure.structs = [];
            // SetMeet also decides on the attack: an attacking monster starts the battle at once
            // and leaves its slot null, which is what the branch below looks for.
            game.Adventure.SetMeet();
            // Only the first purple one within reach draws: the second never attacks, even when the first holds back.
            Assert.Same(second, game.Adventure.monsters[1]);
            if (game.Adventure.monsters[0] is null)
            {
                attacks++;
                Assert.True(game.Context.isInBattle);
                Assert.Same(purple.meetObj.Monster, game.Logic.Center.Battle.monster);
                Assert.Equal(game.Text.GetUI("直攻击"), game.Services.Windows.MessageWindow!.message!.Text);
            }
        }
        Assert.InRange(attacks / (double)rebuilds, 0.62, 0.78);
    }

    [Fact]
    public void The_monster_that_killed_an_earlier_life_comes_back_red_as_that_very_monster_and_one_at_a_time()
    {
        using var game = new AdventureGame(seed: 7);
        // The life of 3 marks this monster as a particular one with its own state; a fresh monster
        // of the same kind would not satisfy the check for the same instance.
        var killer = new Monster(game.Kind(4), game.Services.Random) { life = 3 };
        game.Player.beKilled.Add(killer);
        int reds = 0;
        for (int i = 0; i < 60; i++)
        {
            game.Reenter();
            var red = game.Adventure.monsters.Where(m => m!.meetObj.color == 4).ToList();
            Assert.True(red.Count <= 1);
            if (red.Count == 1)
            {
                reds++;
                Assert.Same(killer, red[0]!.meetObj.Monster);
                Assert.Equal(MonsterType.RED, killer.monsterType);
            }
        }
        Assert.InRange(reds, 8, 30);
    }

    [Fact]
    public void A_search_that_starves_the_player_to_death_ends_there()
    {
        using var game = new AdventureGame();
        game.Player.hunger = 0;
        game.Player.life = 1;
        game.Player.winCount[3] = 1;
        // Placed so that a search carried on after the death would show: the monster would near
        // from 3 to 2, come within reach and could attack.
        var purple = (MonsterAdvObj)At(new MonsterAdvObj(game.Services, game.Kind(3), CloseType.CLOSE, 1), 3);
        game.Adventure.monsters.Add(purple);
        List<IMeetObj> metBefore = game.Adventure.meeting;

        game.Search();

        Assert.Null(game.Player.currentSoul);
        Assert.Equal(0, game.Player.liveTime);
        // Checks the list by identity, because a rebuilt met list could hold the same entries and
        // go unnoticed.
        Assert.Same(metBefore, game.Adventure.meeting);
        Assert.Same(purple, game.Adventure.monsters[^1]);
        Assert.False(game.Context.isInBattle);
    }

    [Fact]
    public void Gathering_gives_one_to_three_of_the_reward_and_empties_the_slot()
    {
        using var game = new AdventureGame();
        var seen = new HashSet<float>();
        for (int i = 0; i < 40; i++)
        {
            var structure = (StructureAdvObj)At(new StructureAdvObj(game.Services), 1);
            game.Adventure.monsters = [];
            game.Adventure.structs = [structure];
            game.Adventure.SetMeet();
            ItemData reward = structure.MapStructData.reward!;
            // Sums over the entries with this name, since the reward may already be in the store;
            // the gain is the difference from the sum after the click.
            float before = game.Player.StoreItem.Where(it => it.itemData.nameKey == reward.nameKey).Sum(it => it.num);

            game.Host.ClickButton(game.Text.GetInteractButton("采集"));

            seen.Add(game.Player.StoreItem.Where(it => it.itemData.nameKey == reward.nameKey).Sum(it => it.num) - before);
            Assert.Null(game.Adventure.structs[0]);
        }
        // Comparing the sorted set catches both an amount outside 1 to 3 and one that never came
        // up in 40 gatherings.
        Assert.Equal([1f, 2f, 3f], seen.Order());
    }

    [Fact]
    public void Entering_a_new_area_records_it_once_in_the_explored_tree_and_travels_there()
    {
        using var game = new AdventureGame();
        ExploreArea node = game.Context.currentExploreArea!;
        AreaData sub = game.Context.currentAreaData!.subArea[2];
        // Marks the area as explored beforehand, so entering it has to find the existing node. The
        // count is taken after this, and a second node for the same area would raise it.
        node.ExploreAreas.Add(new ExploreArea(sub.areaId));
        int children = node.ExploreAreas.Count;
        game.Adventure.newArea = At(new AreaAdvObj(game.Services, sub), 1);
        game.Adventure.SetMeet();

        game.Host.ClickButton(game.Text.GetInteractButton("进入"));

        Assert.Equal(children, node.ExploreAreas.Count);
        Assert.Same(sub, game.Context.currentAreaData);
        Assert.Equal(sub.areaId, game.Player.areaRouter[^1]);
    }

    [Fact]
    public void The_ninetieth_kind_beaten_earns_the_reward_item_once()
    {
        using var game = new AdventureGame();
        Player player = game.Player;
        Monster any = new(game.Kind(3), game.Services.Random);
        int Rewards() => player.StoreItem.Count(it => it.itemData.itemId == 391);
        // Ids 0 to 88 make 89 kinds, one short of the reward. Kind 3 is already among them, so the
        // win below cannot supply the missing one.
        for (int id = 0; id < 89; id++)
        {
            player.winCount[id] = 1;
        }
        game.Adventure.Win(any);
        Assert.Equal(0, Rewards());

        player.winCount[89] = 1;
        game.Adventure.Win(any);
        game.Adventure.Win(any);
        Assert.Equal(1, Rewards());
    }

    [Fact]
    public void The_merchant_never_arrives_by_searching_but_is_complete_when_placed()
    {
        using var game = new AdventureGame();
        // Stops early if the player dies on the way, as so many steps can use up hunger and life.
        for (int i = 0; i < 150 && game.Player.currentSoul is not null; i++)
        {
            game.Search();
            Assert.Null(game.Adventure.adv);
        }

        game.Adventure.NewAdv();
        IAdventureObj merchant = game.Adventure.adv!;
        Assert.InRange(merchant.distance, 7, 14);
        Assert.Equal(4, merchant.meetObj.color);
        Assert.Equal(game.Text.GetInteractButton("交谈"), merchant.meetObj.GetButtonText());
    }

    [Fact]
    public void Turning_every_monster_blue_sends_them_away()
    {
        using var game = new AdventureGame();
        game.Search();
        game.Adventure.AllBlue();
        Assert.All(game.Adventure.monsters, m => Assert.Equal((CloseType.FAR, 2), (m!.closeType, m.meetObj.color)));
        // The label already shows the new colour although the test never calls SetSee, so AllBlue
        // has to rewrite it itself.
        Assert.Contains("<color=#72ebfb>", game.Adventure.DetectText!.text!.Text);
    }

    [Fact]
    public void A_language_change_rewrites_the_sense_text_the_met_list_and_the_survival_count()
    {
        using var game = new AdventureGame(locale: "en");
        game.Search();
        // Puts a structure within reach so the met list has at least one entry and a gathering
        // button to translate.
        game.Adventure.structs[0] = At(new StructureAdvObj(game.Services), 1);
        game.Adventure.SetMeet();
        LocalString text = game.Text;
        string englishSense = game.Adventure.DetectText!.text!.Text;

        game.Host.Services.Localization.SelectLocale(Engine.Localization.Locale.ChineseSimplified);
        game.Host.RunFrames(1);

        Assert.NotEqual(englishSense, game.Adventure.DetectText.text.Text);
        // The test calls nothing on the adventure after the locale change, so the label must have
        // been rewritten by the change itself and agree with a freshly built text.
        Assert.Equal(game.Adventure.RefreshSee(), game.Adventure.DetectText.text.Text);
        Assert.StartsWith(text.GetUI("看见"), game.Adventure.DetectText.text.Text);
        Assert.Equal(game.Adventure.meeting.Select(m => m.GetMeetDescribe()), MeetTexts(game));
        IReadOnlyList<string> shown = game.Host.VisibleTexts();
        Assert.Contains(text.Labelled(text.GetUI("存活"), NumberText.Int(game.Player.liveTime)), shown);
        Assert.Contains(text.GetInteractButton("采集"), shown);
        Assert.Contains(text.GetInteractButton("向左"), shown);
    }

    [Fact]
    public void A_fought_monster_leaves_its_slot_empty_until_the_next_search_brings_a_new_one()
    {
        using var game = new AdventureGame();
        game.Search();
        var fought = (MonsterAdvObj)At(new MonsterAdvObj(game.Services, game.Kind(3)), 1);
        game.Adventure.monsters[0] = fought;
        game.Adventure.SetMeet();

        game.Host.ClickButton(game.Text.GetInteractButton("对战"));

        Assert.Null(game.Adventure.monsters[0]);
        Assert.True(game.Context.isInBattle);
        Assert.Contains(game.Host.VisibleTexts(), t => t.Contains(game.Text.GetMonsterDes(game.Kind(3).nameKey), StringComparison.Ordinal));

        game.Host.ClickButton("Flee");
        Assert.False(game.Context.isInBattle);
        Assert.True(game.Adventure.Node.ActiveInHierarchy);
        // Fleeing does not bring the monster back; the slot stays empty until a search fills it.
        Assert.Null(game.Adventure.monsters[0]);

        game.Search();
        Assert.InRange(game.Adventure.monsters[0]!.distance, 10, 24);
        // The newcomer has not aged, so it was placed after this search had moved the others.
        Assert.Equal(0, game.Adventure.monsters[0]!.stayTime);
    }

    [Fact]
    public void A_place_holds_up_to_three_structures_more_often_than_one()
    {
        using var game = new AdventureGame(seed: 8);
        // Has room for 0 to 3 only, so a larger number of structures would fail with an index
        // error.
        int[] counts = new int[4];
        for (int i = 0; i < 2000; i++)
        {
            counts[game.Adventure.RandomStructNum()]++;
        }
        // 0 and 1: 0.6 / 4 + 0.4 / 2 = 35 % each; 2 and 3: 15 % each.
        Assert.All(counts[..2], n => Assert.InRange(n / 2000.0, 0.30, 0.40));
        Assert.All(counts[2..], n => Assert.InRange(n / 2000.0, 0.11, 0.19));
    }

    [Fact]
    public void A_monster_met_by_id_has_no_widget_and_a_delayed_purple_attack_waits_before_it_strikes()
    {
        using var game = new AdventureGame(seed: 9);
        game.Adventure.monsters = [];
        game.Adventure.structs = [];
        game.Adventure.SetMeet();
        game.Adventure.MeetMonsterById(3);
        Assert.Equal(game.Kind(3), ((MonsterMeetObj)Assert.Single(game.Adventure.meeting)).MonsterData);
        // MeetMonsterById adds to the meeting list alone, so the grid gets no widget for it.
        Assert.Empty(game.Adventure.grid!.Children);

        game.Player.winCount[3] = 1;
        int attacks = 0;
        for (int i = 0; i < 20; i++)
        {
            var purple = (MonsterAdvObj)At(new MonsterAdvObj(game.Services, game.Kind(3), CloseType.CLOSE, 1), 1);
            game.Adventure.monsters = [purple];
            game.Adventure.meeting = [];
            // The met list is filled by hand because SetMeet would make the immediate attack check
            // and could empty the slot before the delayed one is tried.
            game.Adventure.AddMeetObj(0, purple.meetObj);

            game.Adventure.CheckDirectAttackByPurpleLater();
            // Nothing may happen by 0.2 seconds and the outcome must be settled by 0.35, so the
            // delay has to lie between the two.
            game.Host.AdvanceSeconds(0.2);
            Assert.Same(purple, game.Adventure.monsters[0]);
            game.Host.AdvanceSeconds(0.15);
            if (game.Adventure.monsters[0] is null)
            {
                attacks++;
                Assert.True(game.Context.isInBattle);
                // A purple monster rarely lets the player flee: leave as a successful escape does.
                game.Logic.Bottom.ToLeave(escape: true);
            }
        }
        // Seven in ten would give 14 of 20. The upper limit of 19 demands that the monster holds
        // back at least once.
        Assert.InRange(attacks, 8, 19);
    }
}
