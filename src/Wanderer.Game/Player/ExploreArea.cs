using System.Text.Json.Nodes;
using Wanderer.Game.GameLogic;

namespace Wanderer.Game.Players;

/// <summary>
/// One node of a player's explored tree: an area he has discovered and the child areas he found from it,
/// in order of discovery. Nodes are never removed. The tree is converted to and from its stored form
/// with an explicit stack, so its depth is bounded by memory and not by the call stack.
/// </summary>
public sealed class ExploreArea
{
    public const string AreaIdKey = "areaId";
    public const string ExploreAreasKey = "ExploreAreas";

    /// <summary>Position of the area in its parent area's sub-areas; 0 for the root.</summary>
    public int areaId;

    public List<ExploreArea> ExploreAreas = [];

    public ExploreArea(int areaId)
    {
        this.areaId = areaId;
    }

    /// <summary>A new player knows the first areas below the root: as many as the scene's setting says.</summary>
    public void Root() => Root((GameContext.Instance ?? new GameContext()).firstAreaNum);

    public void Root(int firstAreaNum)
    {
        for (int i = 0; i < firstAreaNum; i++)
        {
            ExploreAreas.Add(new ExploreArea(i));
        }
    }

    /// <summary>The tree read from its stored form; this node is not changed.</summary>
    public ExploreArea JsonToCalss(JsonObject json)
    {
        var stack = new Stack<JsonStackCell>();
        stack.Push(new JsonStackCell(json, 0));
        ExploreArea? finished = null;
        while (stack.Count > 0)
        {
            JsonStackCell top = stack.Peek();
            if (finished is not null)
            {
                top.subAreas.Add(finished);
                finished = null;
            }
            JsonArray children = SaveJson.Array(top.area, ExploreAreasKey);
            if (top.index < children.Count)
            {
                JsonObject child = SaveJson.Object(children[top.index], ExploreAreasKey);
                top.index++;
                stack.Push(new JsonStackCell(child, 0));
                continue;
            }
            finished = JsonCellToExplore(stack.Pop());
        }
        return finished!;
    }

    /// <summary>The stored form of the subtree rooted here.</summary>
    public JsonObject GetJsonObj()
    {
        var stack = new Stack<ExploreStackCell>();
        stack.Push(new ExploreStackCell(this, 0));
        JsonObject? finished = null;
        while (stack.Count > 0)
        {
            ExploreStackCell top = stack.Peek();
            if (finished is not null)
            {
                top.subAreas.Add(finished);
                finished = null;
            }
            if (top.index < top.area.ExploreAreas.Count)
            {
                ExploreArea child = top.area.ExploreAreas[top.index];
                top.index++;
                stack.Push(new ExploreStackCell(child, 0));
                continue;
            }
            finished = ExploreCellToJson(stack.Pop());
        }
        return finished!;
    }

    public ExploreArea JsonCellToExplore(JsonStackCell obj) =>
        new(SaveJson.Int(obj.area, AreaIdKey)) { ExploreAreas = obj.subAreas };

    public JsonObject ExploreCellToJson(ExploreStackCell exploreStackCell)
    {
        var children = new JsonArray();
        foreach (JsonObject child in exploreStackCell.subAreas)
        {
            children.Add(child);
        }
        return new JsonObject
        {
            [AreaIdKey] = exploreStackCell.area.areaId,
            [ExploreAreasKey] = children,
        };
    }

    /// <summary>The first child with that area id, or null.</summary>
    public ExploreArea? Child(int id) => ExploreAreas.Find(e => e.areaId == id);
}
