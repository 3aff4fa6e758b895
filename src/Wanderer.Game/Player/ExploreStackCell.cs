using System.Text.Json.Nodes;

namespace Wanderer.Game.Players;

/// <summary>A node being written: the node, the position of its next child, the children written so far.</summary>
public sealed class ExploreStackCell
{
    public ExploreArea area;
    public int index;
    public List<JsonObject> subAreas = [];

    public ExploreStackCell(ExploreArea area, int index)
    {
        this.area = area;
        this.index = index;
    }
}
