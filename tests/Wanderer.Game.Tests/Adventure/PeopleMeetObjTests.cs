/*
 * Checks the people met on an adventure: which kind a new PeopleMeetObj becomes and what a click
 * on it tells, records or starts. Each test builds its own AdventureGame, installs a small
 * StoryLine in the registry and sets the player's memory before clicking. ReadConfirms then
 * returns the texts shown, which are compared with the expected pieces in order. Where the kind
 * itself is not under test, it is passed to the constructor, so no draw decides it.
 */
using Wanderer.Engine.Time;
using Wanderer.Game.GameLogic.Center.Adventure;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Adventure;

public class PeopleMeetObjTests
{
    private static string Piece(AdventureGame game, int i) => game.Text.GetWorldPiece("wp" + i);

    /// <summary>A story line of its own, installed in the registry, with as many fragments as it names.</summary>
    private static StoryLine Story(AdventureGame game, int fragments, StoryLine line)
    {
        // The story line and the fragment count are set together, since the fragment search takes
        // its range from the context and not from the story line.
        game.Services.Registry.StoryLine = line;
        game.Context.worldPieceCount = fragments;
        return line;
    }

    private static PeopleMeetObj Keeper(AdventureGame game) => new(game.Services, PeopleMeetObj.Fragments);

    [Fact]
    public void A_fragment_inside_a_run_tells_the_whole_run_one_window_each_and_records_it()
    {
        using var game = new AdventureGame();
        Story(game, 10, new StoryLine { continueMem = [new ContinueCell { id = 5, stop = 8 }] });
        PlayerMem mem = game.Logic.PlayerMem;
        // Leaving out 7 alone makes the random search certain to find it, in the middle of the run
        // from 5 to 8.
        mem.worldPiece = [.. Enumerable.Range(0, 10).Where(i => i != 7)];
        int sp = game.Player.totalSp;
        int memSp = mem.totalSp;

        Keeper(game).Clicked();

        // The keeper found 7, the only one left, and told 5 to 8.
        Assert.Equal([Piece(game, 5), Piece(game, 6), Piece(game, 7), Piece(game, 8)], game.ReadConfirms());
        Assert.True(mem.worldPiece.SetEquals(Enumerable.Range(0, 10)));
        // The gain is one point for the find, not one for each of the four fragments told.
        Assert.Equal((sp + 1, memSp + 1), (game.Player.totalSp, mem.totalSp));
    }

    [Fact]
    public void A_bunch_is_told_in_its_own_order_and_stops_after_a_fragment_that_does_not_lead_on()
    {
        using var game = new AdventureGame();
        // Each of the three fragments belongs to bunch 0, so whichever one the search finds, the
        // telling follows the bunch's stored position.
        Story(game, 3, new StoryLine
        {
            allBunch = [new Storybunch { storyBunchCells = [new() { id = 0, isContinue = true }, new() { id = 1 }, new() { id = 2 }] }],
            isBunch = [new IsBunch { id = 0 }, new IsBunch { id = 1 }, new IsBunch { id = 2 }],
        });
        PlayerMem mem = game.Logic.PlayerMem;
        // The value is the position of the next cell to tell. Cell 0 leads on to cell 1, which
        // does not, so the first click leaves it at 2.
        mem.storyBunch[0] = 0;
        mem.worldPiece.Clear();

        Keeper(game).Clicked();
        Assert.Equal([Piece(game, 0), Piece(game, 1)], game.ReadConfirms());
        Assert.Equal(2, mem.storyBunch[0]);

        Keeper(game).Clicked();
        Assert.Equal([Piece(game, 2)], game.ReadConfirms());
        Assert.True(mem.worldPiece.SetEquals([0, 1, 2]));
    }

    [Fact]
    public void A_single_fragment_is_recorded_so_it_is_never_found_again_and_then_only_a_mention_remains()
    {
        using var game = new AdventureGame();
        // Without runs or bunches a fragment stands alone and is told by itself.
        Story(game, 1, new StoryLine());
        PlayerMem mem = game.Logic.PlayerMem;
        mem.worldPiece.Clear();

        Keeper(game).Clicked();
        Assert.Equal([Piece(game, 0)], game.ReadConfirms());
        Assert.Equal([0], mem.worldPiece);

        // Taken after the first find, so that the last check shows that a mention gives no point.
        int sp = game.Player.totalSp;
        Keeper(game).Clicked();
        string mention = Assert.Single(game.ReadConfirms());
        Assert.Contains(mention, Enumerable.Range(0, game.Context.mentionCount).Select(k => game.Text.GetMention("me" + k)));
        Assert.Equal(sp, game.Player.totalSp);
    }

    [Fact]
    public void The_fragment_search_walks_on_from_a_random_start_tests_fragment_0_alone_when_there_is_one_and_finds_none_when_there_are_none()
    {
        using var game = new AdventureGame();
        var keeper = Keeper(game);
        // No fragment has this number, so the 0 expected below must have been written by the
        // search.
        int which = -1;
        game.Context.worldPieceCount = 1;
        Assert.True(keeper.SearchNewStory([], ref which));
        Assert.Equal(0, which);
        Assert.False(keeper.SearchNewStory([0], ref which));

        // Only 3 is missing, so each of the 30 random starts must lead to it, passing the end of
        // the range where needed.
        game.Context.worldPieceCount = 6;
        for (int i = 0; i < 30; i++)
        {
            Assert.True(keeper.SearchNewStory([0, 1, 2, 4, 5], ref which));
            Assert.Equal(3, which);
        }
        Assert.False(keeper.SearchNewStory([0, 1, 2, 3, 4, 5], ref which));

        // With no fragments there is no range to start in, and the search must report failure even
        // though nothing has been found yet.
        game.Context.worldPieceCount = 0;
        Assert.False(keeper.SearchNewStory([], ref which));
    }

    [Fact]
    public void A_story_person_tells_steps_until_one_that_does_not_lead_on()
    {
        using var game = new AdventureGame();
        // Type 0 leads on and type 1 ends the telling, but the step of type 1 is itself still
        // told. Starting at 0, steps 0, 1 and 2 are shown and the memory moves to 3.
        StoryLine line = Story(game, 0, new StoryLine { cells = [new() { type = 0 }, new() { type = 0 }, new() { type = 1 }, new() { type = 0 }] });
        PlayerMem mem = game.Logic.PlayerMem;
        mem.story = 0;

        new PeopleMeetObj(game.Services, PeopleMeetObj.Story).Clicked();

        LocalString text = game.Text;
        Assert.Equal([text.GetStory("sp0"), text.GetStory("sp1"), text.GetStory("sp2")], game.ReadConfirms());
        Assert.Equal(3, mem.story);
        // Telling moves the position in the memory and leaves the story line itself whole.
        Assert.Equal(4, line.cells.Count);
    }

    [Fact]
    public void People_are_story_tellers_only_while_steps_remain_and_keepers_only_while_fragments_may_be_missing()
    {
        using var game = new AdventureGame();
        Story(game, 2, new StoryLine { cells = [new() { desNameKey = "记忆碎片" }] });
        PlayerMem mem = game.Logic.PlayerMem;

        mem.story = 0;
        var kinds = Enumerable.Range(0, 300).Select(_ => new PeopleMeetObj(game.Services).type).ToList();
        // An unarmed player meets a story teller on a draw of 61 to 99 out of 0 to 99, a chance of
        // 0.39.
        Assert.InRange(kinds.Count(k => k == PeopleMeetObj.Story) / 300.0, 0.3, 0.5);

        // The story has one step, so position 1 is past its end.
        mem.story = 1;
        // Both fragments of the story, 0 and 1, are held. The 5 lies outside its range and must
        // not make a keeper appear.
        mem.worldPiece = [0, 1, 5];
        kinds = [.. Enumerable.Range(0, 300).Select(_ => new PeopleMeetObj(game.Services).type)];
        Assert.DoesNotContain(PeopleMeetObj.Story, kinds);
        Assert.DoesNotContain(PeopleMeetObj.Fragments, kinds);
        Assert.Contains(PeopleMeetObj.Challenge, kinds);
        Assert.Contains(PeopleMeetObj.Mention, kinds);
    }

    /// <summary>
    /// The draws are read in turn: the first decides on a story teller, the second on a keeper. For
    /// a keeper, the third decides whether there is a description, with 60 giving one and 61 none.
    /// Otherwise the third separates a challenger, from 31 up, from a mere mention at 30. A weapon
    /// lowers the first two limits from 60 to 50.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 61 }, PeopleMeetObj.Story, false)]
    [InlineData(false, new[] { 60, 61, 60 }, PeopleMeetObj.Fragments, true)]
    [InlineData(false, new[] { 60, 61, 61 }, PeopleMeetObj.Fragments, false)]
    [InlineData(false, new[] { 60, 60, 31 }, PeopleMeetObj.Challenge, true)]
    [InlineData(false, new[] { 60, 60, 30 }, PeopleMeetObj.Mention, true)]
    [InlineData(true, new[] { 51 }, PeopleMeetObj.Story, false)]
    [InlineData(true, new[] { 50, 51, 61 }, PeopleMeetObj.Fragments, false)]
    [InlineData(true, new[] { 50, 50, 31 }, PeopleMeetObj.Challenge, true)]
    public void The_kind_of_a_person_turns_on_draws_above_60_or_above_50_with_a_weapon(bool armed, int[] draws, int kind, bool described)
    {
        using var game = new AdventureGame();
        Story(game, 3, new StoryLine { cells = [new() { desNameKey = "记忆碎片" }] });
        game.Logic.PlayerMem.story = 0;
        game.Logic.PlayerMem.worldPiece.Clear();
        game.Player.EquipWeapon = armed ? [game.Services.Registry.GetItem(18)] : [];
        // Only integer draws over 0 to 100 take scripted values, so draws over other ranges, such
        // as a choice of text, do not use up the script.
        var scripted = new ScriptedRandom(0, 100, draws);

        var person = new PeopleMeetObj(game.WithRandom(scripted));

        Assert.Equal(kind, person.type);
        Assert.Equal(described, person.des.Length > 0);
        if (kind == PeopleMeetObj.Fragments && !described)
        {
            Assert.Equal("记忆碎片", person.peopleNameKey);
        }
    }

    [Fact]
    public void A_challenger_brings_a_monster_of_the_souls_level_as_strong_as_the_soul_and_the_equipment()
    {
        using var game = new AdventureGame();
        Player player = game.Player;
        AllScriptableHandler registry = game.Services.Registry;
        MonsterData levelThree = registry.AllScriptable.monsterDatas.First(m => m.monsterLevel == 3);
        // The new soul is added last and then made current, so its level of 3 is the one the
        // challenger goes by.
        player.soulCreams.Add(new SoulCream(levelThree) { soulId = 99 });
        player.currentSoul = player.soulCreams[^1];
        player.EquipWeapon = [registry.GetItem(22), registry.GetItem(18), registry.GetItem(19)];
        // The description is set by hand, so that the enemy's name in battle can be compared with
        // it at the end.
        var challenger = new PeopleMeetObj(game.Services, PeopleMeetObj.Challenge) { des = "记忆碎片", peopleNameKey = "记忆碎片" };

        challenger.Clicked();

        Assert.True(game.Context.isInBattle);
        Monster enemy = game.Logic.Center.Battle.monster!;
        // A soul of level 3 leads to the fifth entry, index 4, in one of the first six areas.
        var fifthEntries = registry.root.subArea.Take(6).Select(a => a.areaMonsters[4].monsterData).ToList();
        Assert.Contains(enemy.MonsterData, fifthEntries);
        // GoldUpgrade puts elixirs on both pieces at six wins but not at five, so finding two
        // shows how far the enemy was strengthened.
        Assert.NotNull(enemy.weapon!.addElixir);
        Assert.NotNull(enemy.armor!.addElixir);
        Assert.Equal(challenger.GetMeetDescribe(), game.Logic.Center.Battle.enemyPlayerName.Text);
    }
}
