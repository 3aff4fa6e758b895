using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Ui;

/// <summary>A shop line: the item's name, its two prices, and buy and sell buttons.</summary>
public sealed class ShopLineTwo : GameComponent
{
    public int id;

    public Action<int>? buy;

    public Action<int>? sell;

    public Action<int>? click;

    public LocalText? itemName;

    /// <summary>The price text.</summary>
    public LocalText? des;

    public float buyPrice;

    public float sellPrice;

    /// <summary>Item-table key of the item's name.</summary>
    public string nameKey = "";

    public Button? buyButton;

    public Button? sellButton;

    protected override void Awake()
    {
        (Node as Button)?.OnClick.AddListener(Click);
        buyButton?.OnClick.AddListener(Buy);
        sellButton?.OnClick.AddListener(Sell);
    }

    public void SetShopLine(int id, Action<int> buy, Action<int> sell, Action<int> click, string itemNameKey, float buyPrice, float sellPrice)
    {
        this.id = id;
        this.buy = buy;
        this.sell = sell;
        this.click = click;
        // A line kept in place for the same goods at the same prices shows them already (its texts follow the locale).
        if (itemName!.GetText is not null && nameKey == itemNameKey && this.buyPrice == buyPrice && this.sellPrice == sellPrice)
        {
            return;
        }
        nameKey = itemNameKey;
        this.buyPrice = buyPrice;
        this.sellPrice = sellPrice;
        des!.text!.Text = RefreshDesText();
        itemName.text!.Text = RefreshMainText();
        des.GetText = RefreshDesText;
        itemName.GetText = RefreshMainText;
    }

    public string RefreshMainText() => Game.Text.GetItemDes(nameKey);

    /// <summary>Both prices; the colon and the gap between them are the locale's (two spaces in Chinese).</summary>
    public string RefreshDesText()
    {
        LocalString s = Game.Text;
        return s.Labelled(s.GetInteractButton("买入"), NumberText.Short(buyPrice)) + s.GetUI(LocalString.GapKey)
            + s.Labelled(s.GetInteractButton("卖出"), NumberText.Short(sellPrice));
    }

    /// <summary>Shows whether the line is the chosen one, and whether buying and selling would go through now.</summary>
    public void SetLook(bool chosen, bool canBuy, bool canSell)
    {
        TradeLook.Choose((Button)Node, chosen, Game.Look.Theme);
        TradeLook.Tint(buyButton!, canBuy, Game.Look.Theme);
        TradeLook.Tint(sellButton!, canSell, Game.Look.Theme);
    }

    public void Buy() => buy?.Invoke(id);

    public void Sell() => sell?.Invoke(id);

    public void Click() => click?.Invoke(id);
}
