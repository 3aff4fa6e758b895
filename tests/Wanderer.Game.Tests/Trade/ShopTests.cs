using Wanderer.Engine.Localization;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Center.Shop;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Ui;

namespace Wanderer.Game.Tests.Trade;

public sealed class ShopTests
{
    private const int WheatCake = 3; // food, stacks, costs 10
    private const int Hatchet = 18; // weapon, costs 40
    private const int RedIronstone = 8; // stone, stacks, costs 5

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    [InlineData(7, 3)]
    public void ASellPriceIsHalfTheBasePriceInWholeMoneyButNeverBelowOne(int basePrice, int sellPrice)
    {
        // A bare Shop is enough here, as the prices are worked out from the record's basePrice
        // alone. The half is cut to whole money and then raised to at least 1: 7 gives 3, 1 gives
        // 0 and so 1, and 0 gives 1 as well.
        var shop = new Shop();

        shop.InitShopPriceCell([new ShopLineCell { Item = new ItemData { basePrice = basePrice } }]);

        ShopPriceCell cell = Assert.Single(shop.shopPriceCells);
        Assert.Equal((basePrice, sellPrice), (cell.buyPrice, cell.sellPrice));
    }

    // The money check takes the whole coins only: 9.7 does not pay for 10, 10.5 does and leaves 0.5.
    [Theory]
    [InlineData("en", 9.7f, 9.7f)]
    [InlineData("en", 10.5f, 0.5f)]
    [InlineData("zh-Hans", 9.7f, 9.7f)]
    [InlineData("zh-Hans", 10.5f, 0.5f)]
    public void BuyingThroughTheLinesButtonPaysInWholeCoinsOrSaysTheMoneyIsShort(string locale, float money, float left)
    {
        using TradeGame trade = TradeGame.InShop(locale, WheatCake);
        trade.SetMoney(money);

        trade.Press(trade.Shop.ShopVertical.lines[0].buyButton!);

        // The row itself tells whether the purchase should succeed: less money left than there was
        // means it did. With 10.5 and 0.5 left a cake is expected, with 9.7 and 9.7 left a
        // refusal.
        bool bought = left < money;
        Assert.Equal(left, trade.Money, 3);
        Assert.Equal(bought ? 1 : 0, trade.Carried(WheatCake).Sum(i => i.num));
        if (bought)
        {
            Assert.StartsWith(trade.Ui("获得"), trade.Game.Message);
        }
        else
        {
            Assert.Equal(trade.Ui("钱不够"), trade.Game.Message);
        }
        // The top bar shows the whole part only, so 0.5 left reads as 0 and a refused 9.7 reads as
        // 9.
        Assert.Equal(Wanderer.Game.Tool.NumberText.Int((int)left), trade.Game.Label("money"));
    }

    [Fact]
    public void AStackingPurchaseGrowsTheStackAndAWeaponPurchaseAddsAPieceOfCountOne()
    {
        using TradeGame trade = TradeGame.InShop("en", WheatCake, Hatchet);
        // This pays exactly for two cakes at 10 and two hatchets at 40, so the money must end at
        // 0.
        trade.SetMoney(100);
        List<ShopLineTwo> lines = trade.Shop.ShopVertical.lines;

        trade.Press(lines[0].buyButton!);
        trade.Press(lines[0].buyButton!);
        trade.Press(lines[1].buyButton!);
        trade.Press(lines[1].buyButton!);

        // Both cakes share one entry with num 2, while the two hatchets stay two entries with num
        // 1 each.
        Assert.Equal([2f], trade.Carried(WheatCake).Select(i => i.num));
        Assert.Equal([1f, 1f], trade.Carried(Hatchet).Select(i => i.num));
        Assert.Equal(0, trade.Money);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void SellingTakesOnePieceFromTheCarriedGoodsAndPaysTheSellPrice(string locale)
    {
        using TradeGame trade = TradeGame.InShop(locale, RedIronstone, Hatchet);
        trade.Give(RedIronstone, 2);
        // The hatchets have a num of 40 and 12, which is not a count of pieces. A sale that only
        // took 1 off num, as it does for a stack of stones, would leave both entries in place.
        trade.Give(Hatchet, 40);
        trade.Give(Hatchet, 12);
        List<ShopLineTwo> lines = trade.Shop.ShopVertical.lines;

        trade.Press(lines[0].sellButton!);
        Assert.Equal([1f], trade.Carried(RedIronstone).Select(i => i.num));
        trade.Press(lines[0].sellButton!);
        Assert.Empty(trade.Carried(RedIronstone));
        trade.Press(lines[1].sellButton!);

        // The last stone went with its entry; one of the two hatchets is gone whole, worn or not.
        Assert.Single(trade.Carried(Hatchet));
        // No money is set beforehand, so the total is the three sales alone: 5 for each stone and
        // 20 for the hatchet, half of its 40.
        Assert.Equal(5 + 5 + 20, trade.Money);
        Assert.Equal("30", trade.Game.Label("money"));
        Assert.Equal(locale == "en" ? "Sold Hatchet · Money +20" : "卖掉柴刀  金钱+20", trade.Game.Message);
    }

    [Fact]
    public void AKindNotCarriedCannotBeSoldEvenWhenItIsEquipped()
    {
        using TradeGame trade = TradeGame.InShop("zh-Hans", Hatchet);
        // The hatchet goes into EquipWeapon and not into StoreItem, the list of carried goods a
        // sale takes from, so the press must be refused and the equipped piece stay.
        trade.Player.EquipWeapon.Add(new Wanderer.Game.GameLogic.Entity.Item(TradeGame.Record(Hatchet)));

        trade.Press(trade.Shop.ShopVertical.lines[0].sellButton!);

        Assert.Equal(trade.Ui("你没有这件物品"), trade.Game.Message);
        Assert.Single(trade.Player.EquipWeapon);
        Assert.Equal(0, trade.Money);
    }

    [Fact]
    public void AShopWithoutGoodsShowsAnEmptyListOneGapHigh()
    {
        using TradeGame trade = TradeGame.InShop("en", []);

        // The empty array is not null, so InShop still puts it in place of the world's goods.
        ShopVertical list = trade.Shop.ShopVertical;
        Assert.Empty(list.lines);
        Assert.Equal(list.verticalSpace, list.content.Height);
    }

    [Fact]
    public void TheLinesAreLaidOutDownTheContentWithTheirPricesInEitherLanguage()
    {
        using TradeGame trade = TradeGame.InShop("zh-Hans", WheatCake, Hatchet, RedIronstone);
        ShopVertical list = trade.Shop.ShopVertical;

        // One gap stands above each line and one below the last, so three lines take four gaps and
        // three cell heights. By the same rule line i starts at one gap plus i times a gap and a
        // cell height.
        Assert.Equal(list.verticalSpace + (3 * (list.verticalSpace + list.cellHeight)), list.content.Height);
        Assert.Equal([list.verticalSpace, list.verticalSpace + list.cellHeight + list.verticalSpace], list.lines.Take(2).Select(l => ((Widget)l.Node).Rect.Y));
        Assert.Equal("买入：40  卖出：20", list.lines[1].des!.text!.Text);

        // Nothing sets the list again here; the lines already built must change their name and
        // price texts by themselves.
        trade.Game.Host.Services.Localization.SelectLocale(Locale.English);
        Assert.Equal(["Hatchet", "Buy: 40 · Sell: 20"], [list.lines[1].itemName!.text!.Text, list.lines[1].des!.text!.Text]);
    }

    [Fact]
    public void TheLinesShowWhatCanBeBoughtAndSoldNowAndFollowEachTradeAndMoneyFoundElsewhere()
    {
        using TradeGame trade = TradeGame.InShop("en", WheatCake, Hatchet);
        // Ten pays for the cake but not for the hatchet at 40, and nothing is carried yet, so of
        // the three buttons looked at only the first one to buy is lit.
        trade.SetMoney(10);
        trade.Frame();
        List<ShopLineTwo> lines = trade.Shop.ShopVertical.lines;
        // A local function, so that each call reads the colours the buttons have at that moment,
        // before and after the trade.
        Color[] Looks() => [lines[0].buyButton!.Color, lines[0].sellButton!.Color, lines[1].buyButton!.Color];

        Assert.Equal([Theme.Standard.Can, Theme.Standard.Disabled.Frame, Theme.Standard.Disabled.Frame], Looks());
        trade.Press(lines[0].buyButton!);
        // The purchase left 0 money and one cake, so the first line's two buttons swap their
        // looks.
        Assert.Equal([Theme.Standard.Disabled.Frame, Theme.Standard.Can, Theme.Standard.Disabled.Frame], Looks());
    }

    [Fact]
    public void TheKeysChooseALineShowItsDescriptionAndBuyAndSellIt()
    {
        using TradeGame trade = TradeGame.InShop("en", WheatCake, Hatchet);
        trade.SetMoney(50);
        Shop shop = trade.Shop;
        Assert.False(shop.desPanel.ActiveSelf);

        trade.Key(Keys.Down);
        Assert.True(shop.desPanel.ActiveSelf);
        Assert.Equal((true, false, false), (shop.desText.Node.ActiveSelf, shop.weaponText.Node.ActiveSelf, shop.weaponTable.ActiveSelf));
        Assert.Equal(Wanderer.Game.GameLogic.Entity.Item.GetDes(trade.Game.Text, TradeGame.Record(WheatCake)), shop.desText.text!.Text);

        trade.Key(Keys.Down);
        Assert.Equal(1, shop.chosen);
        Assert.Equal((false, true, true), (shop.desText.Node.ActiveSelf, shop.weaponText.Node.ActiveSelf, shop.weaponTable.ActiveSelf));
        Assert.Equal(Theme.Standard.Selected.Frame, ((Button)shop.ShopVertical.lines[1].Node).Color);
        // B buys the hatchet for 40, the first S sells it for 20, and the second S finds none left
        // and only brings the message. From 50 that leaves 30.
        trade.Key("B");
        trade.Key("S");
        trade.Key("S");

        Assert.Equal(50 - 40 + 20, trade.Money);
        Assert.Empty(trade.Carried(18));
        Assert.Equal(trade.Ui("你没有这件物品"), trade.Game.Message);
    }

    // A list set again keeps its line widgets where they stand: the ring and the hover stay on their lines, and a
    // list of other goods takes its lines in order, giving back or taking only the difference.
    [Theory]
    [InlineData(new[] { WheatCake, Hatchet, RedIronstone }, new[] { "Wheat Cake", "Hatchet", "Red Ironstone" })]
    [InlineData(new[] { Hatchet, WheatCake }, new[] { "Hatchet", "Wheat Cake" })]
    [InlineData(new[] { RedIronstone, Hatchet, WheatCake, Hatchet }, new[] { "Red Ironstone", "Hatchet", "Wheat Cake", "Hatchet" })]
    public void ASetAgainListKeepsItsLinesInPlaceWithTheFocusRingAndTheHoverOnThem(int[] again, string[] names)
    {
        using TradeGame trade = TradeGame.InShop("en", WheatCake, Hatchet, RedIronstone);
        ShopVertical list = trade.Shop.ShopVertical;
        InputDispatcher input = trade.Game.Host.Canvas.Input;
        // Tab is pressed until the ring stands on the first buy button. The limit of 60 keeps a
        // button that is never reached from hanging the test; the check of the focus further down
        // then fails.
        for (int i = 0; i < 60 && input.FocusedButton != list.lines[0].buyButton; i++)
        {
            trade.Game.Host.PressKey(Keys.Tab);
        }
        input.PointerMove(input.ReachablePoint(list.lines[1].sellButton!)!.Value);
        // Copied, so the comparison at the end still has the old lines even if the list object
        // itself is filled anew.
        List<ShopLineTwo> before = [.. list.lines];

        // Only the area's data changes here; the widgets follow when Reenter sets the page and
        // runs the frame in which the lists build.
        trade.Game.Context.currentAreaData!.shopLineCells = [.. again.Select(id => new ShopLineCell { Item = TradeGame.Record(id) })];
        trade.Reenter();

        Assert.Equal(names, list.lines.Select(l => l.itemName!.text!.Text));
        // The node's children must be exactly the lines in their order, so no line left over from
        // the longer list may remain among them.
        Assert.Equal(list.lines.Select(l => l.Node), list.Node.Children);
        Assert.Same(list.lines[0].buyButton, input.FocusedButton);
        Assert.Equal([list.lines[1].sellButton], list.lines.SelectMany(l => new[] { l.buyButton!, l.sellButton!, (Button)l.Node }).Where(b => b.IsHovered));
        // The last line has again.Length - 1 lines above it, so with four goods it starts at one
        // gap plus three times a cell height and a gap.
        Assert.Equal(list.verticalSpace + ((list.cellHeight + list.verticalSpace) * (again.Length - 1)), ((Widget)list.lines[^1].Node).Rect.Y);
        // Compares as many lines as both lists have. Three lines cut to two compare the first two,
        // and three grown to four compare the three old ones, leaving out the new fourth.
        Assert.Equal(before.Take(again.Length), list.lines.Take(before.Count));
    }
}
