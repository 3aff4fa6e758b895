/*
 * Checks the rules a Player keeps: its starting state, the bounds on life, hunger, sp and money,
 * and what happens to its souls, equipment, elixirs, wins and remembered killers. Each test builds
 * its players on the records of its own SaveWorld and takes items from that world's registry. The
 * expected numbers rest on the starting state: the worn second soul has 30 life, the first has 20,
 * hunger is 500, sp is 1, and an empty money stack lies in the store.
 */
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;

namespace Wanderer.Game.Tests.Players;

public sealed class PlayerTests
{
    [Fact]
    public void NewPlayerWearsTheSecondOfTwoStartingSoulsWithNoMoney()
    {
        using SaveWorld world = SaveWorld.Create();
        var player = new Player(world.Records);

        Assert.Equal([0, 1], player.soulCreams.Select(s => s.soulId));
        Assert.Equal([0, 1], player.soulCreams.Select(s => s.MonsterData.monsterId));
        Assert.Same(player.soulCreams[1], player.currentSoul);
        Assert.Equal(30, player.life);
        Assert.Equal((500, 500, 1, 1), (player.hunger, player.totalHunger, player.sp, player.totalSp));
        // These are the next ids to hand out: the money stack took goods id 0, and the two souls
        // took 0 and 1.
        Assert.Equal((1, 2), (player.GOODSID, player.SOULID));
        Assert.Equal(0, player.GetMoney());
        Item money = Assert.Single(player.StoreItem);
        Assert.Equal((0, 0), (money.goodsId, money.itemData.itemId));
        Assert.Equal([0], player.areaRouter);
        Assert.Equal([0, 1, 2, 3, 4, 5], player.ExploreArea.ExploreAreas.Select(e => e.areaId));
        // Sorted first, so the check is about which ids are present and not about their order.
        Assert.Equal([0, 1], player.hasMeetMonster.Order());
        Assert.Equal([0, 1], player.ownMonster.Order());
        Assert.Equal(1, player.liveTime);
        Assert.Null(player.addElixir);
    }

    /// <summary>
    /// The new player starts at 30 life, the worn soul's total, so -5 gives 25 and the two large
    /// changes stop at the bounds.
    /// </summary>
    [Theory]
    [InlineData(-1000, 0f)]
    [InlineData(1000, 30f)]
    [InlineData(-5, 25f)]
    public void LifeStaysBetweenZeroAndTheWornSoulsTotal(int change, float expected)
    {
        using SaveWorld world = SaveWorld.Create();
        var player = new Player(world.Records);
        player.AddLife(change);
        Assert.Equal(expected, player.life);
    }

    [Fact]
    public void HungerSpAndTotalSpKeepTheirBounds()
    {
        using SaveWorld world = SaveWorld.Create();
        var player = new Player(world.Records);
        player.AddHunger(10);
        Assert.Equal(500, player.hunger);
        player.AddHunger(-600);
        Assert.Equal(0, player.hunger);
        // Total sp and sp both go from 1 to 5. AddSp then moves sp alone, between 0 and that new
        // total.
        player.AddTotalSp(4);
        Assert.Equal((5, 5), (player.totalSp, player.sp));
        player.AddSp(-9);
        Assert.Equal(0, player.sp);
        player.AddSp(9);
        Assert.Equal(5, player.sp);
    }

    [Fact]
    public void MoneyHasAFloorWhenAddedAndNoneWhenSpent()
    {
        using SaveWorld world = SaveWorld.Create();
        var player = new Player(world.Records);
        player.AddMoney(30);
        // 30 - 50 stops at 0 here, whereas CostMoney below takes the same sum down to -20.
        player.AddMoney(-50);
        Assert.Equal(0, player.GetMoney());
        player.AddMoney(30);
        player.CostMoney(50);
        Assert.Equal(-20, player.GetMoney());
        // -20 + 32.9 is 12.9, and the fraction does not show in what GetMoney returns.
        player.AddMoney(32.9f);
        Assert.Equal(12, player.GetMoney());
    }

    [Fact]
    public void AnEmptyStoreGetsAMoneyStackThatTakesAGoodsId()
    {
        using SaveWorld world = SaveWorld.Create();
        var player = new Player(world.Records);
        player.StoreItem.Clear();
        // Reading the money also puts the missing stack into the store. The stack takes goods id
        // 1, the value GOODSID held, which then moves on to 2.
        Assert.Equal(0, player.GetMoney());
        Item money = Assert.Single(player.StoreItem);
        Assert.Equal((1, 0), (money.goodsId, money.itemData.itemId));
        Assert.Equal(2, player.GOODSID);
    }

    [Fact]
    public void ASoulTakenOffKeepsItsLifeAndRebirthFillsIt()
    {
        using SaveWorld world = SaveWorld.Create();
        var player = new Player(world.Records);
        var changes = new List<Player>();
        player.StatusChanged += changes.Add;
        // 30 - 7 leaves 23, which stays with soul 1 when it is taken off. Soul 0 comes on with its
        // own 20, drops to 16 and keeps that, and soul 1 returns with its 23.
        player.AddLife(-7);
        player.SetSoulCream(player.soulCreams[0]);
        Assert.Equal(20, player.life);
        player.AddLife(-4);
        player.SetSoulCream(player.soulCreams[1]);
        Assert.Equal(23, player.life);
        Assert.Equal(16, player.soulCreams[0].life);

        // With no soul worn, ReBorn has to put one on. It fills soul 0 to its total of 20, where
        // SetSoulCream would bring back the 16 it had kept.
        player.currentSoul = null;
        player.ReBorn(player.soulCreams[0]);
        Assert.Equal((20f, 20f), (player.life, player.soulCreams[0].life));
        // The five calls above raise the event three times, so not each of them reports a change.
        Assert.Equal(3, changes.Count);
    }

    [Fact]
    public void OnlyTheSoulTheCurrentPlayerWearsIsWorn()
    {
        using SaveWorld world = SaveWorld.Create();
        var player = new Player(world.Records);
        var other = new Player(world.Records);

        Assert.Equal([false, true], player.soulCreams.Select(s => s.IsWear(player)));
        // With no soul worn the answer has to be false, not an exception from the null
        // currentSoul.
        player.currentSoul = null;
        Assert.False(other.soulCreams[1].IsWear(player));
    }

    [Fact]
    public void ElixirsWearDownAndGoWhenSpent()
    {
        using SaveWorld world = SaveWorld.Create();
        var player = new Player(world.Records);
        var sword = new Item(world.Registry.GetItemData(SaveWorld.Weapon)) { addElixir = new Item(world.Registry.GetMedicine(), 0.1f) };
        var shield = new Item(world.Registry.GetItemData(SaveWorld.Armor)) { addElixir = new Item(world.Registry.GetMedicine(), 0.3f) };
        player.EquipWeapon.AddRange([sword, shield]);
        player.addElixir = new Item(world.Registry.GetMedicine(), 0.2f);

        // The cost falls on the elixir of each equipped item and on the player's own. The sword's
        // 0.1 is less than the cost and the player's 0.2 is used up exactly, so both go, while the
        // shield's 0.3 leaves 0.1.
        player.CostElixir(0.2f);

        Assert.Null(sword.addElixir);
        // 0.3f - 0.2f is not exactly 0.1f, so the comparison is made to five decimal places.
        Assert.Equal(0.1f, shield.addElixir!.num, 5);
        Assert.Null(player.addElixir);
    }

    [Fact]
    public void EquipmentQueriesTellWeaponsFromArmour()
    {
        using SaveWorld world = SaveWorld.Create();
        var player = new Player(world.Records);
        Assert.Null(player.GetArmor());
        Assert.False(player.IsEquipArmor());
        var sword = new Item(world.Registry.GetItemData(SaveWorld.Weapon));
        var armor = new Item(world.Registry.GetItemData(SaveWorld.Armor));
        // EquipWeapon holds weapons and armour alike. The armour lies between two weapons, so
        // GetArmor has to search for it and EquipWeaponNum has to leave it out.
        player.EquipWeapon.AddRange([sword, armor, new Item(world.Registry.GetItemData(SaveWorld.Weapon))]);

        Assert.Same(armor, player.GetArmor());
        Assert.True(player.IsEquipArmor());
        Assert.Equal(2, player.EquipWeaponNum());
        Assert.Same(sword, player.GetWeaponList()[0]);
    }

    [Fact]
    public void WinsCountPerKindAndTheSilentForestTitleBringsItsItem()
    {
        using SaveWorld world = SaveWorld.Create();
        var player = new Player(world.Records);
        player.WinMonster(3);
        player.WinMonster(3);
        player.WinMonster(1);
        Assert.Equal(new Dictionary<int, int> { [3] = 2, [1] = 1 }, player.winCount);

        player.AddAchievement(Achievement.LOARD_OF_SILENTFOREST);
        Assert.Equal([Achievement.LOARD_OF_SILENTFOREST], player.achievements);
        // The title's item is added at the end of the store and takes goods id 1, since the money
        // stack already has 0.
        Assert.Equal((391, 1), (player.StoreItem[^1].itemData.itemId, player.StoreItem[^1].goodsId));
    }

    /// <summary>Kills by kinds, in order: what stays is the latest killer of each kind, the most recent ten kinds.</summary>
    [Theory]
    [InlineData(new[] { 3, 4, 3 }, new[] { 4, 3 }, new[] { 1, 2 })]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 }, new[] { 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 }, new[] { 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 })]
    public void The_killers_remembered_are_one_per_kind_and_the_most_recent_only(int[] kinds, int[] keptKinds, int[] keptDeaths)
    {
        using SaveWorld world = SaveWorld.Create();
        var player = new Player(world.Records);
        Monster[] killers = [.. kinds.Select(Killer)];

        foreach (Monster killer in killers)
        {
            // With kinds 3, 4, 3 the second 3 removes the first and goes to the end, leaving 4, 3.
            // With twelve different kinds, the two oldest drop out.
            player.RememberKiller(killer);
        }

        Assert.Equal(keptKinds, player.beKilled.Select(k => k.MonsterData.monsterId));
        // The kinds alone cannot tell the first killer of kind 3 from the second, so keptDeaths
        // gives positions in killers to show which one was kept.
        Assert.Equal(keptDeaths.Select(i => killers[i]), player.beKilled);
    }

    [Fact]
    public void A_long_list_of_killers_from_an_older_save_is_cut_down_at_the_next_death()
    {
        using SaveWorld world = SaveWorld.Create();
        var player = new Player(world.Records);
        // The list is set directly, with 100 killers each of kinds 2, 3 and 4, far past the ten
        // that RememberKiller keeps. One more death must reduce it to one per kind and add kind 7.
        player.beKilled = [.. Enumerable.Range(0, 300).Select(i => Killer(2 + (i % 3)))];

        player.RememberKiller(Killer(7));

        Assert.Equal([2, 3, 4, 7], player.beKilled.Select(k => k.MonsterData.monsterId).Order());
    }

    /// <summary>
    /// Each call makes a separate Monster, so two killers of one kind can be told apart, and the
    /// fixed seed makes runs repeatable.
    /// </summary>
    private static Monster Killer(int kind) => new(new MonsterData { monsterId = kind, nameKey = "m" + kind }, new Engine.Time.SystemRandomFactory(1));
}
