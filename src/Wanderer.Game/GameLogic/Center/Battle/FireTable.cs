using System.Collections.Immutable;
using Wanderer.Engine.Time;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.GameLogic.Center.Battle;

/// <summary>
/// Turns a roll of two dice (0..10) into a fire level (0..8) and works out the expected damage that
/// descriptions show. Every damage line holds one number per fire level.
/// </summary>
public static class FireTable
{
    private const float Ways = 36f;

    /// <summary>Fire level by roll.</summary>
    public static readonly ImmutableArray<int> temp = [0, 1, 2, 2, 3, 3, 4, 5, 6, 7, 8];

    /// <summary>Ways out of 36 to make each roll.</summary>
    public static readonly ImmutableArray<int> chance = [1, 2, 3, 4, 5, 6, 5, 4, 3, 2, 1];

    /// <summary>Label of each fire level.</summary>
    public static readonly ImmutableArray<string> tableRow = ["1:5", "1:4", "1:3", "1:2", "1:1", "2:1", "3:1", "4:1", "5:1"];

    /// <summary>
    /// The roll of an attack: two dice of six faces counted from 0, drawn from the attack's generator and
    /// added, so each roll 0..10 comes up in <see cref="chance"/> of the 36 ways.
    /// </summary>
    public static int TwoD6(IRandom random) => random.Range(0, 6) + random.Range(0, 6);

    /// <summary>The fire level of the roll <paramref name="firePoint"/>; <paramref name="level"/> plays no part.</summary>
    public static int GetFireResult(int level, int firePoint) => temp[firePoint];

    public static string GetTableRow(int fire) => tableRow[fire];

    /// <summary>The share of <paramref name="x"/> that the roll <paramref name="level"/> contributes.</summary>
    public static float CalEx(float x, int level) => chance[level] * x / Ways;

    /// <summary>Expected value of one nine-entry line over the roll (the expected square when <paramref name="isDx"/>).</summary>
    public static float CalLineEx(int[] x, int level, bool isDx)
    {
        float sum = 0f;
        for (int roll = 0; roll < temp.Length; roll++)
        {
            int v = x[temp[roll]];
            if (isDx)
            {
                v *= v;
            }
            sum += chance[roll] * v / Ways;
        }
        return sum;
    }

    public static float GetOneExL(int[] power, int index) => Round2(CalLineEx(power, 0, false));

    public static float GetEXFloat(List<DamageLine> lines) => Round2(CalLineEx(SumLevels(lines.Select(l => l.damages)), 0, false));

    public static string GetEX(List<DamageLine> lines) => NumberText.Short(GetEXFloat(lines));

    public static string GetEX(List<int[]> lines) => NumberText.Short(Round2(CalLineEx(SumLevels(lines), 0, false)));

    private static float Round2(float value) => MathF.Round(value, 2, MidpointRounding.ToEven);

    /// <summary>Damage types do not matter for the expectation: the lines are added level by level.</summary>
    private static int[] SumLevels(IEnumerable<int[]> lines)
    {
        int[] sum = new int[DamageLine.FireLevels];
        foreach (int[] line in lines)
        {
            for (int i = 0; i < sum.Length; i++)
            {
                sum[i] += line[i];
            }
        }
        return sum;
    }
}
