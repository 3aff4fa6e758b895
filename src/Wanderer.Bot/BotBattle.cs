using Wanderer.Engine.Input;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Center.Battle;
using Wanderer.Game.GameLogic.Center.Shop;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Windows;
using BattleScreen = Wanderer.Game.GameLogic.Center.Battle.Battle;

namespace Wanderer.Bot;

/// <summary>
/// How the bot fights: it picks its best weapon by expected damage, tries a capture with a soul
/// handler when it owns one and its tactics want the soul, flees when they say so, and otherwise attacks. It reads
/// the battle's state to decide and acts only through the screen's buttons and keys.
/// </summary>
public sealed partial class BotPlayer
{
    /// <summary>How many soul handlers the bot likes to carry.</summary>
    private const int SoulHandlersBought = 3;

    private Attack? knownBattle;

    /// <summary>Plays one action of the battle on screen; false when the battle screen is not showing.</summary>
    private bool Fight()
    {
        BattleScreen battle = logic.Center.Battle;
        if (!battle.Node.ActiveInHierarchy || battle.Attack is not { } attack)
        {
            return false;
        }
        if (attack != knownBattle)
        {
            knownBattle = attack;
            Summary.battles++;
        }
        int wanted = WantedWeapon(battle, attack);
        if (battle.chooseEquip.ActiveSelf)
        {
            host.PressKey(wanted.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return true;
        }
        if (wanted != battle.currentWeapon)
        {
            host.ClickButton("ChooseWeapon");
            return true;
        }
        Player player = logic.player;
        int roundBefore = attack.round;
        int soulsBefore = player.soulCreams.Count;
        bool flee = tactics.Flee(attack);
        host.ClickButton(flee ? "Flee" : "Attack");
        Summary.rounds += attack.round - roundBefore;
        if (attack.round > roundBefore)
        {
            feedback.CheckRound(battle.battleInfo);
        }
        if (player.soulCreams.Count > soulsBefore)
        {
            Summary.captures++;
            // A capture ends the battle through the game's own win: the kind enters the win record as beaten.
            Ended("won", battle, attack);
        }
        if (flee && !Context.isInBattle)
        {
            Summary.flights++;
            Ended("fled", battle, attack);
        }
        if (Context.isDead)
        {
            Summary.battleDeaths++;
            Ended("lost", battle, attack);
        }
        if (logic.Game.Windows.ConfirmWindow!.Node.ActiveSelf && Context.isInBattle)
        {
            Summary.wins++;
            Ended("won", battle, attack);
        }
        return true;
    }

    private void Ended(string outcome, BattleScreen battle, Attack attack) =>
        journey?.Battle(outcome, attack.monster.monsterType, battle.isEnemyPlayer, attack.monster.MonsterData.monsterLevel);

    private bool IsHurt => BotOdds.IsHurt(logic.player);

    /// <summary>
    /// The chooser entry to fight with: a soul handler when a capture is allowed and likely enough,
    /// else the weapon (or bare hands) with the highest expected damage. Only the entries the number
    /// keys reach are considered.
    /// </summary>
    private int WantedWeapon(BattleScreen battle, Attack attack)
    {
        List<Item> weapons = logic.player.GetWeaponList();
        MonsterData soul = logic.player.currentSoul!.MonsterData;
        int count = Math.Min(weapons.Count, 9);
        if (!battle.isEnemyPlayer && tactics.Capture(attack))
        {
            int handler = weapons.FindIndex(0, count, w => w.IsSoulHandler());
            if (handler >= 0)
            {
                return handler + 1;
            }
        }
        float own = FireTable.GetEXFloat(soul.damageLine);
        int best = 0;
        float bestDamage = own;
        for (int i = 0; i < count; i++)
        {
            Item weapon = weapons[i];
            if (weapon.IsSoulHandler() || weapon.num <= 0)
            {
                continue;
            }
            // A weapon's line adds half of the soul's own damage of its type; half the soul's expectation is near enough.
            float damage = FireTable.GetEXFloat(weapon.itemData.damageLine) + (own / 2);
            if (damage > bestDamage)
            {
                best = i + 1;
                bestDamage = damage;
            }
        }
        return best;
    }

    /// <summary>Takes the reward column worth the most money in the shops.</summary>
    private bool TakeReward()
    {
        RewardWindow window = logic.Game.Windows.RewardWindow!;
        if (!window.Node.ActiveSelf)
        {
            return false;
        }
        RewardCol[] columns = [window.left!, window.center!, window.right!];
        int best = 0;
        for (int i = 1; i < columns.Length; i++)
        {
            if (Worth(columns[i]) > Worth(columns[best]))
            {
                best = i;
            }
        }
        // By the column's key, as a player at the keyboard takes it.
        string key = BotKeys.KeyOf(host, InputActions.TakeColumn[best]);
        if (!host.PressKey(key) || window.Node.ActiveSelf)
        {
            throw new InvalidOperationException($"the reward window's key {key} takes no column");
        }
        return true;
    }

    /// <summary>In a shop that sells soul handlers, the bot buys them one by one through the line's buy button while it carries few.</summary>
    private bool BuySoulHandler()
    {
        Shop shop = logic.Center.Shop;
        if (!shop.Node.ActiveInHierarchy || shop.ShopVertical.lines.Count != shop.shopPriceCells.Count || SoulHandlersCarried() >= SoulHandlersBought)
        {
            return false;
        }
        int line = shop.shopPriceCells.FindIndex(cell => cell.ItemData.itemId == ReservedItem.CaptureTool);
        if (line < 0 || !shop.IsEnoughMoney(shop.shopPriceCells[line].buyPrice + trade.ForgingReserve()))
        {
            return false;
        }
        Press(shop.ShopVertical.lines[line].buyButton!);
        Summary.bought++;
        return true;
    }

    private int SoulHandlersCarried() =>
        (int)logic.player.StoreItem.Concat(logic.player.EquipWeapon).Where(item => item.IsSoulHandler()).Sum(item => item.num);

    private static float Worth(RewardCol column) =>
        column.rewards.Sum(item => item.itemData.basePrice * (item.itemData.canOverLay ? item.num : 1));
}
