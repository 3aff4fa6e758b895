using Wanderer.Bot;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Players;
using Wanderer.Game.Tool;
using Controller = Wanderer.Game.GameLogic.GameLogic;

namespace Wanderer.Game.Tests.Bot;

public sealed class BotCampTests
{
    private const int Hatchet = 18;
    private const int IronSabre = 26;
    private const int StarSword = 34;
    private const int DragonBlade = 42;
    private const int Dagger = 21;
    private const int PaddedCoat = 22;
    private const int DarkIronPlate = 46;

    // The bot's game carries a wanderer's haul of some weeks: more weapons than he can wear, a soul jar, two
    // armours, elixirs, herbs, money and a store long with stones, and an old killer about.
    [Fact]
    public void TheBotWearsItsBestUsesItsElixirsBrewsAndDropsItsSpareEquipmentFromALongStore()
    {
        using var bot = new BotPlayer(new BotOptions { Searches = 60, Seed = 5 });
        Controller logic = bot.Game.Logic;
        AllScriptableHandler records = bot.Game.Registry;
        // In the easy mode a death keeps the goods, so the long run ends with what was worn.
        Assert.True(logic.ChangeMode());
        logic.AddMoney(500);
        int[] kit = [.. Enumerable.Repeat(Hatchet, 10), Dagger, ReservedItem.CaptureTool, IronSabre, StarSword, DragonBlade, PaddedCoat, DarkIronPlate, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 50, 51, 52, 55, 59, 1];
        foreach (int id in kit)
        {
            logic.AddOneItemToPlayer(new Item(records.GetItemData(id), 5));
        }
        foreach (int i in Enumerable.Range(0, 8))
        {
            logic.AddOneItemToPlayer(new Item(records.GetMedicine(), [new MedicineEffectCell(Enum.MedicineEffectEnum.AddFire, 0, 2)]) { num = 50 });
        }

        // A monster that killed him once comes back red: a hard fight to swallow an elixir for.
        logic.player.beKilled.Add(new Monster(records.GetMonsterData(1), bot.Game.Random));

        bot.Play();

        var player = logic.player;
        // The jar takes the fourth weapon's place, as the store allows no more; it is worn, or worn out in captures.
        Assert.Equal([DarkIronPlate, DragonBlade, StarSword, IronSabre], player.EquipWeapon.Where(i => !i.IsSoulHandler()).Select(i => i.itemData.itemId).Order().Reverse());
        Assert.DoesNotContain(player.StoreItem, i => i.IsSoulHandler());
        Assert.DoesNotContain(player.StoreItem, i => i.itemData.itemId is Hatchet or PaddedCoat);
        Assert.True(bot.Summary.elixirsBrewed > 0, bot.Summary.Line());
        Assert.True(bot.Summary.elixirsApplied >= 5, bot.Summary.Line());
        Assert.True(bot.Summary.elixirsEaten > 0, bot.Summary.Line());
    }

    // A careful wanderer back from a long trip with thirty kinds of herb and part and a treasure, and no money to
    // brew; in the easy mode, so that a death does not empty the store.
    [Fact]
    public void TheCarefulBotCutsALongStoreOfHerbsToItsStrongestDozenAndKeepsItsTreasure()
    {
        using var bot = new BotPlayer(new BotOptions { Searches = 100, Seed = 5, Player = "careful" });
        Controller logic = bot.Game.Logic;
        AllScriptableHandler records = bot.Game.Registry;
        Assert.True(logic.ChangeMode());
        const int Lingzhi = 386;
        // Herbs and parts that are food as well are eaten, not cut; these are for the pot alone.
        int[] herbs = [.. Enumerable.Range(50, 20).Concat(Enumerable.Range(74, 20)).Where(id => records.GetItemData(id).itemType is [Enum.ItemType.MEDICINE])];
        foreach (int id in herbs.Append(Lingzhi))
        {
            logic.AddOneItemToPlayer(new Item(records.GetItemData(id), 2));
        }

        bot.Play();

        List<int> store = [.. logic.player.StoreItem.Select(i => i.itemData.itemId)];
        Assert.Contains(Lingzhi, store);
        List<ItemData> kept = [.. herbs.Where(store.Contains).Select(records.GetItemData)], dropped = [.. herbs.Where(id => !store.Contains(id)).Select(records.GetItemData)];
        Assert.InRange(kept.Count, 1, 12);
        Assert.True(dropped.Max(d => d.medicinePower) <= kept.Min(d => d.medicinePower), $"kept {string.Join(", ", kept.Select(d => d.itemId))}");
    }

    // Three pieces of a fire herb for the blow and one of wood, which generates fire: brewed by the manual, the fire
    // herb gives its main virtue in full (2 × 1.05 a piece) and the elixir goes on the weapon, not on the coat.
    [Fact]
    public void TheCarefulBotBrewsByTheManualAndPutsTheBlowsElixirOnItsWeapon()
    {
        const int Mugwort = 50, ThunderFern = 58;
        using var bot = new BotPlayer(new BotOptions { Searches = 70, Seed = 5, Player = "careful" });
        Controller logic = bot.Game.Logic;
        AllScriptableHandler records = bot.Game.Registry;
        Assert.True(logic.ChangeMode());
        logic.AddMoney(500);
        foreach ((int id, int count) in new[] { (Hatchet, 40), (PaddedCoat, 50), (Mugwort, 3), (ThunderFern, 1) })
        {
            logic.AddOneItemToPlayer(new Item(records.GetItemData(id), count));
        }

        bot.Play();

        Player player = logic.player;
        Item hatchet = player.EquipWeapon.Concat(player.StoreItem).Single(i => i.itemData.itemId == Hatchet);
        MedicineEffectCell fire = Assert.Single(hatchet.addElixir!.effectCellList!, c => c.MedicineEffect == Enum.MedicineEffectEnum.AddFire);
        Assert.Equal(2 * 1.05f * 3, fire.effect, 3);
        Assert.Null(player.EquipWeapon.Concat(player.StoreItem).Single(i => i.itemData.itemId == PaddedCoat).addElixir);
        Assert.DoesNotContain(player.StoreItem, i => i.itemData.itemId is Mugwort or ThunderFern);
    }
}
