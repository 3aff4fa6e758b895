/*
 * Checks how GenTargetMonster picks a monster from the first areas of the registry's root and how
 * GoldUpgrade strengthens it by the number of wins. The picking tests replace the root with small
 * hand-made areas through Host, so that expected shares can be worked out by hand, while the
 * upgrade tests keep the real records. Each test builds its own host and generator from a fixed
 * seed, so the counts over many draws repeat from run to run. The expected ranges therefore guard
 * the drawing rules and do not fail by chance.
 */
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Time;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Center.Adventure;
using Wanderer.Game.GameLogic.Center.Battle;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Adventure;

public class GenTargetMonsterTests
{
    private static MonsterData Kind(int id, int level = 1) => new() { monsterId = id, nameKey = "m" + id, monsterLevel = level, totalLife = 20 };

    private static AreaData FirstArea(params (MonsterData Kind, int Num)[] entries) =>
        new() { areaMonsters = [.. entries.Select(e => new AreaMonster { monsterData = e.Kind, num = e.Num })] };

    /// <summary>A scene whose registry holds the real records and the given first areas.</summary>
    private static HeadlessHost Host(out AllScriptableHandler registry, params AreaData[] firstAreas)
    {
        // A lambda cannot capture an out parameter, so the registry passes through this local. It
        // is set only once the host has run the callback, which must happen before the constructor
        // returns.
        AllScriptableHandler? installed = null;
        var host = new HeadlessHost(scene => installed = TestContent.InstallRegistry(scene));
        registry = installed!;
        // With no areas given the root stays as installed, which the upgrade tests need for their
        // real items and records.
        if (firstAreas.Length > 0)
        {
            registry.root = new AreaData { subArea = [.. firstAreas] };
        }
        return host;
    }

    [Fact]
    public void Draws_are_weighed_against_the_first_areas_total_so_a_smaller_area_sometimes_gives_nothing()
    {
        // A draw goes to the first entry whose running total reaches it. Here the totals are 0, 4,
        // 4 and 10, so 0 gives m0, 1 to 4 give m1 and 5 to 9 give m3. The total of 4 at m2 has
        // already been reached by m1.
        MonsterData a = Kind(0), b = Kind(1), z = Kind(2), c = Kind(3), d = Kind(4);
        // Total 10; the zero-weight entry in the middle can never be reached, the first one only by a draw of 0.
        AreaData first = FirstArea((a, 0), (b, 4), (z, 0), (c, 6));
        AreaData small = FirstArea((d, 6));
        using HeadlessHost host = Host(out AllScriptableHandler registry, first, small, small, small, small, small);
        var seeded = new SystemRandomFactory(5);
        var gen = new GenTargetMonster(registry, seeded, new FirstUseRandom(seeded));

        var counts = new Dictionary<string, int>();
        const int draws = 12_000;
        for (int i = 0; i < draws; i++)
        {
            string key = gen.RandomMonster()?.nameKey ?? "none";
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        Assert.Equal(10, gen.sum);
        Assert.False(counts.ContainsKey("m2"));
        // The small areas (5 in 6) answer the draws 7, 8 and 9 with nothing: 0.25 of all draws.
        Assert.InRange(counts["none"] / (double)draws, 0.22, 0.28);
        // One area in six times one draw in ten is about 0.017.
        Assert.InRange(counts["m0"] / (double)draws, 0.008, 0.026);
        // A small area answers the seven draws 0 to 6, so the share is 5/6 times 0.7, about 0.58.
        Assert.InRange(counts["m4"] / (double)draws, 0.55, 0.62);
    }

    [Fact]
    public void Redrawing_fails_loudly_when_no_first_area_holds_a_monster()
    {
        AreaData empty = FirstArea();
        using HeadlessHost host = Host(out AllScriptableHandler registry, empty, empty, empty, empty, empty, empty);
        // The first area's total of 0 draws 0, which only an entry can answer.
        Assert.Throws<InvalidOperationException>(() => new GenTargetMonster(registry, new SystemRandomFactory(1), new SystemRandomFactory(2).Create()).NextMonster());
    }

    /// <summary>
    /// Levels 0 and 1 choose between two entries each, levels 2 and 3 have one fixed entry.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 1 })]
    [InlineData(1, new[] { 2, 3 })]
    [InlineData(2, new[] { 4 })]
    [InlineData(3, new[] { 5 })]
    public void A_level_draw_takes_its_entries_of_a_first_area(int level, int[] entries)
    {
        MonsterData[] kinds = [.. Enumerable.Range(0, 7).Select(i => Kind(i))];
        // Seven entries are given although the cases reach index 5 at most, so a draw that strays
        // to the last one shows up as an extra id. The six areas are alike, so it does not matter
        // which of them is drawn.
        AreaData area = FirstArea([.. kinds.Select(k => (k, 1))]);
        using HeadlessHost host = Host(out AllScriptableHandler registry, area, area, area, area, area, area);
        var seeded = new SystemRandomFactory(9);
        var gen = new GenTargetMonster(registry, seeded, new FirstUseRandom(seeded));

        var seen = Enumerable.Range(0, 200).Select(_ => gen.RandomLevelMonster(level).monsterId).ToHashSet();
        Assert.Equal(entries.ToHashSet(), seen);
    }

    /// <summary>
    /// A defence of at least 6 keeps the thirds checked below above zero: 6 becomes 9 after one
    /// win, and a third of that is 3.
    /// </summary>
    private static MonsterData RealKind() => TestContent.Bundle.AllScriptable.monsterDatas.First(m => m.totalDefense >= 6 && m.monsterLevel >= 1);

    [Fact]
    public void One_win_scales_life_defence_and_attack_and_gives_no_equipment()
    {
        using HeadlessHost host = Host(out AllScriptableHandler registry);
        var seeded = new SystemRandomFactory(1);
        MonsterData record = RealKind();

        Monster m = new GenTargetMonster(registry, seeded, new FirstUseRandom(seeded)).GoldUpgrade(record, 1);

        OverwriteMonsterData o = m.OverwriteMonsterData!;
        Assert.Null(m.weapon);
        Assert.Null(m.armor);
        Assert.Equal((int)MathF.Ceiling(record.totalLife * 1.5f), m.GetTotalLife());
        // The raised total is rounded up before it is split, and the thirds are cut down by
        // integer division: 7 becomes 11, which gives 3, 22 and 3.
        int total = (int)MathF.Ceiling(record.totalDefense * 1.5f);
        Assert.Equal(total, m.GetTotalDefense());
        Assert.Equal((total / 3, 2 * total, total / 3), (m.GetCutDefense(), m.GetStabDefense(), m.GetImpactDefense()));
        Assert.Equal((record.spellShield, record.shieldDefense), (m.GetSpellShield(), m.GetShieldDefense()));
        // Attack is compared by its FireTable value and not by its line, with a tolerance of one:
        // a value of 7 aims at 11 and passes from 10 to 12.
        float target = MathF.Ceiling(FireTable.GetEXFloat(record.damageLine) * 1.5f);
        Assert.InRange(FireTable.GetEXFloat(m.GetDamageLine()), target - 1, target + 1);
        // The current life stays at the record's value although the total has grown, so the
        // monster does not start at its new maximum.
        Assert.Equal(record.totalLife, m.life);
        Assert.Equal(MonsterType.WHITE, m.monsterType);
        // The overwrite holds -1 while the getter above still returns the record's shield, so -1
        // means that nothing is overwritten.
        Assert.Equal(-1, o.spellShield);
    }

    [Fact]
    public void Two_wins_give_exactly_one_of_weapon_or_armour()
    {
        using HeadlessHost host = Host(out AllScriptableHandler registry);
        var seeded = new SystemRandomFactory(2);
        var gen = new GenTargetMonster(registry, seeded, new FirstUseRandom(seeded));
        int weapons = 0;
        for (int i = 0; i < 60; i++)
        {
            Monster m = gen.GoldUpgrade(RealKind(), 2);
            // The two null checks must differ, which rules out both pieces as well as neither.
            Assert.True(m.weapon is null != (m.armor is null));
            if (m.weapon is { } w)
            {
                weapons++;
                Assert.InRange(w.itemData.itemId, 18, 21);
                Assert.Null(w.addElixir);
            }
            else
            {
                Assert.InRange(m.armor!.itemData.itemId, 22, 25);
            }
        }
        // An even choice would give about 30 weapons in 60; the wide range only rules out a strong
        // lean to one side.
        Assert.InRange(weapons, 15, 45);
    }

    /// <summary>
    /// The cases stand on both sides of the step from one elixir to two: five wins still give one,
    /// six give two.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(9, 2)]
    public void From_three_wins_both_pieces_stronger_shields_and_elixirs(int beatCount, int elixirs)
    {
        using HeadlessHost host = Host(out AllScriptableHandler registry);
        var seeded = new SystemRandomFactory(beatCount);
        var gen = new GenTargetMonster(registry, seeded, new FirstUseRandom(seeded));
        MonsterData record = RealKind();
        for (int i = 0; i < 20; i++)
        {
            Monster m = gen.GoldUpgrade(record, beatCount);

            Assert.Equal(m.weapon!.itemData.param1, m.weapon.num);
            Assert.NotNull(m.armor);
            Assert.Equal((int)MathF.Ceiling(record.spellShield * 1.5f), m.GetSpellShield());
            Assert.Equal((int)MathF.Ceiling(record.shieldDefense * 1.5f), m.GetShieldDefense());
            // With one elixir either piece may carry it, so the count is taken over both and each
            // is checked only where present.
            Item?[] attached = [m.weapon.addElixir, m.armor!.addElixir];
            Assert.Equal(elixirs, attached.Count(e => e is not null));
            if (m.weapon.addElixir is { } onWeapon)
            {
                Assert.Equal(1, onWeapon.num);
                Assert.Contains(Assert.Single(onWeapon.effectCellList!).MedicineEffect, gen.attackEffect);
            }
            if (m.armor.addElixir is { } onArmor)
            {
                Assert.Contains(Assert.Single(onArmor.effectCellList!).MedicineEffect, gen.defenseEffect);
            }
        }
    }

    /// <summary>
    /// The bounds are inclusive and the ranges of neighbouring levels do not overlap.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(2, 3, 5)]
    [InlineData(3, 6, 8)]
    [InlineData(4, 9, 11)]
    public void Elixir_strength_grows_with_the_monsters_level(int level, int lo, int hi)
    {
        using HeadlessHost host = Host(out AllScriptableHandler registry);
        var seeded = new SystemRandomFactory(level);
        var gen = new GenTargetMonster(registry, seeded, new FirstUseRandom(seeded));
        var monster = new Monster(Kind(0, level), seeded) { weapon = registry.GetItem(18) };

        var strengths = new HashSet<float>();
        for (int i = 0; i < 200; i++)
        {
            // The same monster is used again, so each call must put a new effect in first place.
            // If effects were added behind the old one, the set would hold a single strength.
            gen.AttackEffect(monster);
            strengths.Add(monster.weapon!.addElixir!.effectCellList![0].effect);
        }
        // The second argument of Range is a count: 3 to 5 needs 3 values. Equality of the sets
        // demands that each strength turns up and none outside the bounds.
        Assert.Equal(Enumerable.Range(lo, hi - lo + 1).Select(v => (float)v).ToHashSet(), strengths);
    }
}
