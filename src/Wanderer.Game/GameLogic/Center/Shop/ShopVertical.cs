/*
 * Connects the shop's priced cells to pooled line widgets: SetVertical keeps the three callbacks
 * and starts the build, and SetOneShopLine hands them to a line with its name key and prices.
 */
using Wanderer.Engine.Scene;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;

namespace Wanderer.Game.GameLogic.Center.Shop;

/// <summary>The shop's list: one pooled <see cref="ShopLineTwo"/> per priced line.</summary>
public sealed class ShopVertical : LineVertical<ShopPriceCell, ShopLineTwo>
{
    public Action<int>? lineChoose;

    public Action<int>? buy;

    public Action<int>? sell;

    public List<ShopPriceCell> ShopPriceCells => Cells;

    public void SetVertical(List<ShopPriceCell> ShopPriceCells, Action<int> lineChoose, Action<int> buy, Action<int> sell)
    {
        // The callbacks are stored before StartBuild because SetOneShopLine reads them as
        // non-null.
        this.lineChoose = lineChoose;
        this.buy = buy;
        this.sell = sell;
        StartBuild(ShopPriceCells);
    }

    public void SetOneShopLine(int id, ShopLineTwo shopLine, ShopPriceCell cell) =>
        shopLine.SetShopLine(id, buy!, sell!, lineChoose!, cell.ItemData.nameKey, cell.buyPrice, cell.sellPrice);

    protected override ShopLineTwo GetLine(Node parent) => Game.Pool.GetShopLineTwoObject(parent);

    protected override void StoreLine(ShopLineTwo line) => Game.Pool.StoreShopLineTwoObject(line);

    protected override void SetLine(int id, ShopLineTwo line, ShopPriceCell cell) => SetOneShopLine(id, line, cell);

    /// <summary>
    /// Shop.RefreshLook gives SetLooks the affordability test first and the carried-item test
    /// second, matching the buy, sell order used here.
    /// </summary>
    protected override void SetLook(ShopLineTwo line, bool chosen, bool canFirst, bool canSecond) => line.SetLook(chosen, canFirst, canSecond);
}
