using Wanderer.Game.GameLogic;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;

namespace Wanderer.Game.Tool;

/// <summary>
/// Resolves a player's route (sub-area positions from the root) into the current area and the node of
/// his explored tree that stands for it, or for the deepest explored area on the way.
/// </summary>
public sealed class AreaHandler
{
    public AreaData rootArea;

    // The game's flags of where the player stands, which every move updates.
    private readonly GameContext context;

    public AreaHandler(AreaData rootArea, GameContext context)
    {
        this.rootArea = rootArea;
        this.context = context;
    }

    /// <summary>
    /// Sets the context's current area and explored node from the route. A step the area tree does not
    /// have (the areas of the build changed since the save was written) ends the route there, so the
    /// player stands in the deepest area that still exists instead of the game failing at every start.
    /// </summary>
    public void GetCurrentArea(List<int> areaRouter, ExploreArea playerExploreRoot)
    {
        if (areaRouter.Count == 0)
        {
            areaRouter.Add(0);
        }
        AreaData area = rootArea;
        ExploreArea node = playerExploreRoot;
        for (int step = 1; step < areaRouter.Count; step++)
        {
            int id = areaRouter[step];
            if (id < 0 || id >= area.subArea.Count)
            {
                areaRouter.RemoveRange(step, areaRouter.Count - step);
                break;
            }
            area = area.subArea[id];
            node = node.Child(id) ?? node;
        }
        context.currentAreaData = area;
        context.currentExploreArea = node;
    }

    /// <summary>Steps into sub-area <paramref name="id"/> of the current area; the explored node follows only if it has that child.</summary>
    public void NextArea(int id)
    {
        AreaData current = context.currentAreaData ?? throw new InvalidOperationException("no current area");
        if (id < 0 || id >= current.subArea.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(id), id, "not a sub-area of the current area");
        }
        Player player = context.player ?? throw new InvalidOperationException("no current player");
        player.areaRouter.Add(id);
        context.currentAreaData = current.subArea[id];
        if (context.currentExploreArea?.Child(id) is { } child)
        {
            context.currentExploreArea = child;
        }
    }

}
