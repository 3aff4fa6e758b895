namespace Wanderer.Game.Scriptable;

/// <summary>One line of a shop or a smithy: the goods or crafted piece, and a smithy's materials.</summary>
public sealed class ShopLineCell
{
    public ItemData Item = new();
    public List<ShopLineSupport> CellList = [];
}
