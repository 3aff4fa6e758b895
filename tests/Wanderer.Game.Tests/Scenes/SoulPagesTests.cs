/*
 * Opens the cart's soul page and the monster book through their buttons and checks the cells,
 * description, captions and shares they show. The tests first change the player's life, met kinds
 * or win counts, then open the page, so that it is filled from those values. MonsterName, Cells,
 * Description and WearCaption come from SoulScreens and name the page to read. Where both
 * languages run, expected texts are mostly built from the game's own lookup.
 */
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Center.Car.MonsterBook;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;
using static Wanderer.Game.Tests.Scenes.SoulScreens;

namespace Wanderer.Game.Tests.Scenes;

/// <summary>The cart's soul page and the monster book, opened and used through their buttons.</summary>
public sealed class SoulPagesTests
{
    private static readonly Color White = new(255, 255, 255);

    /// <summary>
    /// Expected for the kind beaten twice; kinds with one win or none stay white.
    /// </summary>
    private static readonly Color Gold = new(0xDB, 0xD3, 0x84);

    /// <summary>
    /// Runs one frame after the start, so that the scene is settled before a button is clicked.
    /// </summary>
    private static GameHost Start(string locale)
    {
        GameHost game = GameHost.Start(locale: locale);
        game.Host.RunFrames(1);
        return game;
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void The_soul_page_marks_the_worn_soul_and_wearing_another_moves_the_mark_and_the_life(string locale)
    {
        using GameHost game = Start(locale);
        Player player = game.Player;
        // A new player wears the soul at index 1, which is why its description carries the worn
        // mark below.
        SoulCream starting = player.soulCreams[1];
        SoulCream other = player.soulCreams[0];
        // An odd life, so that it can be recognised later as the value kept by the soul taken off.
        player.life = 10;
        game.Click("car");
        game.Click("toSoulCream");
        game.Host.RunFrames(1);
        // The mark is a line of its own put before the soul's description.
        string worn = game.Text.GetUI("穿戴中") + "\n";

        Assert.Equal([MonsterName(game.Text, 0), MonsterName(game.Text, 1)], Cells(game, "SoulCreamPage").Select(c => c.Name));
        game.Click(MonsterName(game.Text, 1));
        Assert.Equal(worn + starting.GetDes(game.Text), Description(game, "SoulCreamPage"));
        // The soul already worn offers nothing to wear, so the button has no caption.
        Assert.Null(WearCaption(game, "SoulCreamPage"));
        game.Click(MonsterName(game.Text, 0));
        Assert.Equal(other.GetDes(game.Text), Description(game, "SoulCreamPage"));
        Assert.Equal(game.Text.GetInteractButton("穿戴"), WearCaption(game, "SoulCreamPage"));

        game.Click("Button1");

        Assert.Same(other, player.currentSoul);
        // The life he had is stored in the soul he takes off, while he goes on with the full life
        // of the new one.
        Assert.Equal(10f, starting.life);
        Assert.Equal(worn + other.GetDes(game.Text), Description(game, "SoulCreamPage"));
        int total = other.MonsterData.totalLife;
        Assert.Equal($"{total}/{total}", game.Label("life"));
        // A second press on the soul now worn must change neither the soul nor the life.
        game.Click("Button1");
        Assert.Same(other, player.currentSoul);
        Assert.Equal((float)total, player.life);
    }

    [Theory]
    [InlineData("en", "Wins ")]
    [InlineData("zh-Hans", "胜 ")]
    public void The_book_lists_met_kinds_in_order_with_their_wins_and_the_shares_collected(string locale, string wins)
    {
        using GameHost game = Start(locale);
        Player player = game.Player;
        // Kinds 0 and 1 are already met at the start, so these three make five.
        foreach (int met in new[] { 5, 6, 7 })
        {
            player.hasMeetMonster.Add(met);
        }
        // Four kinds have a win, which is what the beaten share counts; the six further wins of
        // the same kinds do not raise it.
        player.winCount = new() { [0] = 4, [1] = 1, [5] = 1, [6] = 2 };

        game.Click("monsterBook");
        game.Host.RunFrames(1);

        // Kinds 0 and 1 show no caption in spite of their wins. Kind 7 was met but has no win, so
        // it gets the NeverBeaten text.
        Assert.Equal(
            [
                (MonsterName(game.Text, 0), "", White), (MonsterName(game.Text, 1), "", White), (MonsterName(game.Text, 5), wins + "1", White),
                (MonsterName(game.Text, 6), wins + "2", Gold), (MonsterName(game.Text, 7), SoulGridHandler.NeverBeaten, White),
            ],
            Cells(game, "MonsterBookPage"));
        // 96 kinds to collect: 4 beaten, 5 met, 2 owned.
        Assert.Equal(
            locale == "en" ? "Beaten 4.17% · Met 5.21% · Owned 2.08%" : "战胜 4.17%  遇见 5.21%  拥有 2.08%",
            game.Label("collectionInfo"));
        Assert.True(game.Context.watchFunPage);

        game.Click(MonsterName(game.Text, 6));

        Assert.True(game.Host.FindDescendant("MonsterBookPage")!.FindDescendant("ChosenMark")!.ActiveSelf);
        MonsterData kind = game.Registry.GetMonsterData(6);
        Assert.Equal(Monster.GetDes(game.Text, kind), Description(game, "MonsterBookPage"));
        // Only active rows are counted, one for each damage line of the kind.
        Assert.Equal(kind.damageLine.Count, ((WeaponTable)game.Host.FindDescendant("MonsterBookPage")!.FindDescendant("WeaponTable")!).list.Count(row => row.ActiveSelf));
        game.Click("leave");
        Assert.Equal("Adventure", game.VisiblePanel);
    }

    [Fact]
    public void A_new_players_book_has_beaten_nothing_and_met_and_owns_the_two_starting_kinds()
    {
        using GameHost game = Start("en");

        game.Click("monsterBook");

        // The two starting kinds out of 96 give 2 / 96 = 2.08% for both met and owned.
        Assert.Equal("Beaten 0.00% · Met 2.08% · Owned 2.08%", game.Label("collectionInfo"));
    }

    [Fact]
    public void An_open_book_and_the_chosen_kind_follow_a_change_of_language()
    {
        using GameHost game = Start("en");
        // Met and beaten once, so the cell has a caption whose wording depends on the language.
        game.Player.hasMeetMonster.Add(5);
        game.Player.winCount[5] = 1;
        game.Click("monsterBook");
        game.Host.RunFrames(1);
        game.Click(MonsterName(game.Text, 5));

        // The book stays open and the kind is not clicked again, so the page itself has to rewrite
        // its cells, shares and description.
        game.Host.Services.Localization.SelectLocale(Engine.Localization.Locale.ChineseSimplified);
        game.Host.RunFrames(1);

        // Kinds are listed in order of their number, so kind 5 comes last after 0 and 1.
        Assert.Equal((TestContent.ZhHans("MonsterDes", "greywolf"), "胜 1"), Cells(game, "MonsterBookPage").Select(c => (c.Name, c.Sub)).Last());
        Assert.StartsWith("战胜 ", game.Label("collectionInfo"));
        Assert.Equal(Monster.GetDes(game.Text, game.Registry.GetMonsterData(5)), Description(game, "MonsterBookPage"));
        // The check before it would also pass if the lookup and the page both stayed English; the
        // name from the Chinese table rules that out.
        Assert.StartsWith(TestContent.ZhHans("MonsterDes", "greywolf"), Description(game, "MonsterBookPage"));
    }

    /// <summary>
    /// The total is the first argument and the count the second: 7 of 40 is 0.175, written as
    /// 17.50%. None and all keep their two decimals too.
    /// </summary>
    [Theory]
    [InlineData(7, "17.50%")]
    [InlineData(2, "5.00%")]
    [InlineData(0, "0.00%")]
    [InlineData(40, "100.00%")]
    public void A_share_of_forty_kinds_has_two_decimals(int count, string expected) =>
        Assert.Equal(expected, MonsterBookPage.Percent(40, count));
}
