/*
 * Pins the arithmetic that turns two dice into battle damage, and the table that shows it. A roll
 * of 0 to 10 picks one of nine fire levels, a damage line holds one number per level, and an
 * expectation is the sum of damage times ways, over 36. The tests follow that chain from roll to
 * level, dice to ways and ways to expectation, then check the rows of a WeaponTable.
 */
using Wanderer.Engine.Time;
using Wanderer.Engine.Hosting;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Center.Battle;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tests.Adventure;
using Wanderer.Game.Tests.Tool;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;

namespace Wanderer.Game.Tests.Battle;

public sealed class FireTableTests
{
    /// <summary>
    /// The damages go in fire level order, nine to a line, so index 3 is level 3.
    /// </summary>
    private static DamageLine Line(DamageTypeEnum type, params int[] damages) => new() { DamageType = type, damages = damages };

    [Fact]
    public void EachRollHasItsFireLevelAndLabel()
    {
        int[] rolls = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10];

        // Rolls 2 and 3 share level 2 and rolls 4 and 5 share level 3, which is how eleven rolls
        // fit nine levels.
        Assert.Equal([0, 1, 2, 2, 3, 3, 4, 5, 6, 7, 8], rolls.Select(r => FireTable.GetFireResult(99, r)));
        Assert.Equal(
            ["1:5", "1:4", "1:3", "1:3", "1:2", "1:2", "1:1", "2:1", "3:1", "4:1", "5:1"],
            rolls.Select(r => FireTable.GetTableRow(FireTable.GetFireResult(0, r))));
        // The two dice make 36 outcomes between them.
        Assert.Equal(36, FireTable.chance.Sum());
        // Roll 5 comes up in 6 of the 36 ways, so a damage of 3 adds 3 × 6 / 36 = 0.5.
        Assert.Equal(0.5f, FireTable.CalEx(3f, 5));
    }

    [Fact]
    public void TwoDiceMakeEachRollInItsShareOfTheThirtySixWays()
    {
        // Every pair of faces once, for draws over the six faces only.
        var random = new ScriptedRandom(0, 6, [.. Enumerable.Range(0, 36).SelectMany(i => new[] { i / 6, i % 6 })]);

        // The scripted faces count from 0 to 5, so a pair sums straight to a roll of 0 to 10.
        int[] rolls = [.. Enumerable.Range(0, 36).Select(_ => FireTable.TwoD6(random))];

        Assert.Equal(FireTable.chance, Enumerable.Range(0, 11).Select(r => rolls.Count(x => x == r)));
    }

    /// <summary>
    /// The ways per level, from 0 to 8, are 1, 2, 7, 11, 5, 4, 3, 2 and 1. So 36 at level 3 alone
    /// expects 36 × 11 / 36 = 11, and 18 at level 2 expects 18 × 7 / 36 = 3.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 10, 10, 10, 10, 10, 10, 10, 10 }, 10f, "10")]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 36 }, 1f, "1")]
    [InlineData(new[] { 36, 0, 0, 0, 0, 0, 0, 0, 0 }, 1f, "1")]
    [InlineData(new[] { 0, 0, 0, 36, 0, 0, 0, 0, 0 }, 11f, "11")]
    [InlineData(new[] { 0, 0, 18, 0, 0, 0, 0, 0, 0 }, 3.5f, "3.5")]
    // 11/36 and 1/36 round to two decimals.
    [InlineData(new[] { 0, 0, 0, 1, 0, 0, 0, 0, 0 }, 0.31f, "0.31")]
    [InlineData(new[] { 1, 0, 0, 0, 0, 0, 0, 0, 0 }, 0.03f, "0.03")]
    public void TheExpectationWeighsTheFireLevelsByTheirChances(int[] damages, float expected, string text)
    {
        Assert.Equal(expected, FireTable.GetEXFloat([Line(DamageTypeEnum.CUT, damages)]));
        Assert.Equal(text, FireTable.GetEX([Line(DamageTypeEnum.STAB, damages)]));
        Assert.Equal(text, FireTable.GetEX([damages]));
        Assert.Equal(expected, FireTable.GetOneExL(damages, 5));
    }

    [Fact]
    public void LinesOfAnyTypesAddUpLevelByLevelAndNoLinesExpectNothing()
    {
        List<DamageLine> two =
        [
            Line(DamageTypeEnum.CUT, 36, 0, 0, 0, 0, 0, 0, 0, 0),
            Line(DamageTypeEnum.IMPACT, 0, 0, 0, 0, 0, 0, 0, 0, 36),
        ];

        Assert.Equal(2f, FireTable.GetEXFloat(two));
        Assert.Equal((0f, "0"), (FireTable.GetEXFloat([]), FireTable.GetEX(new List<DamageLine>())));
        // The expected square: level 2 holds 7 of the 36 ways.
        Assert.Equal(7f, FireTable.CalLineEx([0, 0, 6, 0, 0, 0, 0, 0, 0], 0, true), 4);
    }

    [Fact]
    public void TheTableShowsOneRowPerLineAndHidesTheRest()
    {
        using HeadlessHost host = LocalizedHost.Create();
        var table = new WeaponTable();

        table.SetDamageTable(host.Part<LocalString>(), [Line(DamageTypeEnum.STAB, 1, 2, 3, 4, 5, 6, 7, 8, 9)]);

        Assert.Equal([table.l1, table.l2, table.l3], table.list);
        Assert.Equal([true, false, false], table.list.Select(l => l.ActiveSelf));
        Assert.Equal(
            ["Element/穿刺", "1", "2", "3", "4", "5", "6", "7", "8", "9"],
            new[] { table.l1.t0, table.l1.t1, table.l1.t2, table.l1.t3, table.l1.t4, table.l1.t5, table.l1.t6, table.l1.t7, table.l1.t8, table.l1.t9 }
                .Select(t => t.Text));

        // The same table is filled again, so the row shown by the first call has to be hidden by
        // this one.
        table.SetDamageTable(host.Part<LocalString>(), []);
        Assert.Equal([false, false, false], table.list.Select(l => l.ActiveSelf));

        // A column past the ten cells t0 to t9 lands in the last one.
        table.l2.SetOneCell(42, "far");
        Assert.Equal("far", table.l2.t9.Text);
    }
}
