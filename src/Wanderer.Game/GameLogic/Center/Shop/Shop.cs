using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;
using Wanderer.Game.Windows;

namespace Wanderer.Game.GameLogic.Center.Shop;

/// <summary>
/// The shop of a shop area: every goods line of the area with its buy and sell price. Prices follow
/// from the record's base price alone; there is no stock, and any listed kind the player carries is
/// bought back.
/// </summary>
public sealed class Shop : TradePage
{
    public ShopVertical ShopVertical = null!;

    public List<ShopPriceCell> shopPriceCells = [];

    /// <summary>The keyed actions that work on the chosen line.</summary>
    public Button buyChosen = null!;

    public Button sellChosen = null!;

    public void SetShop()
    {
        BeginFill();
        InitShopPriceCell(Game.Context.currentAreaData?.shopLineCells ?? []);
        ShopVertical.SetVertical(shopPriceCells, ChooseLine, Buy, Sell);
        RefreshLook();
    }

    /// <summary>
    /// Prices by the base price p: buying costs p, selling gives p / 2 in whole money, but 1 below a price
    /// of 2 (so goods priced 0 or 1 sell back for at least what they cost; the content keeps them off shop lists).
    /// </summary>
    public void InitShopPriceCell(List<ShopLineCell> shopLineCells)
    {
        shopPriceCells = [];
        foreach (ShopLineCell line in shopLineCells)
        {
            int price = line.Item.basePrice;
            shopPriceCells.Add(new ShopPriceCell(line.Item, price, SellPrice(price)));
        }
    }

    /// <summary>What a shop pays for one piece of base price <paramref name="basePrice"/>.</summary>
    public static int SellPrice(int basePrice) => basePrice < 2 ? 1 : basePrice / 2;

    public override void SetDes(int id) => ShowDes(shopPriceCells[id].ItemData);

    public void Buy(int id)
    {
        ShopPriceCell cell = shopPriceCells[id];
        float price = cell.buyPrice;
        if (!IsEnoughMoney(price))
        {
            Game.Windows.ShowMessage(() => Game.Text.GetUI("钱不够"));
            return;
        }
        Player.CostMoney(price);
        // One piece per purchase, also of a weapon or armour: the next battle fills its durability.
        var item = new Item(cell.ItemData) { num = 1 };
        Game.Logic.AddItemToPlayer(item);
        Game.Logic.Top.SetMoney();
        RefreshLook();
    }

    /// <summary>Sells one piece from the carried items; equipped pieces are not for sale.</summary>
    public void Sell(int id)
    {
        ShopPriceCell cell = shopPriceCells[id];
        if (!IsHasItem(cell.ItemData))
        {
            Game.Windows.ShowMessage(() => Game.Text.GetUI("你没有这件物品"));
            return;
        }
        Game.Logic.DecItemFromPlayerByNameKey(cell.ItemData, 1);
        Player.CostMoney(-cell.sellPrice);
        Game.Logic.Top.SetMoney();
        RefreshLook();
        LocalString text = Game.Text;
        Game.Windows.ShowMessage(() => text.Words(text.GetUI("卖掉"), Item.GetName(text, cell.ItemData))
            + text.GetUI(LocalString.GapKey) + text.GetUI("金钱加") + NumberText.Short(cell.sellPrice));
    }

    /// <summary>Against the money in whole coins: 9.7 does not pay for 10.</summary>
    public bool IsEnoughMoney(float buyPrice) => buyPrice <= Player.GetMoney();

    public bool IsHasItem(ItemData itemData) => Player.StoreItem.Exists(item => item.itemData.itemId == itemData.itemId);

    public void BuyChosen()
    {
        if (chosen >= 0)
        {
            Buy(chosen);
        }
    }

    public void SellChosen()
    {
        if (chosen >= 0)
        {
            Sell(chosen);
        }
    }

    protected override int LineCount => shopPriceCells.Count;

    protected override void ShowChosen(int id) => ShopVertical.ShowChosen(id);

    /// <summary>Re-tints the lines and the keyed actions after the money or the carried goods changed.</summary>
    protected override void RefreshLook()
    {
        ShopVertical.SetLooks(chosen, id => IsEnoughMoney(shopPriceCells[id].buyPrice), id => IsHasItem(shopPriceCells[id].ItemData));
        buyChosen.Interactable = sellChosen.Interactable = chosen >= 0;
        TradeLook.Tint(buyChosen, chosen >= 0 && IsEnoughMoney(shopPriceCells[chosen].buyPrice), Game.Look.Theme);
        TradeLook.Tint(sellChosen, chosen >= 0 && IsHasItem(shopPriceCells[chosen].ItemData), Game.Look.Theme);
    }
}
