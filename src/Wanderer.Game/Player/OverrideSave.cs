/*
 * Stores the stats that replace those of a monster's record, leaving out the ones not set. Seven
 * integer stats share the Override helper, while the damage lines have their own reader because
 * their types are implied by position. KillerSave calls Write only for a monster that has
 * overrides, and Read when the member is present.
 */
using System.Text.Json;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;

namespace Wanderer.Game.Players;

/// <summary>
/// A killer's overrides of its record as saved. Only the overrides that are set (0 or more) are written:
/// a value below 0 means "no override", so one read is refused.
/// </summary>
internal static class OverrideSave
{
    /// <summary>
    /// Value and draft are the same class here, so the setters change the object being read
    /// directly, with no copying step at the end.
    /// </summary>
    private static readonly SaveRecord<OverwriteMonsterData, OverwriteMonsterData> Record = new(
        Override("totalLife", o => o.totalLife, (o, v) => o.totalLife = v),
        Override("spellShield", o => o.spellShield, (o, v) => o.spellShield = v),
        Override("shieldDefense", o => o.shieldDefense, (o, v) => o.shieldDefense = v),
        Override("totalDefense", o => o.totalDefense, (o, v) => o.totalDefense = v),
        Override("cutDefense", o => o.cutDefense, (o, v) => o.cutDefense = v),
        Override("stabDefense", o => o.stabDefense, (o, v) => o.stabDefense = v),
        Override("impactDefense", o => o.impactDefense, (o, v) => o.impactDefense = v),
        new(
            "damageLine",
            (o, v) => SaveValues.ArrayOf(o, v.damageLine!, (lines, line) => SaveValues.Ints(lines, line.damages)),
            (ref r, ref d, key, records) => d.damageLine = ReadDamageLines(ref r, key),
            writtenWhen: v => v.damageLine is not null));

    public static void Write(SaveJsonWriter output, OverwriteMonsterData overrides) => Record.Write(output, overrides);

    public static OverwriteMonsterData Read(ref Utf8JsonReader reader, string where, Records records)
    {
        // Members absent from the save keep the value a new object starts with.
        var overrides = new OverwriteMonsterData();
        Record.ReadInto(ref reader, where, ref overrides, records);
        return overrides;
    }

    /// <summary>
    /// Builds one optional integer member. A stat of 0 counts as set and is written; -1 is left
    /// out, and a stored -1 falls below the reader's minimum of 0.
    /// </summary>
    private static SaveField<OverwriteMonsterData, OverwriteMonsterData> Override(string key, Func<OverwriteMonsterData, int> get, Action<OverwriteMonsterData, int> set) =>
        new(
            key,
            (o, v) => o.Indented.WriteNumberValue(get(v)),
            (ref r, ref d, k, records) => set(d, SaveJson.Int(ref r, k, 0, int.MaxValue)),
            writtenWhen: v => OverwriteMonsterData.IsSet(get(v)));

    /// <summary>Override lines are always made cut, stab, impact: exactly those three, each of nine damages of 0 or more.</summary>
    private static List<DamageLine> ReadDamageLines(ref Utf8JsonReader reader, string where)
    {
        // The writer stores only the damages of each line, so this order is part of the format:
        // stored[1] becomes the STAB line. Reordering the array would swap damages between types
        // in existing saves.
        DamageTypeEnum[] types = [DamageTypeEnum.CUT, DamageTypeEnum.STAB, DamageTypeEnum.IMPACT];
        List<List<int>> stored = SaveJson.ListOf(ref reader, where, (ref Utf8JsonReader r, string w) => SaveJson.Ints(ref r, w, 0, int.MaxValue));
        // Checked before the loop, which indexes stored by type: two lines would run past its end,
        // and a fourth would be dropped unnoticed.
        if (stored.Count != types.Length)
        {
            throw new UnreadableSaveException($"\"{where}\" holds {stored.Count} lines, not {types.Length}");
        }
        var lines = new List<DamageLine>(types.Length);
        for (int i = 0; i < types.Length; i++)
        {
            if (stored[i].Count != DamageLine.FireLevels)
            {
                throw new UnreadableSaveException($"a damage line holds {stored[i].Count} damages, not {DamageLine.FireLevels}");
            }
            lines.Add(new DamageLine { DamageType = types[i], damages = [.. stored[i]] });
        }
        return lines;
    }
}
