namespace Wanderer.Game.Scriptable;

/// <summary>A structure met in an adventure area: type 0 plant, 1 plant or stone, 2 stone.</summary>
public sealed class MapStructData
{
    public int type;
    public string nameKey = "";
    public ItemData? reward;
}
