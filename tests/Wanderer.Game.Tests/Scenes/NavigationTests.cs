/*
 * Presses the bottom band's buttons and checks the visible panel, the route, the hunger and the
 * message that result. Each test starts its own game, either at the root or at a route given to
 * At, so a full hunger of 500 is the baseline for what an action costs. A route is a list of
 * indexes that begins with 0 for the root; travelling in appends an index and leaving drops the
 * last. Side pages such as the cart lie over this and change neither route nor hunger. Further
 * tests cover battle, death, the status bar and a change of language.
 */
using Wanderer.Game.Ui;
using Wanderer.Engine.Localization;
using Wanderer.Engine.Ui;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Scenes;

/// <summary>The bands driven through their buttons: which panel shows, what leaving costs, and what a dead player can do.</summary>
public sealed class NavigationTests
{
    /// <summary>
    /// Looked up in the content rather than written out, so the tests hold wherever the world
    /// places its shops.
    /// </summary>
    private static readonly int[] Shop = TestContent.RouteTo(AreaTypeEnum.SHOP);

    private static readonly int[] Smithy = TestContent.RouteTo(AreaTypeEnum.SMITHY);

    /// <summary>
    /// InitPlayer places the player by the route, so the route has to be written first.
    /// </summary>
    private static GameHost At(params int[] route)
    {
        GameHost game = GameHost.Start();
        game.Player.areaRouter = [.. route];
        game.Logic.InitPlayer();
        return game;
    }

    // The world decides where its routes, shops and smithies stand; the first reachable one of each is taken.
    [Theory]
    [InlineData(AreaTypeEnum.ADVENTURE, "Adventure")]
    [InlineData(AreaTypeEnum.ROUTE, "ChooseArea")]
    [InlineData(AreaTypeEnum.SHOP, "Shop")]
    [InlineData(AreaTypeEnum.SMITHY, "Smithy")]
    public void TheCentreShowsThePanelOfTheAreasType(AreaTypeEnum type, string panel)
    {
        using GameHost game = At(type == AreaTypeEnum.ADVENTURE ? [0] : TestContent.RouteTo(type));

        Assert.Equal(panel, game.VisiblePanel);
        // The place label must agree with the current area whichever panel shows.
        Assert.Equal(game.Text.GetAreaDes(game.Context.currentAreaData!.nameKey), game.Label("place"));
    }

    /// <summary>
    /// There is no parent to go to from the root, so the route stays [0], yet the attempt still
    /// takes hunger from 500 to 499.
    /// </summary>
    [Fact]
    public void LeavingAtTheRootCostsOneHungerAndNothingElse()
    {
        using GameHost game = GameHost.Start();

        game.Click("leave");

        Assert.Equal("499/500", game.Label("hunger"));
        Assert.Equal(game.Ui("离开消耗饱食"), game.Message);
        Assert.Equal([0], game.Player.areaRouter);
        Assert.Equal("Adventure", game.VisiblePanel);
    }

    [Fact]
    public void LeavingAtTheRootClosesTheChooserOverItsUnchangedAdventure()
    {
        using GameHost game = GameHost.Start();
        // Kept to compare afterwards: closing the chooser must bring back the same adventure with
        // its text unchanged.
        string sensed = game.Label("DetectText");

        game.Click("place");
        // Escape acts as the leave button does here, with the same cost of one hunger and the same
        // message.
        game.Host.PressKey(Keys.Escape);

        Assert.Equal("Adventure", game.VisiblePanel);
        Assert.Equal(sensed, game.Label("DetectText"));
        Assert.Equal("499/500", game.Label("hunger"));
        Assert.Equal(game.Ui("离开消耗饱食"), game.Message);
        Assert.Equal([0], game.Player.areaRouter);
    }

    [Fact]
    public void TravellingInThroughTheChooserAndLeavingBackOut()
    {
        using GameHost game = GameHost.Start();
        // The sub-area at index 1, so entering it turns the route [0] into [0, 1].
        AreaData second = game.Logic.AreaHandler.rootArea.subArea[1];

        game.Click("place");
        Assert.Equal("ChooseArea", game.VisiblePanel);
        game.Click(game.Text.GetAreaDes(second.nameKey));

        Assert.Equal([0, 1], game.Player.areaRouter);
        Assert.Same(second, game.Context.currentAreaData);
        Assert.Equal(game.Text.GetAreaDes(second.nameKey), game.Label("place"));

        // Going in was free and going out costs one, which gives 499.
        game.Click("leave");
        Assert.Equal([0], game.Player.areaRouter);
        Assert.Equal("499/500", game.Label("hunger"));
        Assert.Equal("Adventure", game.VisiblePanel);
    }

    [Fact]
    public void TheCartIsASidePageThatLeaveClosesForFree()
    {
        using GameHost game = At(0, 1);

        game.Click("car");
        Assert.Equal("Car", game.VisiblePanel);
        Assert.True(game.Context.watchFunPage);
        // The store opens from within the cart, yet one press of leave closes both and shows the
        // adventure, not the cart.
        game.Click("toStore");
        Assert.Equal("Store", game.VisiblePanel);

        game.Click("leave");
        Assert.Equal("Adventure", game.VisiblePanel);
        Assert.False(game.Context.watchFunPage);
        // An unchanged route and full hunger show that leave only closed the page and did not
        // travel.
        Assert.Equal([0, 1], game.Player.areaRouter);
        Assert.Equal(500, game.Player.hunger);
    }

    /// <summary>
    /// The open side page must not outlive the player it was opened for. If watchFunPage stayed
    /// set, the next leave would close a page instead of travelling.
    /// </summary>
    [Fact]
    public void AModeSwitchUnderTheOpenCartShowsTheNewPlayersPlaceAndLeaveTravelsAgain()
    {
        using GameHost game = At(0, 1);
        game.Click("car");

        game.Click("setting");
        game.Click("Switch mode");
        game.Click("Continue");

        Assert.Equal("Adventure", game.VisiblePanel);
        Assert.False(game.Context.watchFunPage);
        // Read after the switch, because the new mode has a player of its own; the drop of one
        // then proves that leave travelled.
        int hunger = game.Player.hunger;
        game.Click("leave");
        Assert.Equal(hunger - 1, game.Player.hunger);
    }

    [Fact]
    public void InBattleLeaveRefusesButClosesTheCartAndAnEscapeFleesToTheAdventure()
    {
        using GameHost game = GameHost.Start();
        // A started battle changes what leave and place do: both must keep the battle panel in
        // view.
        game.Logic.StartBattle(new Monster(game.Registry.GetMonsterData(3), game.Game.Random));

        game.Click("leave");
        Assert.Equal(game.Ui("对战中"), game.Message);
        Assert.Equal("Battle", game.VisiblePanel);
        game.Click("place");
        Assert.Equal("Battle", game.VisiblePanel);

        game.Click("car");
        // With the cart open, leave closes the cart and returns to the battle, which goes on.
        game.Click("leave");
        Assert.Equal("Battle", game.VisiblePanel);
        Assert.True(game.Context.isInBattle);

        game.Logic.Bottom.ToLeave(escape: true);
        Assert.Equal(game.Ui("逃"), game.Message);
        Assert.Equal("Adventure", game.VisiblePanel);
        Assert.False(game.Context.isInBattle);
        // Only the escape is paid for: 500 less one, so the refused leave and the closed cart cost
        // nothing.
        Assert.Equal(499, game.Player.hunger);
    }

    [Fact]
    public void AfterAWinOrALostChallengeTheAdventureComesBack()
    {
        using GameHost game = GameHost.Start();
        var monster = new Monster(game.Registry.GetMonsterData(3), game.Game.Random);
        game.Logic.StartBattle(monster);
        // No fight is played out here, so the flag is cleared by hand before the outcome is
        // reported.
        game.Context.isInBattle = false;

        game.Logic.Center.Win(monster);
        Assert.Equal("Adventure", game.VisiblePanel);

        // Passing a name starts the fight as a challenge, whose loss is reported through FialNpc
        // and not through a death.
        game.Logic.StartBattle(monster, "someone");
        game.Context.isInBattle = false;
        game.Logic.Center.FialNpc();
        Assert.Equal("Adventure", game.VisiblePanel);
        Assert.Equal(game.Ui("对战失利"), game.Message);
    }

    [Fact]
    public void ThePlaceButtonListsTheDiscoveredAreasOrSaysThereAreNone()
    {
        using GameHost game = GameHost.Start();

        game.Click("place");
        Assert.Equal(game.Context.firstAreaNum, ChooserTexts(game).Count);

        // Enters the first sub-area, where nothing has been discovered yet, so the place button
        // has only a message to show and the adventure stays.
        game.Logic.NextPlace(0);
        game.Click("place");
        Assert.Equal(game.Ui("无子区域"), game.Message);
        Assert.Equal("Adventure", game.VisiblePanel);
    }

    /// <summary>
    /// A shop has no areas to list, so the button moves the player to the parent and opens the
    /// chooser there, free of hunger.
    /// </summary>
    [Fact]
    public void ThePlaceButtonInAShopStepsOutToTheParentsChooser()
    {
        using GameHost game = At(Shop);

        game.Click("place");

        Assert.Equal(Shop[..^1], game.Player.areaRouter);
        Assert.Equal("ChooseArea", game.VisiblePanel);
        Assert.Equal(500, game.Player.hunger);
    }

    [Fact]
    public void ThePlaceButtonInASmithyWithTheCartOpenStepsOutToTheParentsOwnPanel()
    {
        using GameHost game = At(Smithy);
        game.Click("car");

        game.Click("place");

        Assert.Equal(Smithy[..^1], game.Player.areaRouter);
        // The parent's type depends on the world, so the expected panel is worked out from the
        // area he now stands in. With the cart open the button shows that area's own panel, not
        // always the chooser.
        Assert.Equal(game.Context.currentAreaData!.areaType == AreaTypeEnum.ROUTE ? "ChooseArea" : "Adventure", game.VisiblePanel);
        Assert.False(game.Context.watchFunPage);
    }

    [Fact]
    public void ADeadPlayersButtonsDoNothingUntilRebirth()
    {
        using GameHost game = At(0, 1);
        // Taken before the death, to show that neither the death nor the buttons rewrite the
        // label.
        string life = game.Label("life");
        game.Logic.Dead(1);

        foreach (string button in new[] { "car", "monsterBook", "place", "leave" })
        {
            game.Click(button);
        }
        // GoBack is called directly as well, so that the death screen is shown to hold against
        // more than the buttons.
        game.Logic.Center.GoBack();

        Assert.Equal("Death", game.VisiblePanel);
        Assert.Equal([0, 1], game.Player.areaRouter);
        Assert.Equal(500, game.Player.hunger);
        Assert.Equal(life, game.Label("life"));
    }

    [Fact]
    public void TheStatusBarWritesWholeValuesWholeAndWarnsAsLifeRunsLow()
    {
        using GameHost game = GameHost.Start();
        Player player = game.Player;
        int total = player.GetTotalLife();
        Theme theme = game.Game.Look.Theme;

        Assert.Equal($"{total}/{total}", game.Label("life"));
        // The cases run from plain to warning to danger: 12.5 keeps its fraction, exactly a fifth
        // of the total already warns, and a negative life is written as 0.
        foreach ((float life, string shown, Color colour) in new[] { (12.5f, "12.5", theme.Text), (total * 0.2f, NumberText.UpToTwoDecimals(total * 0.2f), theme.Warning), (-3f, "0", theme.Danger) })
        {
            player.life = life;
            // The life field is set directly, so the bar has to be told to show it.
            game.Logic.Top.SetLife();
            // Each change flashes for a moment first.
            game.Host.AdvanceSeconds(StatFlash.Seconds);
            Assert.Equal(($"{shown}/{total}", colour), (game.Label("life"), game.Host.Find<Label>("life").Color));
        }
        // Follows from the last case above: at -3 life the bar has no width, rather than a
        // negative one.
        Assert.Equal(0, game.Host.Find<Image>("lifeBar").SizeDelta.X);
        // A new journey holds the one SP it starts with before the story gives any: full, not "1/0".
        Assert.Equal((1, 0, "1/1"), (player.sp, player.totalSp, game.Label("sp")));
        Assert.Equal("0", game.Label("money"));
        Assert.Equal(game.Text.GetMonsterDes(player.currentSoul!.MonsterData.nameKey), game.Label("soul"));
    }

    /// <summary>The longest soul name of either language stands whole in its place beside the place name, above the captions.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void EverySoulsNameFitsBesideThePlace(string locale)
    {
        using GameHost game = GameHost.Start(locale: locale);
        game.Host.RunFrames(1);
        Label soul = game.Host.Find<Label>("soul");
        // The longest name is found by measured width, not by number of characters, as letters
        // differ in width.
        string longest = game.Game.Registry.AllScriptable.monsterDatas.Select(m => game.Text.GetMonsterDes(m.nameKey)).MaxBy(n => soul.Canvas!.TextMeasurer.Measure(n, 20))!;

        soul.Text = longest;
        // The new text must be laid out before its lines and rectangles are read.
        game.Host.Canvas.Layout();

        // The first line may not rise above the box nor the last fall below it, with half a unit
        // allowed for rounding.
        Assert.True(soul.Lines[0].Y >= -0.5f && soul.Lines[^1].Y + soul.Lines[^1].Height <= soul.Rect.Height + 0.5f, $"{longest} in {soul.Rect}");
        Assert.True(soul.WorldRect.Bottom <= game.Host.Find<Label>("life").WorldRect.Y - 20, "the soul's name runs into the captions");
    }

    [Fact]
    public void ALanguageChangeRewritesThePlaceAndTheChoosersButtons()
    {
        using GameHost game = GameHost.Start();
        // The chooser is opened before the language changes, so its existing buttons have to be
        // rewritten in place.
        game.Click("place");
        LocalizationService service = game.Host.Services.Localization;

        string english = game.Label("place");

        service.SelectLocale(service.FindLocale("zh-Hans")!);

        string root = game.Logic.AreaHandler.rootArea.nameKey;
        // Compared with the content's own Chinese table, so the check does not depend on the
        // game's lookup having switched.
        Assert.Equal(TestContent.ZhHans("AreaName", root), game.Label("place"));
        Assert.Equal(game.Logic.AreaHandler.rootArea.subArea.Select(a => game.Text.GetAreaDes(a.nameKey)), ChooserTexts(game));
    }

    /// <summary>
    /// Reads the captions in grid order from the active buttons alone. Each of them must carry a
    /// DyButton with its text set, or the read throws.
    /// </summary>
    private static List<string> ChooserTexts(GameHost game) =>
        game.Host.Find<Engine.Ui.GridLayout>("AreaGrid").ActiveChildWidgets()
            .Select(w => w.GetComponent<Wanderer.Game.Ui.DyButton>()!.text!.text!.Text).ToList();
}
