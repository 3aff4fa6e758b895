/*
 * Checks which areas the chooser lists and how its buttons are laid out. Most tests start a fresh
 * game, hand SetChooseArea a small made-up area and read back its areaDatas, its grid or its
 * content height. The last one enters a route of the game's own content and travels on by clicking
 * a button.
 */
using Wanderer.Game.Enum;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;
using Chooser = Wanderer.Game.GameLogic.Center.ChooseArea.ChooseArea;

namespace Wanderer.Game.Tests.Scenes;

public sealed class ChooseAreaTests
{
    /// <summary>
    /// Sub-area ids equal their indexes, so an expected listing can be written as plain ids.
    /// </summary>
    private static AreaData Area(AreaTypeEnum type, int subAreas) => new()
    {
        areaType = type,
        subArea = [.. Enumerable.Range(0, subAreas).Select(i => new AreaData { areaId = i, nameKey = "a" + i })],
    };

    /// <summary>
    /// The order of the ids stands for the order of discovery.
    /// </summary>
    private static ExploreArea Explored(params int[] children) => new(0) { ExploreAreas = [.. children.Select(c => new ExploreArea(c))] };

    public static TheoryData<AreaTypeEnum, ExploreArea?, int[]> Listings => new()
    {
        { AreaTypeEnum.ROUTE, Explored(), [0] }, // a route leads on to its first sub-area, explored or not
        { AreaTypeEnum.ROUTE, Explored(2, 1), [0] },
        { AreaTypeEnum.ADVENTURE, Explored(2, 0), [2, 0] }, // the discovered ones, in the order found
        { AreaTypeEnum.ADVENTURE, Explored(), [] },
        { AreaTypeEnum.ADVENTURE, Explored(1, 7, -1), [1] }, // known from a save of another world: left out
        { AreaTypeEnum.SHOP, null, [0, 1, 2] }, // no explored node: everything
    };

    [Theory]
    [MemberData(nameof(Listings))]
    public void TheChooserListsByAreaTypeAndWhatWasDiscovered(AreaTypeEnum type, ExploreArea? explored, int[] expected)
    {
        using GameHost game = GameHost.Start();
        Chooser chooser = game.Logic.Center.ChooseArea;
        AreaData area = Area(type, 3);

        chooser.SetChooseArea(area, explored);

        Assert.Equal(expected, chooser.areaDatas.Select(a => a.areaId));
        Assert.Equal(expected.Length, game.Host.Find<Engine.Ui.GridLayout>("AreaGrid").ActiveChildWidgets().Count());
    }

    /// <summary>
    /// Each further button needs 240 more width: 450 holds two and 690 three, while 449 is one
    /// short and holds one.
    /// </summary>
    [Theory]
    [InlineData(450, 2)]
    [InlineData(449, 1)]
    [InlineData(690, 3)]
    public void ButtonsPerLineFollowTheContentWidth(float width, int perLine) => Assert.Equal(perLine, Chooser.ItemOneLine(width));

    /// <summary>
    /// Each line adds 85 to a base of 30. At width 450 two buttons share a line, so five areas take
    /// three lines: 30 + 3 * 85 = 285.
    /// </summary>
    [Theory]
    [InlineData(450, 5, 285)]
    [InlineData(500, 0, 30)]
    [InlineData(100, 2, 200)] // narrower than a button: one a line rather than none
    public void TheContentIsTallEnoughForEveryLine(float width, int areas, float height)
    {
        using GameHost game = GameHost.Start();
        Chooser chooser = game.Logic.Center.ChooseArea;
        game.Host.Find<Engine.Ui.ScrollView>("AreaScroll").Width = width;

        chooser.SetChooseArea(Area(AreaTypeEnum.ADVENTURE, areas), null);

        Assert.Equal(height, chooser.Content.Height);
    }

    [Fact]
    public void ARouteAreaOffersOnlyTheWayOn()
    {
        using GameHost game = GameHost.Start();
        int[] route = TestContent.RouteTo(AreaTypeEnum.ROUTE);
        game.Player.areaRouter = [.. route];
        game.Logic.InitPlayer();
        AreaData onward = game.Context.currentAreaData!.subArea[0];

        game.Click(game.Text.GetAreaDes(onward.nameKey));

        // Travelling on appends the sub-area's index, here 0, to the route.
        Assert.Equal([.. route, 0], game.Player.areaRouter);
        Assert.Equal("Adventure", game.VisiblePanel);
    }
}
