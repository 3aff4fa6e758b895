using Wanderer.Game.Scriptable.Loading;

namespace Wanderer.Game.Scriptable;

/// <summary>One line of a shop or a smithy: the goods or crafted piece, and a smithy's materials.</summary>
public sealed class ShopLineCell
{
    [ContentName("item")]
    public ItemData Item = new();
    [ContentName("cells")]
    public List<ShopLineSupport> CellList = [];
}
