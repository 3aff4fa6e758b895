using Wanderer.Engine.Time;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.GameLogic.Center.Battle;

/// <summary>
/// Applies the special effects of the monster and of the player's worn soul: some act once at the start
/// of their owner's turn, the others change one quantity at one stage of an attack. The player pays
/// spirit points at every activation; a monster's effects are free.
/// </summary>
public sealed class AttackEffect
{
    public Player player;
    public Monster monster;

    private readonly LocalString text;
    private readonly IRandomFactory random;

    public AttackEffect(Player player, Monster monster, LocalString text, IRandomFactory random)
    {
        this.player = player;
        this.monster = monster;
        this.text = text;
        this.random = random;
    }

    /// <summary>
    /// The three sets share no member, so an effect is handled by one route only. A new effect must
    /// join one of them, or no handler here will run it.
    /// </summary>
    public static bool IsEachTurnEffect(MonsterEffectEnum effect) => effect is MonsterEffectEnum.DecEnemyLifeByRate
        or MonsterEffectEnum.AddPlayerLifeByRate or MonsterEffectEnum.DecEnemyLife or MonsterEffectEnum.AddPlayerLife
        or MonsterEffectEnum.RepairWeapon or MonsterEffectEnum.RepairArmor;

    public static bool IsAttackEffect(MonsterEffectEnum effect) => effect is MonsterEffectEnum.DamageArmorAddition
        or MonsterEffectEnum.DamageShieldAddition or MonsterEffectEnum.AddFire or MonsterEffectEnum.AddIce
        or MonsterEffectEnum.AddElect or MonsterEffectEnum.AddPoison or MonsterEffectEnum.AddCutAttack
        or MonsterEffectEnum.AddStabAttack or MonsterEffectEnum.AddImpactAttack or MonsterEffectEnum.DecDefense
        or MonsterEffectEnum.AddFinalAttack;

    public static bool IsDenfenseEffect(MonsterEffectEnum effect) => effect is MonsterEffectEnum.DamageWeaponAddition
        or MonsterEffectEnum.DecFire or MonsterEffectEnum.DecIce or MonsterEffectEnum.DecPoison or MonsterEffectEnum.DecElect
        or MonsterEffectEnum.DecCutAttack or MonsterEffectEnum.DecStabAttack or MonsterEffectEnum.DecImpactAttack
        or MonsterEffectEnum.DecFinalAttack;

    /// <summary>
    /// A percentage as a raising factor: 25 gives 1.25, and 0 leaves the quantity as it is.
    /// </summary>
    public static float AddPercent(float param) => 1 + (param / 100);

    /// <summary>
    /// A percentage as a lowering factor: 25 gives 0.75 and 100 gives 0. Nothing is clamped here,
    /// so the data must keep within 100 for the factor to stay at 0 or above.
    /// </summary>
    public static float DecPercent(float param) => 1 - (param / 100);

    /// <summary>Pays the activation cost: only the player pays, and only while he has the sp.</summary>
    public bool EffectPre(MonsterData monsterData, bool needCheckPlayer)
    {
        if (!needCheckPlayer)
        {
            return true;
        }
        int cost = Param(monsterData.effectParam, 0);
        if (player.sp < cost)
        {
            return false;
        }
        player.sp -= cost;
        return true;
    }

    /// <summary>
    /// The attacker is the player's soul when the player started the attack, so isStartByPlayer
    /// also says whether sp is due. The array is changed in place.
    /// </summary>
    public void AttackEffectHandle(MonsterData attacker, float[] weaponDamage, bool isStartByPlayer, AttackStage attackStage)
    {
        if (IsAttackEffect(attacker.effect) && EffectPre(attacker, isStartByPlayer))
        {
            HandleResult(weaponDamage, attacker.effectParam, attacker.effect, attackStage);
        }
    }

    /// <summary>
    /// The overload for a single quantity returns the new value. When the effect is of another kind
    /// or cannot be paid for, the value comes back unchanged.
    /// </summary>
    public float AttackEffectHandle(MonsterData attacker, float value, bool isStartByPlayer, AttackStage attackStage) =>
        IsAttackEffect(attacker.effect) && EffectPre(attacker, isStartByPlayer)
            ? HandleResult(value, attacker.effectParam, attacker.effect, attackStage)
            : value;

    /// <summary>
    /// The payer test is inverted here: when the monster started the attack, the defender is the
    /// player's soul and the player pays.
    /// </summary>
    public void DefenderEffectHandle(MonsterData defender, float[] weaponDamage, bool isStartByPlayer, AttackStage attackStage)
    {
        if (IsDenfenseEffect(defender.effect) && EffectPre(defender, !isStartByPlayer))
        {
            HandleResult(weaponDamage, defender.effectParam, defender.effect, attackStage);
        }
    }

    public float DefenderEffectHandle(MonsterData defender, float value, bool isStartByPlayer, AttackStage attackStage) =>
        IsDenfenseEffect(defender.effect) && EffectPre(defender, !isStartByPlayer)
            ? HandleResult(value, defender.effectParam, defender.effect, attackStage)
            : value;

    /// <summary>
    /// Scales one entry of the element array (four entries) or of the damage array (three) by the
    /// effect's percentage; the array's length tells which it is, so the stage plays no part.
    /// </summary>
    public static void HandleResult(float[] result, List<int> param, MonsterEffectEnum effectEnum, AttackStage attackStage)
    {
        (int Index, bool Raise)? target = result.Length == Attack.ElementCount ? ElementTarget(effectEnum)
            : result.Length == Attack.DamageCount ? DamageTarget(effectEnum) : null;
        // No target means the effect does not concern this array. AddFire at 20 percent turns a
        // fire entry of 50 into 60, but leaves the damage array alone, because DamageTarget does
        // not know it.
        if (target is { } t)
        {
            float p = Param(param, 1);
            result[t.Index] *= t.Raise ? AddPercent(p) : DecPercent(p);
        }
    }

    /// <summary>Scales one value, and only at the stage the effect belongs to.</summary>
    public static float HandleResult(float result, List<int> param, MonsterEffectEnum effectEnum, AttackStage attackStage)
    {
        float p = Param(param, 1);
        // Effect and stage must match as a pair. DecDefense at 30 percent turns a defence of 50
        // into 35 at CAL_DAMAGE, while at another stage it falls to the default and returns 50.
        return (effectEnum, attackStage) switch
        {
            (MonsterEffectEnum.DamageShieldAddition, AttackStage.DAMAGE_SPELLSHIELD) => result * AddPercent(p),
            (MonsterEffectEnum.DamageArmorAddition, AttackStage.DAMAGE_ARMOR) => result * AddPercent(p),
            (MonsterEffectEnum.DecDefense, AttackStage.CAL_DAMAGE) => result * DecPercent(p),
            (MonsterEffectEnum.AddFinalAttack, AttackStage.FINAL_DAMAGE) => result * AddPercent(p),
            (MonsterEffectEnum.DecFinalAttack, AttackStage.FINAL_DAMAGE) => result * DecPercent(p),
            (MonsterEffectEnum.DamageWeaponAddition, AttackStage.DAMAGE_WEAPON) => result * AddPercent(p),
            _ => result,
        };
    }

    /// <summary>
    /// The turn-start effect of <paramref name="monsterData"/>'s owner, with its line in <paramref name="des"/>; a repair
    /// of the player's weapon mends <paramref name="playerWeapon"/>, the one he fights with this round.
    /// </summary>
    public void EachTurnEffect(MonsterData monsterData, bool isPlayer, BattleLog des, Item? playerWeapon = null)
    {
        if (!IsEachTurnEffect(monsterData.effect) || !EffectPre(monsterData, isPlayer))
        {
            return;
        }
        IRandom draw = random.Create();
        List<int> param = monsterData.effectParam;
        int value = Param(param, 1);
        switch (monsterData.effect)
        {
            case MonsterEffectEnum.DecEnemyLifeByRate when draw.Range(0, 100) < value:
                {
                    int amount = ShareOf(isPlayer ? monster.GetTotalLife() : SoulTotalLife, Param(param, 2));
                    ChangeLife(!isPlayer, -amount);
                    Line(des, E("敌方"), " ", E("生命"), E("减少"), NumberText.Int(amount));
                    break;
                }
            case MonsterEffectEnum.AddPlayerLifeByRate when draw.Range(0, 100) < value:
                {
                    int amount = ShareOf(isPlayer ? SoulTotalLife : monster.GetTotalLife(), Param(param, 2));
                    ChangeLife(isPlayer, amount);
                    Line(des, E("生命"), E("增加"), NumberText.Int(amount));
                    break;
                }
            case MonsterEffectEnum.DecEnemyLife:
                ChangeLife(!isPlayer, -value);
                Line(des, E("敌方"), E("生命"), E("减少"), NumberText.Int(value));
                break;
            case MonsterEffectEnum.AddPlayerLife:
                ChangeLife(isPlayer, value);
                Line(des, E("生命"), E("增加"), NumberText.Int(value));
                break;
            case MonsterEffectEnum.RepairWeapon:
                if (Repair(isPlayer ? playerWeapon : monster.weapon, value))
                {
                    // English names the repair, which the Chinese line leaves to the context.
                    string[] words = text.RunsWordsTogether ? [E("武器")] : [E("修复"), E("武器")];
                    Line(des, [.. words, NumberText.Int(value)]);
                }
                break;
            case MonsterEffectEnum.RepairArmor:
                if (Repair(isPlayer ? player.GetArmor() : monster.armor, value))
                {
                    Line(des, E("修复"), E("甲"), NumberText.Int(value));
                }
                break;
        }
    }

    /// <summary>An entry of the effect's parameters; one that a short list lacks reads as 0.</summary>
    private static int Param(List<int> param, int index) => index < param.Count ? param[index] : 0;

    /// <summary>
    /// The index is the element's place in the four-entry array: fire, ice, electricity, poison.
    /// The flag is true to raise the entry and false to lower it. Code that fills the array must
    /// keep this order.
    /// </summary>
    private static (int, bool)? ElementTarget(MonsterEffectEnum effect) => effect switch
    {
        MonsterEffectEnum.AddFire => (0, true),
        MonsterEffectEnum.AddIce => (1, true),
        MonsterEffectEnum.AddElect => (2, true),
        MonsterEffectEnum.AddPoison => (3, true),
        MonsterEffectEnum.DecFire => (0, false),
        MonsterEffectEnum.DecIce => (1, false),
        MonsterEffectEnum.DecElect => (2, false),
        MonsterEffectEnum.DecPoison => (3, false),
        _ => null,
    };

    /// <summary>
    /// The same pairing for the three-entry damage array, with the indices taken from the constants
    /// of Attack.
    /// </summary>
    private static (int, bool)? DamageTarget(MonsterEffectEnum effect) => effect switch
    {
        MonsterEffectEnum.AddCutAttack => (Attack.Cut, true),
        MonsterEffectEnum.AddStabAttack => (Attack.Stab, true),
        MonsterEffectEnum.AddImpactAttack => (Attack.Impact, true),
        MonsterEffectEnum.DecCutAttack => (Attack.Cut, false),
        MonsterEffectEnum.DecStabAttack => (Attack.Stab, false),
        MonsterEffectEnum.DecImpactAttack => (Attack.Impact, false),
        _ => null,
    };

    /// <summary>
    /// Reads as 0 when no soul is worn, which makes a by-rate share 0 as well.
    /// </summary>
    private int SoulTotalLife => player.currentSoul?.MonsterData.totalLife ?? 0;

    /// <summary>
    /// The cast makes the division a floating-point one, and the result is cut towards zero: 10
    /// percent of 199 is 19.9 and gives 19.
    /// </summary>
    private static int ShareOf(int total, int percent) => (int)((float)total * percent / 100);

    /// <summary>Life is not capped by the total here: a heal may lift it above.</summary>
    private void ChangeLife(bool ofPlayer, int amount)
    {
        if (ofPlayer)
        {
            player.life += amount;
        }
        else
        {
            monster.life += amount;
        }
    }

    /// <summary>Mends a worn piece up to its full durability; a soul handler counts uses, not wear.</summary>
    private static bool Repair(Item? target, int amount)
    {
        if (target is null || target.IsSoulHandler())
        {
            return false;
        }
        // param1 is the full durability: a piece at 45 of 50 mended by 10 stops at 50.
        target.num = Math.Min(target.num + amount, target.itemData.param1);
        return true;
    }

    private void Line(BattleLog des, params string[] words)
    {
        des.Add(E("发动效"));
        foreach (string word in words)
        {
            des.Add(word);
        }
        des.Line();
    }

    private string E(string key) => text.GetElement(key);
}
