using System.Collections.Immutable;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Time;
using Wanderer.Game.GameLogic.Center.Adventure;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;
using Wanderer.Game.Windows;
using Controller = Wanderer.Game.GameLogic.GameLogic;

namespace Wanderer.Game.Scenes;

/// <summary>
/// Opens a pop-up window, the about panel, the area chooser or one of the soul screens (or crowds the
/// adventure) right after start, so that a screenshot run can show it. The reward and weapon windows
/// otherwise need a won battle; here they are filled from real records the way a battle fills them. The
/// soul screens open with a soul or a kind chosen, so that their description and damage table show. Tests open
/// the same views through here.
/// </summary>
public static class WindowOpener
{
    /// <summary>The grey wolf: a level-1 monster of the first areas whose loot is three body parts.</summary>
    private const int LootMonster = 5;

    /// <summary>The dagger, a level-1 weapon of two damage types, so its table has two filled lines.</summary>
    private const int ShownWeapon = 21;

    private const int Food = 3;

    /// <summary>Monsters around the player for the crowded sense text.</summary>
    private const int CrowdSize = 30;

    /// <summary>The forest wraith: a level-3 monster with a spell shield and a life-draining effect.</summary>
    private const int BattleMonster = 8;

    private const int BattleWeapon = 18;

    private const int BattleArmour = 22;

    /// <summary>A level-1 monster's money reward lies about here.</summary>
    private const int Money = 24;

    /// <summary>Enough for the cheap goods of a shop and the first recipe's money, not for the dear ones.</summary>
    private const int TradeMoney = 45;

    /// <summary>Red ironstone and greencopper, the stones of the first recipe, and a few of the next.</summary>
    private static readonly ImmutableArray<(int Stone, int Count)> TradeStones = [(8, 9), (9, 7), (10, 3)];

    /// <summary>Every view <see cref="Open"/> opens, as the command line names them.</summary>
    public static readonly ImmutableArray<string> Views =
        ["settings", "message", "about", "chooser", "reward", "weapon", "ad", "ad-video", "shop", "smithy", "battle", "battle-weapons", "battle-detail", "store", "brewing", "manual", "senses", "death", "souls", "book", "log", "keys"];

    public static void Open(Scene scene, string window)
    {
        GameServices game = GameServices.Of(scene);
        (Window windows, LocalString text, Controller logic, AllScriptableHandler records) = (game.Windows, game.Text, game.Logic, game.Registry);
        switch (window)
        {
            case "settings":
                windows.ShowSetting();
                break;
            case "about":
                logic.Top.ShowAboutGame();
                break;
            case "chooser":
                // As the place button does: the chooser of the current area's discovered sub-areas.
                logic.Bottom.ToPlace();
                break;
            case "reward":
                ShowReward(scene, windows, records, game.Random);
                break;
            case "senses":
                Crowd(logic.Center.Adventure);
                break;
            case "battle":
                // Two rounds fought, so the log, the worn shield and the wear show.
                StartBattle(logic, records).AttackAction();
                logic.Center.Battle.AttackAction();
                break;
            case "battle-weapons":
                StartBattle(logic, records).ChooseWeapon();
                break;
            case "battle-detail":
                StartBattle(logic, records).MonsterInfo();
                break;
            case "store" or "brewing" or "manual":
                CampPages.Open(scene, logic, records, window);
                break;
            case "death":
                // Starved, as a search at no hunger and one life would end; the first soul left is chosen.
                logic.Dead(1);
                ChooseWhenBuilt(scene, () => logic.Center.Death.ChooseBag(0));
                break;
            case "souls":
                // The cart's soul page with the soul not worn chosen, so that its wear button shows.
                logic.Bottom.ToCar();
                logic.Center.Car.ToSoulCream();
                ChooseWhenBuilt(scene, () => logic.Center.SoulCreamPage.ChooseBag(logic.player.soulCreams.FindIndex(s => !s.IsWear(logic.player))));
                break;
            case "book":
                logic.Bottom.ToMonsterBook();
                ChooseWhenBuilt(scene, () => logic.Center.MonsterBookPage.ChooseBag(logic.player.hasMeetMonster.Count - 1));
                break;
            case "weapon":
                // As the enemy weapon's detail does: the weapon's description over its record's damage lines.
                Item weapon = records.GetItem(ShownWeapon);
                windows.ShowWithWeaponTable(weapon.GetDes(text), null, weapon.itemData.damageLine);
                break;
            case "ad":
                // As the merchant's button does.
                windows.ShowAdVedio();
                break;
            case "ad-video":
                // As accepting the merchant's offer does: the video plays once it has loaded.
                windows.ShowAdVedio();
                windows.AdVedio!.TakeIn();
                break;
            case "log":
                // A gain, then a refusal a search later, under the page.
                logic.AdReward(Money);
                logic.Center.Adventure.FrontSearch();
                logic.ShowUIMessage("钱不够");
                windows.MessageWindow!.Node.SetActive(false);
                windows.ShowMessageLog();
                break;
            case "keys":
                // With the focus ring on the first key, as a player at the keyboard sees it.
                windows.ShowSetting();
                windows.SettingWindow!.ShowKeys();
                Engine.Ui.Canvas.Of(scene).Input.MoveFocus(1);
                break;
            case "shop":
                OpenTrade(scene, logic, records, AreaTypeEnum.SHOP);
                break;
            case "smithy":
                OpenTrade(scene, logic, records, AreaTypeEnum.SMITHY);
                break;
            default:
                windows.ShowMessage(text.GetUI("已保存"));
                break;
        }
    }

    /// <summary>
    /// A battle against a shielded forest wraith with a weapon and an armour; the player holds a hatchet with
    /// a fire elixir on it, a soul jar and a padded coat.
    /// </summary>
    private static GameLogic.Center.Battle.Battle StartBattle(Controller logic, AllScriptableHandler records)
    {
        Item hatchet = records.GetItem(BattleWeapon);
        hatchet.addElixir = new Item(records.GetMedicine(), [new MedicineEffectCell(MedicineEffectEnum.AddFire, 0, 2)]) { num = 4 };
        logic.player.EquipWeapon = [hatchet, new Item(records.GetItemData(ReservedItem.CaptureTool), 3), records.GetItem(BattleArmour)];
        var monster = new Monster(records.GetMonsterData(BattleMonster), logic.Game.Random) { weapon = records.GetItem(ShownWeapon), armor = records.GetItem(BattleArmour) };
        logic.StartBattle(monster);
        return logic.Center.Battle;
    }

    // A grid is built at the end of the frame; the queue runs after that, when the chosen cell can be marked and scrolled to.
    private static void ChooseWhenBuilt(Scene scene, Action choose) => scene.MainThread.Post(choose);

    private static void ShowReward(Scene scene, Window windows, AllScriptableHandler records, IRandomFactory chance)
    {
        Monster monster = LootedMonster(records.GetMonsterData(LootMonster), chance);
        var money = new Item(records.money, Money);
        List<ItemData> herbs = records.GetStructureData().plantDropItem;
        List<Item>[] columns =
        [
            [money],
            [new Item(records.RandomWeapon(1, chance)), money],
            [new Item(records.GetItemData(Food), 2), new Item(herbs[chance.Create().Range(0, herbs.Count)], 1), money],
        ];
        // The monster's loot is dealt to the front of the columns in turn, as after a battle.
        for (int i = 0; i < monster.dropItems.Count; i++)
        {
            columns[i % 3].Insert(0, monster.dropItems[i]);
        }
        windows.ShowRewardWindow(columns[0], columns[1], columns[2]);
        // The columns fill at the end of the frame; the queue runs after that, when the first item can be looked at.
        scene.MainThread.Post(() => windows.RewardWindow!.left!.ViewItem(0));
    }

    /// <summary>A busy stretch of the way: many things sensed around the player and one met, as after a long stay.</summary>
    private static void Crowd(Adventure adventure)
    {
        while (adventure.monsters.Count < CrowdSize)
        {
            adventure.monsters.Add(adventure.NextMonsterAdvObj());
        }
        adventure.monsters[0]!.distance = 1;
        adventure.SetSee();
        adventure.SetMeet();
    }

    // The shop is opened on a weapon that shows its damage table.
    private static bool HasDamageTable(ItemData item) => item.itemType.Contains(ItemType.WEAPON) && item.damageLine.Count > 0;

    /// <summary>
    /// Puts the player in the first shop that sells a weapon with a damage table, or the first smithy, with a first line chosen.
    /// He is given a little money and a few stones first, so that the lines show both what he can and what
    /// he cannot buy or forge.
    /// </summary>
    private static void OpenTrade(Scene scene, Controller logic, AllScriptableHandler records, AreaTypeEnum type)
    {
        List<int>? route = RouteTo(logic.AreaHandler.rootArea, [0], area => area.areaType == type
            && (type != AreaTypeEnum.SHOP || area.shopLineCells.Exists(line => HasDamageTable(line.Item))));
        if (route is null)
        {
            scene.Services.Log.Log($"--open {type}: the world has none");
            return;
        }
        Wanderer.Game.Players.Player player = logic.player;
        player.AddMoney(TradeMoney);
        foreach ((int stone, int count) in TradeStones)
        {
            logic.AddOneItemToPlayer(new Item(records.GetItemData(stone), count));
        }
        player.areaRouter = route;
        logic.InitPlayer();
        // The lists fill at the end of the frame; the queue runs after that, when a line can be chosen.
        scene.MainThread.Post(() =>
        {
            if (type == AreaTypeEnum.SHOP)
            {
                Wanderer.Game.GameLogic.Center.Shop.Shop shop = logic.Center.Shop;
                shop.ChooseLine(Math.Max(0, shop.shopPriceCells.FindIndex(cell => HasDamageTable(cell.ItemData))));
            }
            else
            {
                logic.Center.Smithy.ChooseLine(0);
            }
        });
    }

    /// <summary>The route (positions from the root, the root's 0 first) to the first area of the tree that matches, or null.</summary>
    private static List<int>? RouteTo(AreaData area, List<int> route, Predicate<AreaData> match)
    {
        if (match(area))
        {
            return route;
        }
        for (int i = 0; i < area.subArea.Count; i++)
        {
            if (RouteTo(area.subArea[i], [.. route, i], match) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>A fresh monster of the record whose loot roll dropped something, so the columns show its parts.</summary>
    private static Monster LootedMonster(MonsterData record, IRandomFactory chance)
    {
        var monster = new Monster(record, chance);
        // Each part drops with its own chance; a few rolls all but surely give one.
        for (int roll = 0; roll < 20 && monster.dropItems.Count == 0; roll++)
        {
            monster = new Monster(record, chance);
        }
        return monster;
    }
}
