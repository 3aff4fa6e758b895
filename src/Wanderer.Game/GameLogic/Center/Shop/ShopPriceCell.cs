using Wanderer.Game.Scriptable;

namespace Wanderer.Game.GameLogic.Center.Shop;

/// <summary>One priced line of a shop, built when the page is set; prices never change after that.</summary>
public sealed class ShopPriceCell
{
    public ItemData ItemData;
    public float buyPrice;
    public float sellPrice;

    public ShopPriceCell(ItemData ItemData, float buyPrice, float sellPrice)
    {
        this.ItemData = ItemData;
        this.buyPrice = buyPrice;
        this.sellPrice = sellPrice;
    }
}
