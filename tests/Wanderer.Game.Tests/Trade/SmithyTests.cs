/*
 * Forges in the smithy of the real world and checks what is taken, what is given and what the
 * recipe lines show. The list copies the carried amounts when it is set, so a test that wants them
 * on the lines gives the goods first and then calls Reenter. Whether a recipe can be forged is
 * decided by Smithy.IsEnough, which returns the materials that are short. After a successful
 * forging the list is set again and its amounts are fresh.
 */
using Wanderer.Engine.Localization;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Center.Smithy;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Ui;

namespace Wanderer.Game.Tests.Trade;

/// <summary>
/// The first common recipe, the hatchet (item 18), takes 7 red ironstone (8), 7 greencopper (9) and
/// 17 money; the second, the bamboo spear, greencopper, obsidian (10) and 17 money.
/// </summary>
public sealed class SmithyTests
{
    private const int Hatchet = 18;
    private const int RedIronstone = 8;
    private const int Greencopper = 9;

    /// <summary>In the smithy with exactly what the first recipe takes, the list set with it.</summary>
    private static TradeGame ReadyForTheHatchet()
    {
        TradeGame trade = TradeGame.InSmithy();
        trade.SetMoney(17);
        trade.Give(RedIronstone, 7);
        trade.Give(Greencopper, 7);
        // Without this the list would keep the amounts from entering the smithy, before the stones
        // were given.
        trade.Reenter();
        return trade;
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void ForgingTakesEveryMaterialAndGivesThePieceAtFullDurability(string locale)
    {
        using TradeGame trade = TradeGame.InSmithy(locale);
        trade.SetMoney(17);
        // Two stones more than the recipe takes, so the test can tell taking 7 from taking the
        // whole stack. The greencopper is given exactly, and its entry must vanish rather than
        // stay with num 0.
        trade.Give(RedIronstone, 9);
        trade.Give(Greencopper, 7);
        trade.Reenter();
        SmithyVertical list = trade.Smithy.SmithyVertical;

        trade.Press((Button)list.lines[0].DyButton!.Node);
        trade.Frame();

        Assert.Equal(0, trade.Money);
        Assert.Equal([2f], trade.Carried(RedIronstone).Select(i => i.num));
        Assert.Empty(trade.Carried(Greencopper));
        Item hatchet = Assert.Single(trade.Carried(Hatchet));
        // A forged weapon starts with its record's param1 as num, unlike one bought in the shop,
        // which starts with 1.
        Assert.Equal(TradeGame.Record(Hatchet).param1, hatchet.num);
        Assert.StartsWith(trade.Ui("获得"), trade.Game.Message);
        // The list was set again, so its carried amounts are those left after the forging.
        Assert.Equal((2, false), (list.playerStore[RedIronstone], list.playerStore.ContainsKey(Greencopper)));
        Assert.Contains("×7(2)", list.lines[0].des!.text!.Text, StringComparison.Ordinal);
        Assert.Equal("0", trade.Game.Label("money"));
    }

    [Fact]
    public void MissingMaterialsAreNamedInRecipeOrderAndNothingIsTaken()
    {
        using TradeGame trade = TradeGame.InSmithy("zh-Hans");
        trade.SetMoney(20);
        SmithyVertical list = trade.Smithy.SmithyVertical;

        trade.Press((Button)list.lines[0].DyButton!.Node);

        // The 20 money covers the 17 needed, so only the two stones are named, in the order of the
        // recipe.
        Assert.Equal("缺少：赤铁石、青铜石", trade.Game.Message);
        Assert.Equal(20, trade.Money);

        trade.Game.Host.Services.Localization.SelectLocale(Locale.English);
        // Now 3 money is too little and the greencopper is complete, so the message names the
        // first stone and the money. It is composed in the language selected at the press.
        trade.SetMoney(3);
        trade.Give(Greencopper, 7);
        trade.Press((Button)list.lines[0].DyButton!.Node);
        Assert.Equal("Missing: Red Ironstone and Money", trade.Game.Message);
        Assert.Equal([7f], trade.Carried(Greencopper).Select(i => i.num));
    }

    [Fact]
    public void OneEntryMustHoldTheWholeAmountOfAMaterial()
    {
        using TradeGame trade = TradeGame.InSmithy();
        trade.SetMoney(17);
        // Two entries of four make eight stones, but neither holds the seven the recipe takes.
        trade.Player.AddItemToStoreItem(new Item(TradeGame.Record(RedIronstone), 4));
        trade.Player.AddItemToStoreItem(new Item(TradeGame.Record(RedIronstone), 4));
        trade.Give(Greencopper, 7);

        // IsEnough returns the list of what is short, so an empty list means the recipe can be
        // forged. Money and greencopper are given in full here to leave the stones as the only
        // possible entry.
        List<ItemData> missing = trade.Smithy.IsEnough(trade.Smithy.shopLineCells[0].CellList);

        Assert.Equal([RedIronstone], missing.Select(m => m.itemId));
    }

    [Fact]
    public void TheMaterialsTextShowsTheCarriedStonesOfTheLastFillAndFollowsTheLanguage()
    {
        using TradeGame trade = TradeGame.InSmithy("zh-Hans");
        trade.Give(RedIronstone, 9);
        trade.Reenter();
        ShopLine line = trade.Smithy.SmithyVertical.lines[0];
        // Each stone shows the amount needed and, in brackets, the amount carried: 7 needed and 9
        // carried reads ×7(9). Money shows only what is needed.
        Assert.Equal(["柴刀", "赤铁石×7(9)  青铜石×7(0)  金钱×17"], [line.itemName!.text!.Text, line.des!.text!.Text]);

        // Found after the list was set: the line keeps the amounts it was filled with, in either language.
        trade.Give(Greencopper, 5);
        trade.Game.Host.Services.Localization.SelectLocale(Locale.English);

        // The greencopper still reads (0) although 5 are carried by now, because the change of
        // language rebuilds the words and not the amounts.
        Assert.Equal(["Hatchet", "Red Ironstone ×7(9) · Greencopper Stone ×7(0) · Money ×17", "Forge"],
            [line.itemName.text.Text, line.des.text.Text, line.DyButton!.text!.text!.Text]);
    }

    [Fact]
    public void TheSmithyListsEveryCommonRecipeAndShowsWhichCanBeForgedNow()
    {
        using TradeGame trade = ReadyForTheHatchet();
        SmithyVertical list = trade.Smithy.SmithyVertical;

        Assert.Equal(32, list.lines.Count);
        Assert.Equal(list.verticalSpace + (32 * (list.verticalSpace + list.cellHeight)), list.content.Height);
        // The first recipe has all it takes; the second also needs obsidian, which
        // ReadyForTheHatchet does not give.
        Assert.Equal([Theme.Standard.Can, Theme.Standard.Disabled.Frame], list.lines.Take(2).Select(l => ((Button)l.DyButton!.Node).Color));
    }

    [Fact]
    public void TheKeysChooseARecipeAndForgeIt()
    {
        using TradeGame trade = ReadyForTheHatchet();

        // Down chooses the first recipe, and F then forges the chosen one.
        trade.Key(Keys.Down);
        Assert.True(trade.Smithy.weaponText.Node.ActiveSelf);
        trade.Key("F");
        trade.Frame();

        Assert.Single(trade.Carried(Hatchet));
        Assert.Equal(0, trade.Money);
    }
}
