/*
 * Checks how items enter and leave a player's belongings through the game logic: stacking,
 * equipment, money, capture tools held in hand, and recipe costs. Each test starts a fresh game,
 * makes items from the content records with New, calls the add or remove methods and compares the
 * bag, the equipped list and the message shown. The bag begins with a money entry, so the first
 * other item added lands at index 1.
 */
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Tests.Scenes;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.GameLogic;

public sealed class ItemRulesTests
{
    /// <summary>
    /// These numbers serve both as positions in the content's item list, in New, and as the itemId
    /// compared in the assertions, so the two have to agree for the items used here.
    /// </summary>
    private const int Money = 0, CaptureTool = 2, Ration = 3, Herb = 50, Blade = 18, Armour = 22;

    private static Item New(int record, float num) => new(TestContent.Bundle.AllScriptable.itemDatas[record], num);

    [Fact]
    public void AStackableItemJoinsTheStackOfTheSameNameAndTheMessageCountsWhatCame()
    {
        using GameHost game = GameHost.Start();
        Player player = game.Player;
        game.Logic.AddOneItemToPlayer(New(Ration, 2));

        game.Logic.AddItemToPlayer(New(Ration, 3));

        Item stack = Assert.Single(player.StoreItem, i => i.itemData.itemId == Ration);
        Assert.Equal(5, stack.num);
        Assert.Equal("Gained Wheat Cake ×3", game.Message);
    }

    [Fact]
    public void APieceOfEquipmentIsAlwaysANewEntryCountedOnce()
    {
        using GameHost game = GameHost.Start();
        Player player = game.Player;
        // GOODSID is the id the next new entry receives, so two pieces added in turn get this
        // value and the one after it.
        int firstId = player.GOODSID;

        // For equipment the 40 isn't a quantity: it belongs to the single piece and appears in the
        // message as 40/40, so two calls give two entries.
        game.Logic.AddItemToPlayer(New(Blade, 40));
        game.Logic.AddItemToPlayer(New(Blade, 40));

        Assert.Equal([firstId, firstId + 1], player.StoreItem.Where(i => i.itemData.itemId == Blade).Select(i => i.goodsId));
        Assert.Equal("Gained Hatchet (40/40)", game.Message);
    }

    [Fact]
    public void MoneyAndSeveralItemsAtOnceGoWhereTheyBelongWithOneMessage()
    {
        using GameHost game = GameHost.Start();
        Player player = game.Player;

        game.Logic.AddItemsToPlayer([New(Money, 12.5f), New(Herb, 2), New(Armour, 50)]);

        // The 12.5 is credited as 12, while the message still shows the amount as it was given.
        Assert.Equal(12, player.GetMoney());
        Assert.Equal(3, player.StoreItem.Count);
        Assert.Equal("Gained Money ×12.5, Mugwort ×2 and Padded Coat (50/50)", game.Message);

        // An empty list is accepted and leaves just the bare "gained" text, with no item names
        // after it.
        game.Logic.AddItemsToPlayer([]);
        Assert.Equal(game.Text.GetUI("获得"), game.Message);
    }

    [Theory]
    [InlineData(true, false, 5, 0)] // the only stack is in hand: it grows there
    [InlineData(true, true, 2, 3)] // one in the bag too: the bag's stack comes first
    [InlineData(false, false, 0, 3)] // none anywhere: a new bag entry
    public void CaptureToolsJoinTheStackInHandWhenTheBagHasNone(bool inHand, bool inBag, float expectHand, float expectBag)
    {
        using GameHost game = GameHost.Start();
        Player player = game.Player;
        if (inHand)
        {
            player.EquipWeapon.Add(New(CaptureTool, 2));
        }
        if (inBag)
        {
            // A stack of zero is enough to count as present in the bag: all 3 tools go there and
            // the hand keeps its 2.
            player.AddItemToStoreItem(New(CaptureTool, 0));
        }

        game.Logic.AddOneItemToPlayer(New(CaptureTool, 3));

        Assert.Equal(expectHand, player.EquipWeapon.Where(i => i.itemData.itemId == CaptureTool).Sum(i => i.num));
        Assert.Equal(expectBag, player.StoreItem.Where(i => i.itemData.itemId == CaptureTool).Sum(i => i.num));
    }

    [Fact]
    public void RemovingByNameTakesFromTheFirstEntryAndKeepsTheEmptyMoneyStack()
    {
        using GameHost game = GameHost.Start();
        Player player = game.Player;
        game.Logic.AddMoney(30);
        game.Logic.AddOneItemToPlayer(New(Herb, 1));
        game.Logic.AddOneItemToPlayer(New(Blade, 40));
        game.Logic.AddOneItemToPlayer(New(Blade, 17));

        game.Logic.DecItemFromPlayerByNameKey(New(Herb, 0).itemData, 1);
        // Taking 1 removes the whole first Blade entry, despite its 40, and leaves the one with
        // 17. The Herb entry goes at zero, Money stays at zero, and removing the absent Ration
        // changes nothing.
        game.Logic.DecItemFromPlayerByNameKey(New(Blade, 0).itemData, 1);
        game.Logic.DecItemFromPlayerByNameKey(New(Money, 0).itemData, 30);
        game.Logic.DecItemFromPlayerByNameKey(New(Ration, 0).itemData, 1);

        Assert.Equal([Money, Blade], player.StoreItem.Select(i => i.itemData.itemId));
        Assert.Equal(17, player.StoreItem[1].num);
        Assert.Equal(0, player.StoreItem[0].num);
        Assert.Equal("0", game.Label("money"));
    }

    [Fact]
    public void RemovingByGoodsIdFindsTheEntryAndCountsWhatIsLeft()
    {
        using GameHost game = GameHost.Start();
        Player player = game.Player;
        game.Logic.AddOneItemToPlayer(New(Herb, 5));
        game.Logic.AddOneItemToPlayer(New(Ration, 2));
        Item herb = player.StoreItem[1], ration = player.StoreItem[2];

        // The fraction is dropped before subtracting: 2.9 counts as 2, so 5 herbs become 3. The
        // ration stack reaches 0 and its entry disappears.
        game.Logic.DecItemsFromPlayerByGoodsId([new Item(herb.goodsId, herb.itemData, 2.9f), new Item(ration.goodsId, ration.itemData, 2)]);
        // No entry has id 999, so nothing is taken even though the item data matches the herbs.
        game.Logic.DecItemFromPlayerByGoodsId(new Item(999, herb.itemData, 1), 1);

        Assert.Equal([Money, Herb], player.StoreItem.Select(i => i.itemData.itemId));
        Assert.Equal(3, herb.num);
    }

    [Fact]
    public void PayingWithRecipeMaterialsTakesEachMaterialAndTheMoney()
    {
        using GameHost game = GameHost.Start();
        Player player = game.Player;
        game.Logic.AddMoney(20);
        game.Logic.AddOneItemToPlayer(New(8, 7));
        game.Logic.AddOneItemToPlayer(New(9, 9));

        // The first smithy recipe costs 17 money (20 leaves 3) and 7 of record 9 (9 leaves 2), and
        // it uses up the whole stack of record 8.
        game.Logic.DecShopLineSupports(game.Game.InitData.commonSmithy[0].CellList);

        Assert.Equal([Money, 9], player.StoreItem.Select(i => i.itemData.itemId));
        Assert.Equal([3f, 2f], player.StoreItem.Select(i => i.num));
    }
}
