using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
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
public sealed class Shop : Component
{
    public ShopVertical ShopVertical = null!;

    /// <summary>The description of the chosen line; hidden until a line is chosen.</summary>
    public Widget desPanel = null!;

    public LocalText desText = null!;

    public LocalText weaponText = null!;

    /// <summary>The damage table of a weapon, under its fire-level header.</summary>
    public WeaponTable weaponTable = null!;

    public Player Player = null!;

    public List<ShopPriceCell> shopPriceCells = [];

    /// <summary>The keyed actions that work on the chosen line.</summary>
    public Button buyChosen = null!;

    public Button sellChosen = null!;

    /// <summary>The line the keys and the description panel show, or −1.</summary>
    public int chosen = -1;

    public void SetShop()
    {
        desPanel.SetActive(false);
        Player = GameContext.Instance!.player!;
        chosen = -1;
        InitShopPriceCell(GameContext.Instance.currentAreaData?.shopLineCells ?? []);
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
            shopPriceCells.Add(new ShopPriceCell(line.Item, price, price < 2 ? 1 : price / 2));
        }
    }

    public void ChooseLine(int id)
    {
        if (id < 0 || id >= shopPriceCells.Count)
        {
            return;
        }
        chosen = id;
        desPanel.SetActive(true);
        SetDes(id);
        ShopVertical.ShowChosen(id);
        RefreshLook();
    }

    public void SetDes(int id) => ShowDes(shopPriceCells[id].ItemData, desText, weaponText, weaponTable);

    /// <summary>
    /// Writes a record's description: a weapon's into the weapon label over its damage table, anything
    /// else's into the plain label. Both follow the language; the table is filled again with the text.
    /// </summary>
    public static void ShowDes(ItemData record, LocalText desText, LocalText weaponText, WeaponTable weaponTable)
    {
        bool weapon = record.itemType.Contains(ItemType.WEAPON);
        weaponTable.ParentWidget!.SetActive(weapon);
        weaponText.Node.SetActive(weapon);
        desText.Node.SetActive(!weapon);
        LocalText shown = weapon ? weaponText : desText;
        shown.GetText = () =>
        {
            if (weapon)
            {
                weaponTable.SetDamageTable(record.damageLine);
            }
            return Item.GetDes(record);
        };
        shown.text!.Text = shown.GetText();
    }

    public void Buy(int id)
    {
        ShopPriceCell cell = shopPriceCells[id];
        float price = cell.buyPrice;
        if (!IsEnoughMoney(price))
        {
            Window.Instance?.ShowMessage(LocalString.Instance!.GetUI("钱不够"));
            return;
        }
        Player.CostMoney(price);
        // One piece per purchase, also of a weapon or armour: the next battle fills its durability.
        var item = new Item(cell.ItemData) { num = 1 };
        GameLogic.Instance!.AddItemToPlayer(item);
        GameLogic.Instance.Top.SetMoney();
        RefreshLook();
    }

    /// <summary>Sells one piece from the carried items; equipped pieces are not for sale.</summary>
    public void Sell(int id)
    {
        ShopPriceCell cell = shopPriceCells[id];
        if (!IsHasItem(cell.ItemData))
        {
            Window.Instance?.ShowMessage(LocalString.Instance!.GetUI("你没有这件物品"));
            return;
        }
        GameLogic.Instance!.DecItemFromPlayerByNameKey(cell.ItemData, 1);
        Player.CostMoney(-cell.sellPrice);
        GameLogic.Instance.Top.SetMoney();
        RefreshLook();
    }

    /// <summary>Against the money in whole coins: 9.7 does not pay for 10.</summary>
    public bool IsEnoughMoney(float buyPrice) => buyPrice <= Player.GetMoney();

    public bool IsHasItem(ItemData itemData) => Player.StoreItem.Exists(item => item.itemData.itemId == itemData.itemId);

    public void StepChosen(int step) => ChooseLine(ChosenLine.Step(chosen, step, shopPriceCells.Count));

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

    /// <summary>Re-tints the lines and the keyed actions after the money or the carried goods changed.</summary>
    // The money and the carried goods also change from the pages opened over this one; the tints follow them.
    protected override void Update()
    {
        if (Node.ActiveInHierarchy)
        {
            RefreshLook();
        }
    }

    private void RefreshLook()
    {
        ShopVertical.SetLooks(chosen, id => IsEnoughMoney(shopPriceCells[id].buyPrice), id => IsHasItem(shopPriceCells[id].ItemData));
        buyChosen.Interactable = sellChosen.Interactable = chosen >= 0;
        TradeLook.Tint(buyChosen, chosen >= 0 && IsEnoughMoney(shopPriceCells[chosen].buyPrice));
        TradeLook.Tint(sellChosen, chosen >= 0 && IsHasItem(shopPriceCells[chosen].ItemData));
    }
}
