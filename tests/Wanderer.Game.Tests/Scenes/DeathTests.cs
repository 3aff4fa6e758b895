/*
 * Plays deaths from hunger and in battle, then the rebirth that follows when a soul is chosen and
 * worn on the death screen. Most tests place a player by route, bring about the death, click a
 * soul and then Button1, and check the soul worn, the route and the visible panel. The battle
 * tests use BattleGame, where one click on Attack decides the fight. Rebirth steps one area back;
 * at the root, where there is no area to step back to, the player must pick a place.
 */
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Tests.Battle;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;
using static Wanderer.Game.Tests.Scenes.SoulScreens;

namespace Wanderer.Game.Tests.Scenes;

/// <summary>Death and rebirth through the death screen's own widgets.</summary>
public sealed class DeathTests
{
    /// <summary>
    /// The route must be set before InitPlayer, which puts the player into the area it names. The
    /// frame run afterwards lets the screen settle before a test reads it.
    /// </summary>
    private static GameHost At(int[] route, string locale = "en")
    {
        GameHost game = GameHost.Start(locale: locale);
        game.Player.areaRouter = [.. route];
        game.Logic.InitPlayer();
        game.Host.RunFrames(1);
        return game;
    }

    /// <summary>An adventure area one step below a first area, so that a rebirth there steps back to that first area.</summary>
    private static int[] TwoStepsDeep => TestContent.ReachableAreas().First(a => a.Route.Length == 3).Route;

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void A_player_who_starves_on_a_search_picks_a_soul_and_is_reborn_full_one_area_back(string locale)
    {
        using GameHost game = At([0, 0], locale);
        Player player = game.Player;
        // With no hunger left and a single point of life, one search is enough to starve him.
        player.hunger = 0;
        player.life = 1;

        game.Click("FrontSearch");
        game.Host.RunFrames(1);

        Assert.Equal("Death", game.VisiblePanel);
        Assert.Equal(game.Ui("deathDesHunger") + "\n" + game.Ui("death1"), game.Label("deathInfo"));
        Theme theme = game.Game.Look.Theme;
        // The side buttons look disabled for as long as he is dead; the same four are checked
        // again after the rebirth.
        Assert.All(SideButtons(game), b => Assert.Equal(theme.Disabled.Frame, b.Color));
        Assert.Equal([MonsterName(game.Text, 0), MonsterName(game.Text, 1)], Cells(game, "Death").Select(c => c.Name));
        // Until a soul is clicked, there is neither a description nor a caption on the wear
        // button.
        Assert.Null(Description(game, "Death"));
        Assert.Null(WearCaption(game, "Death"));

        // Both souls are clicked in turn to show that the choice can still change before it is
        // worn; the last one clicked counts.
        game.Click(MonsterName(game.Text, 1));
        Assert.Equal(player.soulCreams[1].GetDes(game.Text), Description(game, "Death"));
        game.Click(MonsterName(game.Text, 0));
        SoulCream chosen = player.soulCreams[0];
        Assert.Equal(chosen.GetDes(game.Text), Description(game, "Death"));
        Assert.Equal(game.Text.GetInteractButton("穿戴"), WearCaption(game, "Death"));

        game.Click("Button1");

        Assert.Same(chosen, player.currentSoul);
        Assert.False(game.Context.isDead);
        // The last step of the route is dropped, so [0, 0] becomes [0].
        Assert.Equal([0], player.areaRouter);
        Assert.Equal("Adventure", game.VisiblePanel);
        Assert.Equal(game.Text.Words(game.Ui("重生为"), MonsterName(game.Text, 0)), game.Message);
        Assert.All(SideButtons(game), b => Assert.Equal(theme.Secondary.Frame, b.Color));
        // Life is filled to the total of the new soul's kind, and hunger goes from 0 back to 500.
        int total = chosen.MonsterData.totalLife;
        Assert.Equal((float)total, player.life);
        Assert.Equal($"{total}/{total}", game.Label("life"));
        Assert.Equal("500/500", game.Label("hunger"));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void Killed_in_a_caught_soul_two_areas_deep_he_loses_it_and_wakes_one_area_from_the_root(string locale)
    {
        // Three entries are needed so that the rebirth area is not the root: a route such as [0,
        // 2, 1] ends as [0, 2].
        int[] route = TwoStepsDeep;
        using GameHost game = At(route, locale);
        Player player = game.Player;
        player.AddSoulCream(5);
        // The two starting souls hold indexes 0 and 1, so the one just added is at 2. It is worn
        // when he dies, which is why the death screen lists two souls again.
        player.SetSoulCream(player.soulCreams[2]);
        game.Logic.StartBattle(new Monster(game.Registry.GetMonsterData(3), game.Game.Random));

        // The argument 0 leads to the battle text checked below, although no blow was struck.
        game.Logic.Dead(0);
        game.Host.RunFrames(1);

        Assert.Equal(game.Ui("deathDesBattle") + "\n" + game.Ui("death1"), game.Label("deathInfo"));
        Assert.Equal([MonsterName(game.Text, 0), MonsterName(game.Text, 1)], Cells(game, "Death").Select(c => c.Name));
        game.Click(MonsterName(game.Text, 1));
        game.Click("Button1");

        Assert.Equal(route[..^1], player.areaRouter);
        // The first entry of a route stands for the root itself, so the second is the index among
        // the root's sub-areas.
        Assert.Same(game.Logic.AreaHandler.rootArea.subArea[route[1]], game.Context.currentAreaData);
        Assert.NotEqual("Death", game.VisiblePanel);
        Assert.False(game.Context.isInBattle);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void Beaten_through_the_attack_button_he_loses_the_soul_he_fought_in_and_is_reborn_from_the_death_screen(string locale)
    {
        using var game = new BattleGame(locale: locale);
        Player player = game.Player;
        // He has 3 life against a cut of 50, and the foe's 30 life outlasts his blow, so a single
        // attack kills him.
        game.Wear(BattleGame.Record(life: 3));
        game.Fight(BattleGame.Record(life: 30, cut: 50));

        game.Click("Attack");

        Assert.Equal("Death", Assert.Single(game.Logic.Center.Panels, p => p.ActiveSelf).Name);
        Assert.Equal(game.Ui("deathDesBattle") + "\n" + game.Ui("death1"), game.Host.Find<Label>("deathInfo").Text);
        Assert.Equal([MonsterName(game.Text, 0), MonsterName(game.Text, 1)], Cells(game.Host, "Death").Select(c => c.Name));
        game.Click(MonsterName(game.Text, 1));
        Assert.Equal(game.Text.GetInteractButton("穿戴"), WearCaption(game.Host, "Death"));
        game.Click("Button1");

        Assert.Same(player.soulCreams[1], player.currentSoul);
        Assert.False(game.Context.isDead);
        Assert.False(game.Context.isInBattle);
        // Read after the rebirth, so that it is the total of the soul he wears now and not of the
        // one he lost.
        int total = player.GetTotalLife();
        Assert.Equal($"{total}/{total}", game.Host.Find<Label>("life").Text);
    }

    /// <summary>
    /// The same Monster object is fought three times: it kills him twice and is then beaten. The
    /// list of killers must hold it once after the second death and be empty after the win.
    /// </summary>
    [Fact]
    public void A_killer_met_again_as_it_stood_counts_once_and_beaten_is_no_killer_any_more()
    {
        using var game = new BattleGame();
        Player player = game.Player;
        game.Wear(BattleGame.Record(life: 3));
        Monster killer = game.Fight(BattleGame.Record(life: 30, cut: 50));
        game.Click("Attack");
        // The soul is chosen and worn by direct calls, because he must be alive again before the
        // next fight.
        game.Logic.Center.Death.ChooseBag(0);
        game.Logic.Center.Death.Wear();

        // The weak soul worn before was lost with the first death, so a new one is put on to lose
        // the second fight too.
        game.Wear(BattleGame.Record(life: 3));
        game.Logic.StartBattle(killer);
        game.Click("Attack");
        Assert.Same(killer, Assert.Single(player.beKilled));
        game.Logic.Center.Death.ChooseBag(0);
        game.Logic.Center.Death.Wear();

        // With 500 life and a cut of 500 he survives the exchange and kills the foe in one attack.
        game.Wear(BattleGame.Record(life: 500, cut: 500));
        game.Logic.StartBattle(killer);
        game.Click("Attack");

        Assert.True(killer.life <= 0);
        Assert.Empty(player.beKilled);
    }

    private static Button[] SideButtons(GameHost game) =>
        [game.Logic.Bottom.car, game.Logic.Bottom.monsterBook, game.Logic.Bottom.place, game.Logic.Bottom.leave];

    /// <summary>
    /// A route of [0] has no area to step back to, so wearing a soul revives him but leaves the
    /// panel open until the place button is used.
    /// </summary>
    [Fact]
    public void Reborn_at_the_root_he_stays_on_the_death_screen_until_he_picks_a_place()
    {
        using GameHost game = At([0]);
        game.Logic.Dead(1);
        game.Host.RunFrames(1);
        game.Click(MonsterName(game.Text, 1));
        game.Click("Button1");

        Assert.True(game.Player.IsAlive);
        Assert.Equal("Death", game.VisiblePanel);
        // The cause of death would read as if nothing had happened: the screen says who he is now and where to go.
        Assert.Equal(game.Text.Words(game.Ui("重生为"), MonsterName(game.Text, 1)) + "\n" + game.Ui("重生后去处"), game.Label("deathInfo"));
        // Still on the screen, he cannot wear a soul again to heal for free.
        game.Player.AddLife(-5);
        // Read after the loss of 5, so that any healing by the click or the key below would show
        // as a difference.
        float hurt = game.Player.life;
        game.Click(MonsterName(game.Text, 1));
        Assert.False(game.Host.TryClickButton("Button1"));
        // The key is tried as well as the button, since either could otherwise wear the soul.
        game.Host.PressKey("Enter");
        Assert.Equal(hurt, game.Player.life);
        game.Click("leave");
        Assert.Equal("Death", game.VisiblePanel);

        game.Click("place");

        Assert.Equal("ChooseArea", game.VisiblePanel);
    }
}
