/*
 * Checks how a route of area ids becomes the current area and the current explored node, which
 * AreaHandler leaves in the GameContext it was built with. The area tree comes from the registry
 * and the explored tree from the player, and the route can reach an area that has no explored node
 * yet. The tests therefore look at both results, and at the route list, which the handler changes
 * in place.
 */
using Wanderer.Game.GameLogic;
using Wanderer.Game.Players;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Players;

public sealed class AreaHandlerTests
{
    [Theory]
    // route, the area's name, the explored node's path of ids below the root ("" for the root), the route afterwards
    [InlineData(new[] { 0 }, "root", "", new[] { 0 })]
    [InlineData(new[] { 0, 2 }, "area2", "2", new[] { 0, 2 })]
    [InlineData(new[] { 0, 2, 1 }, "area2.1", "2", new[] { 0, 2, 1 })]
    [InlineData(new[] { 0, 3, 0 }, "area3.0", "3/0", new[] { 0, 3, 0 })]
    [InlineData(new int[0], "root", "", new[] { 0 })]
    // Steps the area tree does not have end the route at the deepest area that exists.
    [InlineData(new[] { 0, 9, 1 }, "root", "", new[] { 0 })]
    [InlineData(new[] { 0, 4, 2 }, "area4", "4", new[] { 0, 4 })]
    [InlineData(new[] { 0, 4, -1 }, "area4", "4", new[] { 0, 4 })]
    public void TheRouteResolvesToTheAreaAndItsDeepestExploredNode(int[] route, string area, string node, int[] routeAfter)
    {
        using SaveWorld world = SaveWorld.Create();
        var player = new Player(world.Records);
        // A new player's explored areas have nothing below them, so this gives route 0, 3, 0 a
        // deeper node to find, while 0, 2, 1 stops at node 2.
        player.ExploreArea.ExploreAreas[3].ExploreAreas.Add(new ExploreArea(0));
        var router = route.ToList();

        new AreaHandler(world.Registry.root, world.Context).GetCurrentArea(router, player.ExploreArea);

        GameContext context = world.Context;
        Assert.Equal(area, context.currentAreaData!.nameKey);
        Assert.Same(NodeAt(player.ExploreArea, node), context.currentExploreArea);
        Assert.Equal(routeAfter, router);
    }

    [Fact]
    public void SteppingInAppendsToTheRouteAndMovesTheNodeOnlyWhereExplored()
    {
        using SaveWorld world = SaveWorld.Create();
        var player = new Player(world.Records);
        GameContext context = world.Context;
        context.player = player;
        var handler = new AreaHandler(world.Registry.root, world.Context);
        handler.GetCurrentArea(player.areaRouter, player.ExploreArea);

        handler.NextArea(5);
        Assert.Same(player.ExploreArea.ExploreAreas[5], context.currentExploreArea);
        handler.NextArea(1);

        Assert.Equal([0, 5, 1], player.areaRouter);
        Assert.Equal("area5.1", context.currentAreaData!.nameKey);
        Assert.Same(player.ExploreArea.ExploreAreas[5], context.currentExploreArea);
        // Area5.1 has no child 0, so the step throws, and the route must come through the failed
        // step unchanged.
        Assert.Throws<ArgumentOutOfRangeException>(() => handler.NextArea(0));
        Assert.Equal([0, 5, 1], player.areaRouter);
    }

    /// <summary>
    /// Path 3/0 goes to the child with id 3 and then to its child 0. The empty path is handled
    /// first because splitting it yields one empty string, which int.Parse rejects.
    /// </summary>
    private static ExploreArea NodeAt(ExploreArea root, string path) =>
        path.Length == 0 ? root : path.Split('/').Select(int.Parse).Aggregate(root, (n, id) => n.Child(id)!);
}
