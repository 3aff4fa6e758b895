using Wanderer.Engine.Time;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Center.Battle;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.GameLogic.Center.Adventure;

/// <summary>
/// Chooses which monster kinds appear and builds upgraded monsters: the more often the player has beaten a
/// kind, the stronger its upgrade, with a weapon, an armour and elixirs attached to them. An upgrade's damage lines
/// draw from <paramref name="lines"/>, the one generator the game's line changes share.
/// </summary>
public sealed class GenTargetMonster(AllScriptableHandler registry, IRandomFactory random, IRandom lines)
{
    /// <summary>A draw of the weighted monster list that keeps coming back empty means the content has no monsters at all.</summary>
    private const int MaxDraws = 10_000;

    private const float UpgradeScale = 1.5f;

    public readonly MedicineEffectEnum[] attackEffect =
    [
        MedicineEffectEnum.AddFire, MedicineEffectEnum.AddIce, MedicineEffectEnum.AddElect, MedicineEffectEnum.AddPoison,
        MedicineEffectEnum.AddCutAttack, MedicineEffectEnum.AddStabAttack, MedicineEffectEnum.AddImpactAttack, MedicineEffectEnum.DecDefense,
    ];

    public readonly MedicineEffectEnum[] defenseEffect =
    [
        MedicineEffectEnum.DecFire, MedicineEffectEnum.DecIce, MedicineEffectEnum.DecPoison, MedicineEffectEnum.DecElect,
        MedicineEffectEnum.DecCutAttack, MedicineEffectEnum.DecStabAttack, MedicineEffectEnum.DecImpactAttack, MedicineEffectEnum.AddDefense,
    ];

    /// <summary>Where each level's kinds start in a first area's monster list.</summary>
    public readonly int[] monsterTypeEachLevel = [0, 2, 4, 5];

    /// <summary>Total weight of the first area's monsters; -1 until computed.</summary>
    public int sum = -1;

    public void SumMonster()
    {
        if (sum >= 0)
        {
            return;
        }
        sum = registry.root.subArea[0].areaMonsters.Sum(m => m.num);
    }

    /// <summary>
    /// A weighted draw of a kind from a random first area, measured against the first area's total: an area
    /// with a smaller total sometimes yields nothing, and the caller draws again.
    /// </summary>
    public MonsterData? RandomMonster()
    {
        SumMonster();
        int a = random.Draw(0, sum);
        AreaData area = registry.RandomFirstArea(random);
        int total = 0;
        foreach (AreaMonster areaMonster in area.areaMonsters)
        {
            total += areaMonster.num;
            if (total >= a)
            {
                return areaMonster.monsterData;
            }
        }
        return null;
    }

    /// <summary>Draws again until a kind comes back.</summary>
    public MonsterData NextMonster()
    {
        for (int i = 0; i < MaxDraws; i++)
        {
            if (RandomMonster() is { } record)
            {
                return record;
            }
        }
        throw new InvalidOperationException("the first areas hold no monster that a weighted draw can reach");
    }

    /// <summary>A kind of level 0..3 from a random first area: two candidates for the low levels, one for the high.</summary>
    public MonsterData RandomLevelMonster(int level)
    {
        SumMonster();
        AreaData area = registry.RandomFirstArea(random);
        int index = monsterTypeEachLevel[level];
        if (level <= 1)
        {
            index += random.Draw(0, 2);
        }
        return area.areaMonsters[index].monsterData;
    }

    /// <summary>
    /// A monster of the record's kind with life, defence and expected damage scaled by the beat count:
    /// from 2 wins it carries a weapon or an armour, from 3 both with stronger shields and an elixir, from 6 two elixirs.
    /// </summary>
    public Monster GoldUpgrade(MonsterData monsterData, int beatCount)
    {
        var monster = new Monster(monsterData, random);
        var o = new OverwriteMonsterData
        {
            damageLine = DataAssetTool.GenDamageLine(Scale(FireTable.GetEXFloat(monsterData.damageLine) * beatCount), lines),
            totalLife = Scale(monsterData.totalLife),
        };
        int total = Scale(monsterData.totalDefense);
        o.totalDefense = total;
        DataAssetTool.GenDefense(beatCount % 4, total, ref o.cutDefense, ref o.stabDefense, ref o.impactDefense);
        if (beatCount >= 3)
        {
            o.shieldDefense = Scale(monsterData.shieldDefense);
            o.spellShield = Scale(monsterData.spellShield);
            monster.weapon = new Item(registry.RandomWeapon(1, random));
            monster.armor = new Item(registry.RandomArmor(1, random));
            if (beatCount >= 6)
            {
                AttackEffect(monster);
                DefenseEffect(monster);
            }
            else if (random.Create().Range(0f, 1f) > 0.5f)
            {
                AttackEffect(monster);
            }
            else
            {
                DefenseEffect(monster);
            }
        }
        else if (beatCount == 2)
        {
            if (random.Draw(0, 100) >= 50)
            {
                monster.weapon = new Item(registry.RandomWeapon(1, random));
            }
            else
            {
                monster.armor = new Item(registry.RandomArmor(1, random));
            }
        }
        monster.OverwriteMonsterData = o;
        return monster;
    }

    public void AttackEffect(Monster monster) => Attach(monster.weapon, monster.MonsterData, attackEffect);

    public void DefenseEffect(Monster monster) => Attach(monster.armor, monster.MonsterData, defenseEffect);

    private static int Scale(float value) => (int)MathF.Ceiling(value * UpgradeScale);

    /// <summary>An elixir of one effect whose strength grows with the monster's level (level 1: 1..2, level 2: 3..5, ...).</summary>
    private void Attach(Item? equipment, MonsterData record, MedicineEffectEnum[] kinds)
    {
        if (equipment is null)
        {
            return;
        }
        IRandom draw = random.Create();
        int level = record.monsterLevel;
        MedicineEffectEnum kind = kinds[draw.Range(0, kinds.Length)];
        int lo = level == 1 ? 1 : (3 * level) - 3;
        int strength = draw.Range(lo, 3 * level);
        equipment.addElixir = new Item(registry.GetMedicine(), [new MedicineEffectCell(kind, 0, strength)]);
    }
}
