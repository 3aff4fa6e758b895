namespace Wanderer.Game.Scriptable;

/// <summary>One drop-table entry: the item, its percent chance and its count range.</summary>
public sealed class CarryItem
{
    public ItemData ItemData = new();
    public int rate;
    public int minNum;
    public int maxNum;
}
