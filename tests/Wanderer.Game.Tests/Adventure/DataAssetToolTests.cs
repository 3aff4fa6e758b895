/*
 * Checks how monster defence and damage lines are generated, by calling DataAssetTool directly
 * without starting a game. A damage line starts as a ramp and is then changed at random until the
 * three lines together, as FireTable reckons them, come within 1 of the target. The random tests
 * therefore run over fixed seeds and check limits and signs instead of exact lines.
 */
using Wanderer.Engine.Time;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Center.Battle;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Adventure;

public class DataAssetToolTests
{
    /// <summary>
    /// Type 3 spreads evenly. Otherwise the favoured type gets twice the total with no lower limit,
    /// so 30 gives 60 and -2 gives -4, while the other two get a third, 30 giving 10, but at least
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(3, 45, 19, 19, 19)] // 15 * 1.3 = 19.5, truncated
    [InlineData(0, 30, 60, 10, 10)]
    [InlineData(1, 30, 10, 60, 10)]
    [InlineData(2, 1, 1, 1, 2)] // a small total still gives every type 1
    [InlineData(7, -2, 1, 1, -4)] // any other type favours impact
    [InlineData(1, 0, 1, 0, 1)]
    public void Defence_is_spread_by_type(int type, int total, int cut, int stab, int impact)
    {
        // Starts from a value that no case expects, so a defence left unwritten or merely added to
        // would show.
        int c = -9, s = -9, i = -9;
        DataAssetTool.GenDefense(type, total, ref c, ref s, ref i);
        Assert.Equal((cut, stab, impact), (c, s, i));
    }

    [Fact]
    public void A_line_starts_as_a_ramp_ending_at_the_start_value()
    {
        var line = new DamageLine();
        DataAssetTool.InitOneLineAck(line, 1);
        // Level 0 is 0, and levels 1 to 8 climb by one to the start value: level 1 holds 1 - 7 =
        // -6.
        Assert.Equal([0, -6, -5, -4, -3, -2, -1, 0, 1], line.damages);
    }

    [Fact]
    public void Lowering_a_line_never_leaves_a_negative_entry_and_never_touches_level_0()
    {
        IRandom random = new SystemRandomFactory(3).Create();
        // Mixes negative, zero and positive levels, with a 5 at level 0 to show that it is left
        // alone.
        var line = new DamageLine { damages = [5, -6, -5, 0, 1, 2, 0, 0, 9] };
        DataAssetTool.ChangeOneLine(line, false, random);
        Assert.Equal(5, line.damages[0]);
        Assert.All(line.damages, d => Assert.True(d >= 0));
        // One lowering takes at most 2 from the top level, so 9 ends between 7 and 9.
        Assert.True(line.damages[8] is >= 7 and <= 9);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(17)]
    [InlineData(71)]
    [InlineData(320)]
    public void Damage_lines_converge_on_the_target_expectation(int target)
    {
        for (int seed = 0; seed < 20; seed++)
        {
            IRandom random = new SystemRandomFactory(seed).Create();
            List<DamageLine> lines = DataAssetTool.GenDamageLine(target, random);

            Assert.Equal([DamageTypeEnum.CUT, DamageTypeEnum.STAB, DamageTypeEnum.IMPACT], lines.Select(l => l.DamageType));
            float ex = FireTable.GetEXFloat(lines);
            Assert.InRange(ex, target - 1, target + 1);
            Assert.All(lines, l => Assert.Equal(0, l.damages[0]));
        }
    }

    [Fact]
    public void A_target_of_0_leaves_no_changed_line_with_a_negative_entry()
    {
        // The ramp each line starts from. A line the search never changed may keep its negative
        // entries; a changed one may not.
        int[] ramp = [0, -6, -5, -4, -3, -2, -1, 0, 1];
        for (int seed = 0; seed < 20; seed++)
        {
            IRandom random = new SystemRandomFactory(seed).Create();
            List<DamageLine> lines = DataAssetTool.GenDamageLine(0, random);
            Assert.All(lines, l => Assert.True(l.damages.SequenceEqual(ramp) || l.damages.All(d => d >= 0)));
            Assert.InRange(FireTable.GetEXFloat(lines), -1, 1);
        }
    }

    /// <summary>Once a hang for good: a win count of 0 or below asked for a negative expectation. Now no target can keep the search going.</summary>
    [Theory]
    [InlineData(-2)]
    [InlineData(-1_000)]
    [InlineData(int.MaxValue)]
    public void A_target_the_lines_cannot_reach_is_refused_naming_it(int target)
    {
        IRandom random = new SystemRandomFactory(1).Create();
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => DataAssetTool.GenDamageLine(target, random));
        Assert.Equal(target, e.ActualValue);
    }
}
