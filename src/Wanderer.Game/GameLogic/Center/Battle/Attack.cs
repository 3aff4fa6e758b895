using System.Collections.Immutable;
using Wanderer.Engine.Time;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.GameLogic.Center.Battle;

/// <summary>
/// The rules of one battle. A call resolves a whole round: the turn-start effects, the player's move
/// (an attack, or a capture attempt with a soul handler) and the monster's answer, and gives back its
/// <see cref="RoundResult"/>. Both sides attack through the same <see cref="AttackStep"/>. The dice and
/// the capture roll come from the battle's own generator, which the scene's random factory hands out.
/// A fight against a challenger ends differently: losing to him costs money instead of the life.
/// </summary>
public sealed class Attack
{
    /// <summary>Positions in the damage array, which runs cut, stab, impact (not the order of <see cref="DamageTypeEnum"/>).</summary>
    public const int Cut = 0;
    public const int Stab = 1;
    public const int Impact = 2;
    public const int DamageCount = 3;

    /// <summary>The element array runs fire, ice, electricity, poison: the first four elements.</summary>
    public const int ElementCount = 4;

    private static readonly ImmutableArray<DamageTypeEnum> DamageOrder = [DamageTypeEnum.CUT, DamageTypeEnum.STAB, DamageTypeEnum.IMPACT];
    private static readonly ImmutableArray<string> DamageKeys = ["切割", "穿刺", "冲击"];

    private static readonly ImmutableArray<MedicineEffectEnum> AddAttack =
        [MedicineEffectEnum.AddCutAttack, MedicineEffectEnum.AddStabAttack, MedicineEffectEnum.AddImpactAttack];

    private static readonly ImmutableArray<MedicineEffectEnum> DecAttack =
        [MedicineEffectEnum.DecCutAttack, MedicineEffectEnum.DecStabAttack, MedicineEffectEnum.DecImpactAttack];

    private static readonly ImmutableArray<MedicineEffectEnum> AddElement =
        [MedicineEffectEnum.AddFire, MedicineEffectEnum.AddIce, MedicineEffectEnum.AddElect, MedicineEffectEnum.AddPoison];

    private static readonly ImmutableArray<MedicineEffectEnum> DecElement =
        [MedicineEffectEnum.DecFire, MedicineEffectEnum.DecIce, MedicineEffectEnum.DecElect, MedicineEffectEnum.DecPoison];

    public AttackEffect AttackEffect;
    public IRandom random;
    public Monster monster;
    public Player player;

    /// <summary>Rounds that ended with the monster's move, counted from 1.</summary>
    public int round = 1;

    /// <summary>Base capture rate by the monster's remaining share of life: at most 5 %, 30 %, 40 %, 50 %, above.</summary>
    public static readonly ImmutableArray<int> captureRate = [40, 30, 20, 10, 5];

    /// <summary>Capture-rate correction by monster level 0..6.</summary>
    public static readonly ImmutableArray<int> monsterChance = [30, 20, 10, 5, -5, -10, -20];

    private readonly bool challenger;
    private readonly LocalString text;
    private readonly IRandomFactory randomFactory;

    // What the blows of the round being fought did to the other side's life.
    private float? dealt;
    private float taken;

    public Attack(Monster monster, Player player, bool challenger, LocalString text, IRandomFactory random, AllScriptableHandler registry)
    {
        AttackEffect = new AttackEffect(player, monster, text, random);
        this.random = random.Create();
        this.monster = monster;
        this.player = player;
        this.challenger = challenger;
        this.text = text;
        randomFactory = random;
        Reward = new BattleReward(monster, player, challenger, random, registry);
    }

    /// <summary>What beating this enemy is worth.</summary>
    public BattleReward Reward { get; }

    private MonsterData Soul => (player.currentSoul ?? throw new InvalidOperationException("the player wears no soul")).MonsterData;

    /// <summary>
    /// The round after the attack button, fought with <paramref name="weapon"/> (bare hands when null). A capture that
    /// succeeds ends the battle before the round is counted or told.
    /// </summary>
    public RoundResult PlayerAttackMonster(Item? weapon)
    {
        BattleLog log = RoundHead();
        AttackEffect.EachTurnEffect(Soul, true, log, weapon);
        return PlayerMove(weapon) is { } move ? EndRound(log.Append(move).Append(EnemyMove())) : new RoundResult(RoundOutcome.Captured);
    }

    /// <summary>
    /// The flee button. Against a purple monster 11 in 99; against any other always in the first round,
    /// then 30 in 99. A failed escape gives the monster a free round.
    /// </summary>
    public RoundResult Flee()
    {
        IRandom roll = randomFactory.Create();
        bool escaped = monster.monsterType == MonsterType.PURPLE
            ? roll.Range(1, 100) <= 11
            : round <= 1 || roll.Range(1, 100) <= 30;
        return escaped ? new RoundResult(RoundOutcome.Fled) : EndRound(RoundHead().Add(UI("逃跑失败")).Append(EnemyMove()));
    }

    /// <summary>The player's move with <paramref name="weapon"/>; none when it took the monster's soul.</summary>
    public BattleLog? PlayerMove(Item? weapon)
    {
        if (weapon is not null && weapon.IsSoulHandler())
        {
            return Capture(weapon);
        }
        BattleLog log = NewLog();
        if (weapon is not null && weapon.num <= 0)
        {
            log.Add(UI("武器耐久耗尽")).Break();
            weapon = null;
        }
        return log.Append(AttackStep(Soul, null, weapon, monster.MonsterData, monster.OverwriteMonsterData, monster.armor, true));
    }

    /// <summary>The capture chance is (rate + 1) in 100: the roll 0..99 must not exceed it.</summary>
    public int MonsterRate()
    {
        float percent = monster.life / monster.GetTotalLife() * 100;
        int baseRate = percent <= 5 ? captureRate[0]
            : percent <= 30 ? captureRate[1]
            : percent <= 40 ? captureRate[2]
            : percent <= 50 ? captureRate[3]
            : captureRate[4];
        int rate = baseRate + monsterChance[monster.MonsterData.monsterLevel];
        return rate < 2 ? 1 : rate;
    }

    /// <summary>The monster has no choice: it always attacks.</summary>
    public BattleLog EnemyMove()
    {
        BattleLog log = NewLog().Line().Mark(LogMark.Divider, l => l.Add("-----------")).Line().Mark(LogMark.EnemySide, l => l.Add(UI("敌方"))).Break();
        AttackEffect.EachTurnEffect(monster.MonsterData, false, log);
        Item? armor = player.GetArmor();
        Item? weapon = monster.weapon;
        if (weapon is not null && weapon.num <= 0)
        {
            log.Add(UI("武器耐久耗尽")).Break();
            weapon = null;
        }
        return log.Append(AttackStep(monster.MonsterData, monster.OverwriteMonsterData, weapon, Soul, null, armor, false));
    }

    public int TwoD6() => FireTable.TwoD6(random);

    /// <summary>
    /// One attack, the same for both sides: dice, damage per type, elixirs, group bonuses, effects, the
    /// spell shield, armour, body defence, weakness, life and wear. Life and durability may go below 0.
    /// </summary>
    public BattleLog AttackStep(
        MonsterData attacker, OverwriteMonsterData? attackerOverwrite, Item? weapon, MonsterData defender,
        OverwriteMonsterData? defenderOverwrite, Item? armor, bool isStartByPlayer)
    {
        Item? attackElixir = weapon is not null ? weapon.addElixir : isStartByPlayer ? player.addElixir : null;
        Item? defendElixir = armor is not null ? armor.addElixir : isStartByPlayer ? null : player.addElixir;
        BattleLog log = NewLog();
        if (weapon is not null)
        {
            Head(log, weapon.GetName(text));
        }
        else
        {
            Head(log, UI("徒手")).Add("  ");
        }
        int level = FireTable.GetFireResult(0, TwoD6());
        log.Line().Add(UI("火力值")).Add(FireTable.GetTableRow(level));

        List<DamageLine> attackerLines = OverwriteMonsterData.Pick(attackerOverwrite, o => o.damageLine, attacker.damageLine);
        float[] damage = new float[DamageCount];
        for (int i = 0; i < DamageCount; i++)
        {
            damage[i] = GetOneTypeDamage(attackerLines, weapon?.itemData.damageLine, DamageOrder[i], level);
        }
        float[] element = new float[ElementCount];
        AttackElementCheck(attackElixir, damage, element);
        if (Against(attackElixir, MedicineEffectEnum.AddAnimalTargetAttack, defender.group))
        {
            Multi(damage, element, 1.5f);
        }
        if (Against(defendElixir, MedicineEffectEnum.DecAnimalTargetAttack, attacker.group))
        {
            Multi(damage, element, 0.5f);
        }
        AttackEffect.AttackEffectHandle(attacker, damage, isStartByPlayer, AttackStage.NORMAL_DAMAGE);
        AttackEffect.AttackEffectHandle(attacker, element, isStartByPlayer, AttackStage.NORMAL_DAMAGE);
        AttackEffect.DefenderEffectHandle(defender, damage, isStartByPlayer, AttackStage.NORMAL_DAMAGE);
        AttackEffect.DefenderEffectHandle(defender, element, isStartByPlayer, AttackStage.NORMAL_DAMAGE);
        log.Line();
        BasicDamageDes(log, damage);
        log.Line();
        ElementDes(log, element);
        log.Break();

        if (isStartByPlayer && monster.shieldLife > 0)
        {
            SpellShield(log, attacker, defender, damage, element);
        }
        float armorStop = 0;
        if (armor is not null && armor.num > 0)
        {
            armorStop = ArmorStop(log, attacker, armor, defendElixir, damage, element, isStartByPlayer);
        }

        int[] bodyDefense =
        [
            OverwriteMonsterData.Pick(defenderOverwrite, o => o.cutDefense, defender.cutDefense),
            OverwriteMonsterData.Pick(defenderOverwrite, o => o.stabDefense, defender.stabDefense),
            OverwriteMonsterData.Pick(defenderOverwrite, o => o.impactDefense, defender.impactDefense),
        ];
        float totalDefense = OverwriteMonsterData.Pick(defenderOverwrite, o => o.totalDefense, defender.totalDefense);
        int td = (int)AttackEffect.AttackEffectHandle(attacker, totalDefense, isStartByPlayer, AttackStage.CAL_DAMAGE);
        float bodyDamage = NormalDamageCal(damage, td, bodyDefense, out float bodyStop);
        ElementWeakness(defender.weakness, element);
        bodyDamage += element.Sum();
        bodyDamage = AttackEffect.AttackEffectHandle(attacker, bodyDamage, isStartByPlayer, AttackStage.FINAL_DAMAGE);
        bodyDamage = AttackEffect.DefenderEffectHandle(defender, bodyDamage, isStartByPlayer, AttackStage.FINAL_DAMAGE);
        log.Add(UI("本体阻挡")).Add(G(bodyStop)).EndClause()
            .Mark(isStartByPlayer ? LogMark.Dealt : LogMark.Taken, l => l.Add(UI("本体伤害")).Add(G(bodyDamage))).EndClause();

        if (isStartByPlayer)
        {
            monster.life -= bodyDamage;
            dealt = bodyDamage;
        }
        else
        {
            player.life -= bodyDamage;
            taken = bodyDamage;
        }
        int wear = (int)((armorStop + bodyStop) * 0.5f);
        float weaponWear = AttackEffect.DefenderEffectHandle(defender, wear < 2 ? 1 : wear, isStartByPlayer, AttackStage.DAMAGE_WEAPON);
        if (weapon is not null)
        {
            weapon.num -= weaponWear;
        }
        return log;
    }

    /// <summary>
    /// The attacker's own value at the rolled level, or with a weapon that has a line of the type the
    /// weapon's value plus half the attacker's (integer halving, toward zero).
    /// </summary>
    public static float GetOneTypeDamage(List<DamageLine> attackerLines, List<DamageLine>? weaponLines, DamageTypeEnum type, int level)
    {
        int own = attackerLines.Find(l => l.DamageType == type)?.damages[level] ?? 0;
        return weaponLines?.Find(l => l.DamageType == type) is { } line ? line.damages[level] + (own / 2) : own;
    }

    /// <summary>An elixir on the attack: for each kind of effect only its first cell counts.</summary>
    public static void AttackElementCheck(Item? elixir, float[] damage, float[] element)
    {
        if (elixir?.effectCellList is not { } cells)
        {
            return;
        }
        for (int i = 0; i < DamageCount; i++)
        {
            if (First(cells, AddAttack[i]) is { } add)
            {
                OneBasicAttack(damage, i, add);
            }
            if (First(cells, DecAttack[i]) is { } dec)
            {
                OneBasicAttack(damage, i, -dec);
            }
        }
        for (int i = 0; i < ElementCount; i++)
        {
            if (First(cells, AddElement[i]) is { } add)
            {
                OneElement(damage, element, i, add);
            }
        }
        for (int i = 0; i < ElementCount; i++)
        {
            if (First(cells, DecElement[i]) is { } dec)
            {
                DecOneElement(element, i, dec);
            }
        }
    }

    /// <summary>No lower bound: a decrease larger than the damage leaves it negative.</summary>
    public static void OneBasicAttack(float[] damage, int type, float amount) => damage[type] += amount;

    /// <summary>Turns up to ⌈<paramref name="amount"/>⌉ points of physical damage, one at a time from the largest type, into the element.</summary>
    public static void OneElement(float[] damage, float[] element, int index, float amount)
    {
        for (int moved = 0; moved < MathF.Ceiling(amount); moved++)
        {
            int largest = MaxDamageType(damage);
            if (damage[largest] < 1)
            {
                return;
            }
            damage[largest] -= 1;
            element[index] += 1;
        }
    }

    public static void DecOneElement(float[] element, int index, float amount) => element[index] = MathF.Max(0, element[index] - amount);

    /// <summary>The largest damage type; ties go to the earlier one.</summary>
    public static int MaxDamageType(float[] damage)
    {
        int largest = damage[Stab] > damage[Cut] ? Stab : Cut;
        return damage[Impact] > damage[largest] ? Impact : largest;
    }

    /// <summary>Whether the elixir has a group effect of <paramref name="kind"/> aimed at <paramref name="group"/>.</summary>
    public static bool Against(Item? elixir, MedicineEffectEnum kind, MonsterGroupEnum group) =>
        elixir?.effectCellList?.Exists(c => c.MedicineEffect == kind && c.param == (int)group) ?? false;

    public static void Multi(float[] damage, float[] element, float factor)
    {
        for (int i = 0; i < damage.Length; i++)
        {
            damage[i] *= factor;
        }
        for (int i = 0; i < element.Length; i++)
        {
            element[i] *= factor;
        }
    }

    /// <summary>The armour's total defence with every defence cell of its elixir counted.</summary>
    public static float DefenseElixirCheck(Item? elixir, float totalDefense)
    {
        foreach (MedicineEffectCell cell in elixir?.effectCellList ?? [])
        {
            if (cell.MedicineEffect == MedicineEffectEnum.AddDefense)
            {
                totalDefense += cell.effect;
            }
            else if (cell.MedicineEffect == MedicineEffectEnum.DecDefense)
            {
                totalDefense -= cell.effect;
            }
        }
        return totalDefense;
    }

    /// <summary>
    /// Takes one point per absorbed point from the array, going round it from a cursor so the points
    /// spread over the entries; an entry below 1 still takes a whole point. Returns the points used.
    /// </summary>
    public static int BlockDamage(int points, float[] array)
    {
        int used = 0;
        int cursor = 0;
        while (used < points)
        {
            bool found = false;
            for (int looked = 0; looked < array.Length && !found; looked++)
            {
                int i = cursor;
                cursor = (cursor + 1) % array.Length;
                if (array[i] > 0)
                {
                    array[i] = MathF.Max(0, array[i] - 1);
                    found = true;
                }
            }
            if (!found)
            {
                break;
            }
            used++;
        }
        return used;
    }

    /// <summary>The armour takes what it can of each type in turn, within its total and per-type defence. Returns the amount stopped.</summary>
    public static float ArmorDamageCal(float[] damage, float td, int[] def)
    {
        float start = td;
        for (int i = 0; i < DamageCount && td > 0; i++)
        {
            float blocked = MathF.Min(td, MathF.Min(def[i], damage[i]));
            damage[i] -= blocked;
            td = MathF.Max(0, td - blocked);
        }
        return start - td;
    }

    /// <summary>
    /// The body stops what it can the same way and returns the damage that gets through; once its total
    /// defence is spent, an entry counts whole, even a negative one.
    /// </summary>
    public static float NormalDamageCal(float[] damage, float td, int[] def, out float bodyStop)
    {
        float start = td;
        float sum = 0;
        for (int i = 0; i < DamageCount; i++)
        {
            if (td > 0)
            {
                float blocked = MathF.Min(td, MathF.Min(def[i], damage[i]));
                damage[i] -= blocked;
                td = MathF.Max(0, td - blocked);
                if (damage[i] > 0)
                {
                    sum += damage[i];
                }
            }
            else
            {
                sum += damage[i];
            }
        }
        bodyStop = start - td;
        return sum;
    }

    public static void ElementWeakness(ElementEnum weakness, float[] element)
    {
        if (weakness != ElementEnum.NONE)
        {
            element[(int)weakness] *= 2;
        }
    }

    public void BasicDamageDes(BattleLog log, float[] damage)
    {
        for (int i = 0; i < DamageCount; i++)
        {
            if (damage[i] > 0)
            {
                log.Add(text.GetElement(DamageKeys[i])).Add(" ").Add(NumberText.TwoDecimals(damage[i])).Add(" ");
            }
        }
    }

    public void ElementDes(BattleLog log, float[] element)
    {
        for (int i = 0; i < ElementCount; i++)
        {
            if (element[i] > 0)
            {
                log.Add(text.GetElement(EnumTrans.ElementStrTrans((ElementEnum)i))).Add(" ").Add(NumberText.TwoDecimals(element[i])).Add(" ");
            }
        }
    }

    /// <summary>The shield absorbs elements first, then physical damage, and takes the damage of the elements it is weak to.</summary>
    private void SpellShield(BattleLog log, MonsterData attacker, MonsterData defender, float[] damage, float[] element)
    {
        int shieldDefense = monster.GetShieldDefense();
        float shieldDamage = 0;
        foreach (ElementEnum weak in defender.shieldWeakness)
        {
            shieldDamage += element[(int)weak];
        }
        int points = shieldDefense;
        points -= BlockDamage(points, element);
        if (points > 0)
        {
            points -= BlockDamage(points, damage);
        }
        shieldDamage = AttackEffect.AttackEffectHandle(attacker, shieldDamage, true, AttackStage.DAMAGE_SPELLSHIELD);
        monster.shieldLife -= shieldDamage;
        log.Add(UI("伤害吸收")).Add(G(shieldDefense - points)).EndClause()
            .Add(UI("法术盾")).Add(UI("破损")).Attach(UI(LocalString.ColonKey)).Add(G(shieldDamage)).EndClause();
        if (monster.shieldLife < 0)
        {
            monster.shieldLife = 0;
        }
    }

    private float ArmorStop(BattleLog log, MonsterData attacker, Item armor, Item? defendElixir, float[] damage, float[] element, bool isStartByPlayer)
    {
        ItemData record = armor.itemData;
        AttackElementCheck(defendElixir, damage, element);
        float td = DefenseElixirCheck(defendElixir, record.totalDefense);
        float stop = ArmorDamageCal(damage, td, [record.cutDefense, record.stabDefense, record.impactDefense]);
        if (stop <= 0)
        {
            return 0;
        }
        float wear = AttackEffect.AttackEffectHandle(attacker, stop * 0.5f, isStartByPlayer, AttackStage.DAMAGE_ARMOR);
        log.Add(UI("甲胄阻挡")).Add(G(stop)).EndClause().Add(UI("破甲")).Attach(UI(LocalString.ColonKey)).Add(G(wear)).EndClause();
        armor.num = MathF.Max(0, armor.num - wear);
        return stop;
    }

    /// <summary>
    /// A capture attempt uses the soul handler once; its last use takes it out of the equipment. A capture that
    /// succeeds gives the player the soul and no log.
    /// </summary>
    private BattleLog? Capture(Item handler)
    {
        handler.num -= 1;
        if (handler.num <= 0)
        {
            player.EquipWeapon.Remove(handler);
        }
        int rate = MonsterRate();
        int roll = random.Range(0, 100);
        if (roll > rate)
        {
            return NewLog().Add(UI("捕获失败")).Add(rate).Attach(UI("捕获掷点")).Add(roll);
        }
        player.AddSoulCream(monster.MonsterData.monsterId);
        return null;
    }

    /// <summary>
    /// Counts the round and decides it, victory first, so a round in which both fall is won. Losing to a challenger
    /// leaves half the life and costs half a money draw; losing to a monster leaves it whole and makes it a killer.
    /// </summary>
    private RoundResult EndRound(BattleLog log)
    {
        round++;
        var told = new RoundLog(log.ToString(), log.Marks, dealt, taken);
        if (monster.life <= 0)
        {
            // A killer beaten is avenged in whatever colour it was met: a monster that killed the player
            // can be met again as it stood, before it comes back red, and must not stay a killer with no life.
            player.beKilled.Remove(monster);
            return new RoundResult(RoundOutcome.Won, told, Reward);
        }
        if (player.life > 0)
        {
            return new RoundResult(RoundOutcome.Continue, told);
        }
        if (challenger)
        {
            player.life = player.GetTotalLife() / 2;
            return new RoundResult(RoundOutcome.Lost, told, MoneyLost: (int)Reward.Money().num / 2);
        }
        monster.life = monster.GetTotalLife();
        player.RememberKiller(monster);
        return new RoundResult(RoundOutcome.Lost, told);
    }

    /// <summary>Chinese names the weapon before the word for attack; English says "attack with" first.</summary>
    private BattleLog Head(BattleLog log, string weapon) =>
        text.RunsWordsTogether ? log.Add(weapon).Add(UI("攻击")) : log.Add(UI("攻击")).Add(weapon);

    private static float? First(List<MedicineEffectCell> cells, MedicineEffectEnum kind) => cells.Find(c => c.MedicineEffect == kind)?.effect;

    private BattleLog NewLog() => new(text.RunsWordsTogether);

    /// <summary>The round's number and the heading of the player's side, with which every round's log opens.</summary>
    private BattleLog RoundHead()
    {
        (dealt, taken) = (null, 0);
        return NewLog().Mark(LogMark.Round, l => l.Add(UI("回合")).Add(round)).Line().Mark(LogMark.OwnSide, l => l.Add(UI("我方"))).Break();
    }

    private string UI(string key) => text.GetUI(key);

    private static string G(float value) => NumberText.Short(value);
}
