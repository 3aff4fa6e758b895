using Wanderer.Game.Scriptable;

namespace Wanderer.Game.GameLogic.Entity;

/// <summary>
/// Stats that replace a monster record's for one upgraded monster. An integer is set when it is 0 or
/// more (an override of 0 counts); the damage lines are set when present.
/// </summary>
public sealed class OverwriteMonsterData
{
    public const int NotSet = -1;

    public int totalLife = NotSet;
    public int spellShield = NotSet;
    public int shieldDefense = NotSet;
    public List<DamageLine>? damageLine;
    public int totalDefense = NotSet;
    public int cutDefense = NotSet;
    public int stabDefense = NotSet;
    public int impactDefense = NotSet;

    public static bool IsSet(int value) => value >= 0;

    /// <summary>The override's number where one is given and set, else the record's.</summary>
    public static int Pick(OverwriteMonsterData? overwrite, Func<OverwriteMonsterData, int> valueOf, int recordValue) =>
        overwrite is not null && IsSet(valueOf(overwrite)) ? valueOf(overwrite) : recordValue;

    /// <summary>The override's damage lines where they are present, else the record's.</summary>
    public static List<DamageLine> Pick(
        OverwriteMonsterData? overwrite, Func<OverwriteMonsterData, List<DamageLine>?> linesOf, List<DamageLine> recordLines) =>
        (overwrite is null ? null : linesOf(overwrite)) ?? recordLines;
}
