using System.Collections.Immutable;
using Wanderer.Engine.Time;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.GameLogic.Center.Battle;

/// <summary>
/// What a battle is worth: the money by the monster's level, the common items, and the spoils of a win. Nothing is
/// drawn until it is asked for, so a win's spoils come from the generators of the moment the player claims them.
/// </summary>
public sealed class BattleReward
{
    /// <summary>Money reward bounds by monster level L: from entry 2L (included) to entry 2L + 1 (excluded).</summary>
    public static readonly ImmutableArray<int> winGold = [2, 5, 4, 6, 7, 14, 15, 25, 30, 50, 60, 100, 120, 200];

    private readonly Monster enemy;
    private readonly Player player;
    private readonly bool challenger;
    private readonly IRandomFactory random;
    private readonly AllScriptableHandler registry;

    public BattleReward(Monster enemy, Player player, bool challenger, IRandomFactory random, AllScriptableHandler registry)
    {
        this.enemy = enemy;
        this.player = player;
        this.challenger = challenger;
        this.random = random;
        this.registry = registry;
    }

    /// <summary>Money by the monster's level; a challenger pays half as much again.</summary>
    public Item Money()
    {
        int level = enemy.MonsterData.monsterLevel;
        float amount = random.Create().Range(winGold[2 * level], winGold[(2 * level) + 1]);
        if (challenger)
        {
            amount = (int)(amount * 1.5f);
        }
        return new Item(registry.money, amount);
    }

    /// <summary>A plant (40 %), a stone (40 %) or a rare stone (20 %), up to the monster's level in number.</summary>
    public Item CommonItem()
    {
        IRandom draw = random.Create();
        StructureData structures = registry.StructureData;
        int r = draw.Range(0, 100);
        List<ItemData> list = r < 40 ? structures.plantDropItem : r < 80 ? structures.stoneDropItem : structures.higherStone;
        ItemData record = list[draw.Range(0, list.Count)];
        return new Item(record, draw.Range(1, enemy.MonsterData.monsterLevel + 1));
    }

    /// <summary>
    /// Counts the win and draws its spoils: a challenger pays his money at once; a monster offers three columns to
    /// choose from, each with the money, sometimes a common item, and its drops (now and then its weapon and armour).
    /// </summary>
    public Spoils Claim()
    {
        player.WinMonster(enemy.MonsterData.monsterId);
        Item money = Money();
        if (challenger)
        {
            return new Spoils(money, null);
        }
        IRandom draw = random.Create();
        List<Item>[] columns = [[], [], []];
        foreach (List<Item> column in columns)
        {
            if (draw.Range(0, 100) < 10)
            {
                column.Add(CommonItem());
            }
            column.Add(money);
        }
        if (enemy.weapon is { } weapon && draw.Range(0, 100) < 20)
        {
            enemy.dropItems.Add(weapon);
        }
        if (enemy.armor is { } armor && draw.Range(0, 100) < 20)
        {
            enemy.dropItems.Add(armor);
        }
        for (int i = 0; i < enemy.dropItems.Count; i++)
        {
            columns[i % 3].Insert(0, enemy.dropItems[i]);
        }
        return new Spoils(money, columns);
    }
}
