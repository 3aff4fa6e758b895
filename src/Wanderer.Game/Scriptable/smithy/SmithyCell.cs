/*
 * Ties the item to build to the item counts listed in needItems.
 */
namespace Wanderer.Game.Scriptable;

public sealed class SmithyCell
{
    public ItemData toBuild = new();
    public List<ItemNumPair> needItems = [];
}
