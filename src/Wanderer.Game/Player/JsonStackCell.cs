using System.Text.Json.Nodes;

namespace Wanderer.Game.Players;

/// <summary>A stored node being read: its object, the position of its next child, the children read so far.</summary>
public sealed class JsonStackCell
{
    public JsonObject area;
    public int index;
    public List<ExploreArea> subAreas = [];

    public JsonStackCell(JsonObject area, int index)
    {
        this.area = area;
        this.index = index;
    }
}
