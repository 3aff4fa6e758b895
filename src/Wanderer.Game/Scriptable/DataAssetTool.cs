using Wanderer.Engine.Time;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Center.Battle;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Scriptable;

/// <summary>
/// Generators of a monster's per-type defences and damage lines from its totals, used when a monster is
/// upgraded in play and when the monster records are produced. The line changes draw from the generator they are
/// handed: in play one per game (<see cref="GameServices.LineRandom"/>), so a seeded game draws from its own seed. The reference tables that the record
/// producer reads live in <see cref="DataAssetTool"/>'s other part.
/// </summary>
public static partial class DataAssetTool
{
    /// <summary>
    /// Spreads a total defence over the three damage types. Type 3 spreads it evenly with a bonus;
    /// types 0, 1 and others favour cut, stab and impact with twice the total.
    /// </summary>
    public static void GenDefense(int defenseType, int monsterTotalDef, ref int cutDefense, ref int stabDefense, ref int impactDefense)
    {
        if (defenseType == 3)
        {
            int even = (int)(monsterTotalDef / 3 * 1.3f);
            cutDefense = stabDefense = impactDefense = even;
            return;
        }
        int share = monsterTotalDef is >= -2 and <= 2 ? 1 : monsterTotalDef / 3;
        cutDefense = stabDefense = impactDefense = share;
        switch (defenseType)
        {
            case 0:
                cutDefense = 2 * monsterTotalDef;
                break;
            case 1:
                stabDefense = 2 * monsterTotalDef;
                break;
            default:
                impactDefense = 2 * monsterTotalDef;
                break;
        }
    }

    /// <summary>How many nudges the search may take; a reachable target needs a few hundred at most.</summary>
    public const int MaxNudges = 1_000_000;

    /// <summary>
    /// Three lines (cut, stab, impact) whose expected damage lies within one of <paramref name="attackEx"/>.
    /// The lines start as a ramp and are nudged one at a time, in turn, until the expectation fits; a
    /// nudge moves it by less than the window is wide, so a target of 0 or more is always reached. The
    /// search is bounded all the same: a target it cannot reach (below 0) is refused at once, and no data
    /// can make it run on for good.
    /// </summary>
    public static List<DamageLine> GenDamageLine(int attackEx, IRandom random)
    {
        if (attackEx < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(attackEx), attackEx, "no damage lines have a negative expected damage");
        }
        List<DamageLine> lines =
        [
            new DamageLine { DamageType = DamageTypeEnum.CUT },
            new DamageLine { DamageType = DamageTypeEnum.STAB },
            new DamageLine { DamageType = DamageTypeEnum.IMPACT },
        ];
        int start = attackEx >= 3 ? attackEx / 3 : 1;
        foreach (DamageLine line in lines)
        {
            InitOneLineAck(line, start);
        }
        for (int nudge = 0; nudge < MaxNudges; nudge++)
        {
            float ex = FireTable.GetEXFloat(lines);
            if (ex >= attackEx - 1 && ex <= attackEx + 1)
            {
                return lines;
            }
            ChangeOneLine(lines[nudge % lines.Count], ex < attackEx - 1, random);
        }
        throw new ArgumentOutOfRangeException(nameof(attackEx), attackEx, $"no damage lines found within one of this expected damage after {MaxNudges} nudges");
    }

    /// <summary>A ramp that ends at <paramref name="start"/> on the top fire level; level 0 stays 0.</summary>
    public static void InitOneLineAck(DamageLine damageLine, int start)
    {
        for (int k = 1; k < DamageLine.FireLevels; k++)
        {
            damageLine.damages[k] = start - (DamageLine.FireLevels - 1 - k);
        }
    }

    /// <summary>Raises or lowers every level but 0 by 0..2; nothing goes below 0.</summary>
    public static void ChangeOneLine(DamageLine damageLine, bool addOrDec, IRandom r)
    {
        for (int k = 1; k < DamageLine.FireLevels; k++)
        {
            int d = r.Range(0, 3);
            int value = damageLine.damages[k] + (addOrDec ? d : -d);
            damageLine.damages[k] = Math.Max(0, value);
        }
    }
}
