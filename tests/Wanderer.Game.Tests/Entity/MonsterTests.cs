/*
 * Checks the texts, upgrades, loot and weapons of monsters against records built by hand. The text
 * tests start a localized host and compare whole strings from SoulCream, Monster and the static
 * Monster.GetDes. The loot and weapon tests need no host: they pass a seeded random factory
 * straight to Monster and collect results over 200 rounds, so that the set of values seen shows
 * both ends of the range. Record and Carry supply the data in each case, and a test changes only
 * the field it is about.
 */
using Wanderer.Engine.Time;
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Localization;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tests.Adventure;
using Wanderer.Game.Tests.Tool;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Entity;

/// <summary>
/// Monster texts read in tagged Chinese tables ("Element|key"), the locale whose layout the texts fix,
/// so each expected string shows its tables and joins.
/// </summary>
public sealed class MonsterTests
{
    /// <summary>
    /// Ends without the expectation's number; each test appends the one its damage line gives.
    /// </summary>
    private const string Fight = "Element|总防御4 Element|切割≤1 Element|穿刺≤2Element|冲击≤3\nUITable|期望";

    private static readonly string[] Keys =
    [
        "m", "md", "血量", "怪物组", "效果", "期望", "monsterGroup1", "总防御", "切割", "冲击", "每回合", "敌方", "生命", "减少",
        "增加", "武器磨损", "破甲", "破盾", "修复", "武器", "甲", "火比例升", "冰比例升", "电比例升", "毒比例升", "火比例降",
        "冰比例降", "毒比例降", "电比例降", "伤害", "本体伤害加", "本体伤害减", "消耗",
    ];

    private static HeadlessHost Host() => LocalizedHost.Create(keys: Keys, locale: Locale.ChineseSimplified);

    /// <summary>
    /// In effectParam the first entry is the cost (2) and the second the strength (15), as the
    /// effect texts show. The 36 in the first damage column gives an expectation of 1. A new record
    /// is built per call, so tests can alter theirs.
    /// </summary>
    private static MonsterData Record() => new()
    {
        nameKey = "m",
        descriptionKey = "md",
        totalLife = 20,
        spellShield = 6,
        group = MonsterGroupEnum.G0,
        effect = MonsterEffectEnum.AddFire,
        effectParam = [2, 15],
        damageLine = [Line(36, 0, 0, 0, 0, 0, 0, 0, 0)],
        totalDefense = 4,
        cutDefense = 1,
        stabDefense = 2,
        impactDefense = 3,
    };

    /// <summary>
    /// Sets no damage type, since the expectation text names none.
    /// </summary>
    private static DamageLine Line(params int[] damages) => new() { damages = damages };

    /// <summary>
    /// rate is a drop chance in percent. counted feeds needSubText, which decides whether a dropped
    /// item gets a count at all.
    /// </summary>
    private static CarryItem Carry(int rate, int min, int max, bool counted = true) =>
        new() { ItemData = new ItemData { needSubText = counted, itemType = [ItemType.FOOD] }, rate = rate, minNum = min, maxNum = max };

    [Fact]
    public void TheThreeDescriptionsShowLifeEffectDefenceAndExpectation()
    {
        using HeadlessHost host = Host();
        const string effect = "Element|火比例升15% Element|消耗2";

        // A soul shows its current life against the total, and its effect line has no heading. The
        // static form for a bare record shows the total alone, adds the group, and heads the
        // effect line.
        Assert.Equal(
            "MonsterDes|m UITable|血量7.5/20\nMonsterDes|md\n" + effect + "\n" + Fight + "1",
            new SoulCream(Record()) { life = 7.5f }.GetDes(host.Part<LocalString>()));
        Assert.Equal(
            "MonsterDes|m UITable|血量20 UITable|怪物组:MonsterDes|monsterGroup1\nMonsterDes|md\nUITable|效果:" + effect + "\n" + Fight + "1",
            Monster.GetDes(host.Part<LocalString>(), Record()));

        // Without an effect its line disappears together with its line break. A whole life value
        // prints without decimals: 12, where the case above has 7.5.
        MonsterData plain = Record();
        plain.effect = MonsterEffectEnum.NONE;
        Assert.Equal("MonsterDes|m UITable|血量12/20\nMonsterDes|md\n" + Fight + "1", new SoulCream(plain) { life = 12 }.GetDes(host.Part<LocalString>()));
    }

    [Fact]
    public void AnUpgradedMonsterIsDescribedByItsOverrides()
    {
        using HeadlessHost host = Host();
        // Overrides three values and leaves the others unset, so the texts must mix both sources:
        // life 30 comes from the override, defence 4 from the record.
        var monster = new Monster(Record(), host.Services.Random)
        {
            OverwriteMonsterData = new OverwriteMonsterData { totalLife = 30, spellShield = 0, damageLine = [Line(0, 0, 0, 36, 0, 0, 0, 0, 0)] },
        };
        // Must come after the initializer has set the overrides; GetTotalLife then gives 30, where
        // without them it gives the record's 20.
        monster.life = monster.GetTotalLife();

        // The same 36 moved to the fourth damage column yields 11 instead of 1, so the columns do
        // not weigh equally: about 1/36 for the first and 11/36 for the fourth.
        Assert.Equal("MonsterDes|m UITable|血量30/30\nMonsterDes|md\nElement|火比例升15% Element|消耗2\n" + Fight + "11", monster.GetDes(host.Part<LocalString>()));
        // 0 is a real override; -1 falls back to the record.
        Assert.Equal((0, 4), (monster.GetSpellShield(), monster.GetTotalDefense()));
        Assert.Equal((20, 6), (new Monster(Record(), host.Services.Random).GetTotalLife(), new Monster(Record(), host.Services.Random).GetSpellShield()));
    }

    [Fact]
    public void LootDropsByPercentWithCountsBelowTheMaximum()
    {
        // One factory serves the whole loop, so successive monsters keep drawing from it.
        var seeded = new SystemRandomFactory(7);
        MonsterData record = Record();
        // Of the four entries, the one with rate 0 drops out and the three with rate 100 stay, in
        // their order. That leaves a count from 2 to 4, a fixed 3, and an uncounted item whose num
        // stays 0.
        record.dropItems = [Carry(0, 1, 1), Carry(100, 2, 5), Carry(100, 3, 3), Carry(100, 2, 5, counted: false)];

        var counts = new HashSet<float>();
        for (int i = 0; i < 200; i++)
        {
            List<Item> drop = new Monster(record, seeded).dropItems;
            Assert.Equal(3, drop.Count);
            Assert.Equal((3f, 0f), (drop[1].num, drop[2].num));
            counts.Add(drop[0].num);
        }
        // The maximum of 5 is excluded, so 2, 3 and 4 turn up. Equal bounds, as with 3 and 3,
        // still give that number.
        Assert.Equal([2f, 3f, 4f], counts.Order());
    }

    [Fact]
    public void AWeakMonstersWeaponComesWornAndAnEmptyListArmsNothing()
    {
        var seeded = new SystemRandomFactory(3);
        var monster = new Monster(Record(), seeded);
        var weapon = new ItemData { itemType = [ItemType.WEAPON], param1 = 10 };

        // An empty list returns null and leaves the monster's weapon unset, so callers have to
        // expect null.
        Assert.Null(monster.RandomWeapon([], seeded));
        Assert.Null(monster.weapon);
        var wear = new HashSet<float>();
        for (int i = 0; i < 200; i++)
        {
            wear.Add(monster.RandomWeapon([new CarryItem { ItemData = weapon }], seeded)!.num);
        }
        // Full durability is param1, here 10. A weak monster's weapon starts between half of that
        // and one below it, and is not handed over intact.
        Assert.Equal([5f, 6f, 7f, 8f, 9f], wear.Order());

        // At level 3 the wear is skipped and the weapon comes with its full 10.
        MonsterData strong = Record();
        strong.monsterLevel = 3;
        Assert.Equal(10f, new Monster(strong, seeded).RandomWeapon([new CarryItem { ItemData = weapon }], seeded)!.num);
    }

    /// <summary>
    /// The percent sign is a separate column so that the cost can be appended after it. For the two
    /// effects by rate the signs stand inside the text: 15 is the chance and the third parameter,
    /// 8, the amount.
    /// </summary>
    [Theory]
    [InlineData(MonsterEffectEnum.NONE, "", "")]
    [InlineData((MonsterEffectEnum)27, "", "")]
    [InlineData(MonsterEffectEnum.DecEnemyLifeByRate, "Element|每回合15%Element|敌方Element|生命Element|减少8%", "")]
    [InlineData(MonsterEffectEnum.AddPlayerLifeByRate, "Element|每回合15%Element|生命Element|增加8%", "")]
    [InlineData(MonsterEffectEnum.DecEnemyLife, "Element|每回合Element|敌方Element|生命Element|减少15", "")]
    [InlineData(MonsterEffectEnum.AddPlayerLife, "Element|每回合Element|生命Element|增加15", "")]
    [InlineData(MonsterEffectEnum.DamageWeaponAddition, "Element|敌方Element|武器磨损Element|增加15", "%")]
    [InlineData(MonsterEffectEnum.DamageArmorAddition, "Element|破甲Element|增加15", "%")]
    [InlineData(MonsterEffectEnum.DamageShieldAddition, "Element|破盾Element|增加15", "%")]
    [InlineData(MonsterEffectEnum.RepairWeapon, "Element|每回合Element|修复Element|武器15", "")]
    [InlineData(MonsterEffectEnum.RepairArmor, "Element|每回合Element|修复Element|甲15", "")]
    [InlineData(MonsterEffectEnum.AddFire, "Element|火比例升15", "%")]
    [InlineData(MonsterEffectEnum.AddIce, "Element|冰比例升15", "%")]
    [InlineData(MonsterEffectEnum.AddElect, "Element|电比例升15", "%")]
    [InlineData(MonsterEffectEnum.AddPoison, "Element|毒比例升15", "%")]
    [InlineData(MonsterEffectEnum.DecFire, "Element|火比例降15", "%")]
    [InlineData(MonsterEffectEnum.DecIce, "Element|冰比例降15", "%")]
    [InlineData(MonsterEffectEnum.DecPoison, "Element|毒比例降15", "%")]
    [InlineData(MonsterEffectEnum.DecElect, "Element|电比例降15", "%")]
    [InlineData(MonsterEffectEnum.AddCutAttack, "Element|切割Element|伤害Element|增加15", "%")]
    [InlineData(MonsterEffectEnum.AddStabAttack, "Element|穿刺Element|伤害Element|增加15", "%")]
    [InlineData(MonsterEffectEnum.AddImpactAttack, "Element|冲击Element|伤害Element|增加15", "%")]
    [InlineData(MonsterEffectEnum.DecCutAttack, "Element|切割Element|伤害Element|减少15", "%")]
    [InlineData(MonsterEffectEnum.DecStabAttack, "Element|穿刺Element|伤害Element|减少15", "%")]
    [InlineData(MonsterEffectEnum.DecImpactAttack, "Element|冲击Element|伤害Element|减少15", "%")]
    [InlineData(MonsterEffectEnum.DecDefense, "Element|敌方Element|总防御Element|减少15", "%")]
    [InlineData(MonsterEffectEnum.AddFinalAttack, "Element|本体伤害加15", "%")]
    [InlineData(MonsterEffectEnum.DecFinalAttack, "Element|本体伤害减15", "%")]
    public void EachEffectHasItsLineAndTheCostOnlyWhenAsked(MonsterEffectEnum effect, string text, string percent)
    {
        using HeadlessHost host = Host();

        Assert.Equal(text + percent, Monster.GetOneEffectDes(host.Part<LocalString>(), effect, [2, 15, 8], false));
        // An effect without text gets no cost either; otherwise a lone cost would stand in the
        // description.
        Assert.Equal(text.Length == 0 ? "" : text + percent + " Element|消耗2", Monster.GetOneEffectDes(host.Part<LocalString>(), effect, [2, 15, 8], true));
    }
}
