using Wanderer.Game.Scriptable.Loading;

namespace Wanderer.Game.Scriptable;

/// <summary>One drop-table entry: the item, its percent chance and its count range.</summary>
public sealed class CarryItem
{
    [ContentName("item")]
    public ItemData ItemData = new();
    public int rate;
    public int minNum;
    public int maxNum;
}
