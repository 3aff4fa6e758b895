/*
 * Pairs an item with a count, as one entry of SmithyCell.needItems.
 */
namespace Wanderer.Game.Scriptable;

public sealed class ItemNumPair
{
    public ItemData Item = new();
    public int num;
}
