/*
 * Turns a monster record into a live fighter with rolled loot, and writes the texts that describe
 * fighters, worn souls and monster kinds. The constructor rolls the loot and copies life and
 * shield from the record; RandomWeapon can arm the monster afterwards. Each stat getter consults
 * the override object at the moment of the call, so an override set after construction takes
 * effect at once. The battle and soul texts meet in LifeDes, the monster book builds its own
 * opening, and both end in AppendFight.
 */
using System.Text;
using Wanderer.Engine.Time;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Center.Battle;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.GameLogic.Entity;

/// <summary>
/// A live monster: its life, the loot it will drop, the equipment and overrides of an upgraded one and
/// its rank colour. Combat reads stats only through the getters, which prefer a set override.
/// </summary>
public sealed class Monster
{
    public MonsterData MonsterData;
    /// <summary>
    /// Current life, copied from the record at construction. Setting an override later changes
    /// GetTotalLife but not this field, so whoever raises the total must also set the life.
    /// </summary>
    public float life;
    public List<Item> dropItems;
    /// <summary>
    /// Null until RandomWeapon or outside code sets it. The stat getters do not look at it, nor at
    /// the armour: they read the override and the record alone.
    /// </summary>
    public Item? weapon;
    public Item? armor;
    /// <summary>
    /// What is left of the spell shield. It starts from the record's value and, like the life, does
    /// not follow a later override by itself.
    /// </summary>
    public float shieldLife;
    /// <summary>
    /// Null for a plain monster, in which case the getters give the record's values.
    /// </summary>
    public OverwriteMonsterData? OverwriteMonsterData;
    public MonsterType monsterType;

    /// <summary>A plain white monster with its loot already rolled.</summary>
    public Monster(MonsterData monsterData, IRandomFactory random)
    {
        monsterType = MonsterType.WHITE;
        OverwriteMonsterData = null;
        // The record and the empty loot list must both be in place before the roll, which reads
        // the one and adds to the other.
        MonsterData = monsterData;
        dropItems = [];
        RandomDropItems(random);
        life = monsterData.totalLife;
        shieldLife = monsterData.spellShield;
    }

    /// <summary>Each entry drops with its percent chance; a counted drop takes minNum..maxNum-1.</summary>
    public void RandomDropItems(IRandomFactory chance)
    {
        // Loot is added to what the list already holds, so a second call on the same monster gives
        // it a second set of drops.
        IRandom random = chance.Create();
        foreach (CarryItem carry in MonsterData.dropItems)
        {
            // The roll is 0 to 99. A rate of 30 lets 0 to 29 through, a rate of 0 never drops and
            // a rate of 100 always does.
            if (random.Range(0, 100) >= carry.rate)
            {
                continue;
            }
            var item = new Item(carry.ItemData);
            dropItems.Add(item);
            // Other items keep the amount the Item constructor gave them: full durability for a
            // weapon or armour, 0 for the rest.
            if (item.itemData.needSubText)
            {
                // The upper bound is exclusive, so 2 and 5 give 2, 3 or 4. Equal bounds would
                // leave an empty range and are taken as a fixed count instead.
                item.num = carry.minNum == carry.maxNum ? carry.minNum : random.Range(carry.minNum, carry.maxNum);
            }
        }
    }

    /// <summary>Arms the monster with one of the carry items; a weak monster's weapon comes worn.</summary>
    public Item? RandomWeapon(List<CarryItem> drop, IRandomFactory chance)
    {
        if (drop.Count == 0)
        {
            // With nothing to choose from, a weapon the monster already has stays in place,
            // although the result is null.
            return null;
        }
        IRandom random = chance.Create();
        // Every entry is equally likely: the drop rate and the amounts of the carry item play no
        // part here.
        weapon = new Item(drop[random.Range(0, drop.Count)].ItemData);
        if (MonsterData.monsterLevel <= 2)
        {
            // Halving drops the fraction and the upper bound is exclusive: a full durability of 25
            // gives 12 to 24, so a worn weapon is below full. From level 3 on, the weapon keeps
            // the durability its constructor set.
            int full = weapon.itemData.param1;
            weapon.num = random.Range(full / 2, full);
        }
        return weapon;
    }

    /// <summary>
    /// Goes by the id of the kind, so having met one monster counts for all of that kind.
    /// </summary>
    public bool IsMeeted(IReadOnlySet<int> hasMeetMonster) => hasMeetMonster.Contains(MonsterData.monsterId);

    public int GetTotalLife() => Pick(o => o.totalLife, MonsterData.totalLife);

    public int GetSpellShield() => Pick(o => o.spellShield, MonsterData.spellShield);

    public int GetShieldDefense() => Pick(o => o.shieldDefense, MonsterData.shieldDefense);

    public int GetTotalDefense() => Pick(o => o.totalDefense, MonsterData.totalDefense);

    public int GetCutDefense() => Pick(o => o.cutDefense, MonsterData.cutDefense);

    public int GetStabDefense() => Pick(o => o.stabDefense, MonsterData.stabDefense);

    public int GetImpactDefense() => Pick(o => o.impactDefense, MonsterData.impactDefense);

    /// <summary>
    /// The name before the dot is the type, the first argument is the field of the same name, which
    /// may be null.
    /// </summary>
    public List<DamageLine> GetDamageLine() => OverwriteMonsterData.Pick(OverwriteMonsterData, o => o.damageLine, MonsterData.damageLine);

    /// <summary>This monster in battle: its current life over its effective total, its effective defence and attack.</summary>
    public string GetDes(LocalString text) => LifeDes(
        text, MonsterData, life, GetTotalLife(), GetTotalDefense(), GetCutDefense(), GetStabDefense(), GetImpactDefense(), GetDamageLine());

    /// <summary>A soul: the life it keeps over its kind's total life.</summary>
    public static string GetDes(LocalString text, SoulCream soulCream) => GetDes(text, soulCream, soulCream.life);

    /// <summary>A soul at <paramref name="life"/>: the worn soul lives as the player does, and keeps its own life only when taken off.</summary>
    public static string GetDes(LocalString text, SoulCream soulCream, float life)
    {
        // Souls are described from the record alone, so no override of a live monster shows in
        // their text.
        MonsterData record = soulCream.MonsterData;
        return LifeDes(
            text, record, life, record.totalLife, record.totalDefense, record.cutDefense, record.stabDefense,
            record.impactDefense, record.damageLine);
    }

    /// <summary>A monster kind as the monster book shows it.</summary>
    public static string GetDes(LocalString text, MonsterData monsterData)
    {
        var des = new StringBuilder();
        des.Append(text.GetMonsterDes(monsterData.nameKey)).Append(' ').Append(text.Words(text.GetUI("血量"), NumberText.Int(monsterData.totalLife)))
            .Append(' ').Append(text.Labelled(text.GetUI("怪物组"), text.GetMonsterDes(EnumTrans.MonsterGroupTrans(monsterData.group)))).Append('\n')
            .Append(text.GetMonsterDes(monsterData.descriptionKey)).Append('\n');
        if (monsterData.effect != MonsterEffectEnum.NONE)
        {
            des.Append(text.Labelled(text.GetUI("效果"), GetOneEffectDes(text, monsterData.effect, monsterData.effectParam, true))).Append('\n');
        }
        AppendFight(text, des, monsterData.totalDefense, monsterData.cutDefense, monsterData.stabDefense, monsterData.impactDefense, monsterData.damageLine);
        return des.ToString();
    }

    /// <summary>
    /// One special effect in a line. param[0] is the cost, shown only when <paramref name="isSowCost"/>;
    /// an entry that a short parameter list lacks reads as 0.
    /// </summary>
    public static string GetOneEffectDes(LocalString text, MonsterEffectEnum monsterEffectEnum, List<int> param, bool isSowCost)
    {
        string E(string key) => text.GetElement(key);
        // With parameters 5, 30, 10, P(0) is the cost 5, while Pc(1) and Pc(2) give 30% and 10%.
        string P(int index) => NumberText.Int(index < param.Count ? param[index] : 0);
        string Pc(int index) => P(index) + "%";
        // Pc marks a share or a chance and P a flat amount, so the choice in each case must match
        // how the effect is applied. An effect without a case has no words.
        string[] words = monsterEffectEnum switch
        {
            MonsterEffectEnum.DecEnemyLifeByRate => [E("每回合"), Pc(1), E("敌方"), E("生命"), E("减少"), Pc(2)],
            MonsterEffectEnum.AddPlayerLifeByRate => [E("每回合"), Pc(1), E("生命"), E("增加"), Pc(2)],
            MonsterEffectEnum.DecEnemyLife => [E("每回合"), E("敌方"), E("生命"), E("减少"), P(1)],
            MonsterEffectEnum.AddPlayerLife => [E("每回合"), E("生命"), E("增加"), P(1)],
            MonsterEffectEnum.DamageWeaponAddition => [E("敌方"), E("武器磨损"), E("增加"), Pc(1)],
            MonsterEffectEnum.DamageArmorAddition => [E("破甲"), E("增加"), Pc(1)],
            MonsterEffectEnum.DamageShieldAddition => [E("破盾"), E("增加"), Pc(1)],
            MonsterEffectEnum.RepairWeapon => [E("每回合"), E("修复"), E("武器"), P(1)],
            MonsterEffectEnum.RepairArmor => [E("每回合"), E("修复"), E("甲"), P(1)],
            MonsterEffectEnum.AddFire => [E("火比例升"), Pc(1)],
            MonsterEffectEnum.AddIce => [E("冰比例升"), Pc(1)],
            MonsterEffectEnum.AddElect => [E("电比例升"), Pc(1)],
            MonsterEffectEnum.AddPoison => [E("毒比例升"), Pc(1)],
            MonsterEffectEnum.DecFire => [E("火比例降"), Pc(1)],
            MonsterEffectEnum.DecIce => [E("冰比例降"), Pc(1)],
            MonsterEffectEnum.DecPoison => [E("毒比例降"), Pc(1)],
            MonsterEffectEnum.DecElect => [E("电比例降"), Pc(1)],
            MonsterEffectEnum.AddCutAttack => [E("切割"), E("伤害"), E("增加"), Pc(1)],
            MonsterEffectEnum.AddStabAttack => [E("穿刺"), E("伤害"), E("增加"), Pc(1)],
            MonsterEffectEnum.AddImpactAttack => [E("冲击"), E("伤害"), E("增加"), Pc(1)],
            MonsterEffectEnum.DecCutAttack => [E("切割"), E("伤害"), E("减少"), Pc(1)],
            MonsterEffectEnum.DecStabAttack => [E("穿刺"), E("伤害"), E("减少"), Pc(1)],
            MonsterEffectEnum.DecImpactAttack => [E("冲击"), E("伤害"), E("减少"), Pc(1)],
            MonsterEffectEnum.DecDefense => [E("敌方"), E("总防御"), E("减少"), Pc(1)],
            MonsterEffectEnum.AddFinalAttack => [E("本体伤害加"), Pc(1)],
            MonsterEffectEnum.DecFinalAttack => [E("本体伤害减"), Pc(1)],
            _ => [],
        };
        string line = text.Words(words);
        // The empty line is tested first so that a cost never stands alone without an effect.
        return line.Length == 0 || !isSowCost ? line : line + " " + text.Words(E("消耗"), P(0));
    }

    /// <summary>
    /// Shared by the whole-number getters, so that one rule in OverwriteMonsterData decides for
    /// them when an override replaces the record's value.
    /// </summary>
    private int Pick(Func<OverwriteMonsterData, int> overrideOf, int recordValue) =>
        OverwriteMonsterData.Pick(OverwriteMonsterData, overrideOf, recordValue);

    /// <summary>
    /// Name, description and effect come from the record, but the numbers are passed in, which lets
    /// a live monster give its overridden stats and a soul its plain ones.
    /// </summary>
    private static string LifeDes(
        LocalString text, MonsterData record, float life, int totalLife, int total, int cut, int stab, int impact, List<DamageLine> damageLine)
    {
        var des = new StringBuilder();
        des.Append(text.GetMonsterDes(record.nameKey)).Append(' ')
            .Append(text.Words(text.GetUI("血量"), NumberText.Life(life, totalLife))).Append('\n')
            .Append(text.GetMonsterDes(record.descriptionKey)).Append('\n');
        if (record.effect != MonsterEffectEnum.NONE)
        {
            des.Append(GetOneEffectDes(text, record.effect, record.effectParam, true)).Append('\n');
        }
        AppendFight(text, des, total, cut, stab, impact, damageLine);
        return des.ToString();
    }

    /// <summary>
    /// The four defences are all whole numbers in the order total, cut, stab, impact; the compiler
    /// would not notice two swapped. No line break follows the last line.
    /// </summary>
    private static void AppendFight(LocalString text, StringBuilder des, int total, int cut, int stab, int impact, List<DamageLine> damageLine) =>
        des.Append(Item.DefenseDes(text, total, cut, stab, impact)).Append('\n').Append(text.GetUI("期望")).Append(FireTable.GetEX(damageLine));
}
