namespace Wanderer.Game.Scriptable;

/// <summary>The pools from which structures, people and battle booty are drawn.</summary>
public sealed class StructureData
{
    public List<string> plantsNameKey = [];
    public List<string> stoneNameKey = [];
    public List<string> commonNameKey = [];
    public List<string> trigger = [];
    public List<string> triggerDes = [];
    public List<ItemData> plantDropItem = [];
    public List<ItemData> stoneDropItem = [];
    public List<ItemData> higherStone = [];
}
