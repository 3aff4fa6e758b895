/*
 * Stores a list of Monster as a JSON array and rebuilds each one from its monster id plus the
 * state that differs per fight. Reading gathers the members into a Draft, then constructs the
 * Monster from the looked-up record and the shared random source, and lays the saved state over
 * it. Equipment is delegated to ItemSave and overridden stats to OverrideSave.
 */
using System.Text.Json;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;

namespace Wanderer.Game.Players;

/// <summary>The monsters that killed the player, as saved. Their loot is drawn afresh; their rank colour is not stored.</summary>
internal static class KillerSave
{
    /// <summary>
    /// Life is read with a lower bound of 0, shieldLife with none. The last three members are left
    /// out when null, and those writtenWhen conditions are what justify the "!" in their writers.
    /// </summary>
    private static readonly SaveRecord<Monster, Draft> Record = new(
        new("MonsterData", (o, m) => o.Indented.WriteNumberValue(m.MonsterData.monsterId), (ref r, ref d, key, records) => d.Record = records.MonsterRecord(SaveJson.Int(ref r, key)), required: true),
        new("life", (o, m) => o.Indented.WriteNumberValue(m.life), (ref r, ref d, key, records) => d.Life = SaveJson.Float(ref r, key, 0), required: true),
        new("shieldLife", (o, m) => o.Indented.WriteNumberValue(m.shieldLife), (ref r, ref d, key, records) => d.ShieldLife = SaveJson.Float(ref r, key), required: true),
        new(
            "OverwriteMonsterData",
            (o, m) => OverrideSave.Write(o, m.OverwriteMonsterData!),
            (ref r, ref d, key, records) => d.Overrides = OverrideSave.Read(ref r, key, records),
            writtenWhen: m => m.OverwriteMonsterData is not null),
        new("weapon", (o, m) => ItemSave.Write(o, m.weapon!), (ref r, ref d, key, records) => d.Weapon = ItemSave.Read(ref r, key, records), writtenWhen: m => m.weapon is not null),
        new("armor", (o, m) => ItemSave.Write(o, m.armor!), (ref r, ref d, key, records) => d.Armor = ItemSave.Read(ref r, key, records), writtenWhen: m => m.armor is not null));

    public static void WriteList(SaveJsonWriter output, List<Monster> killers) => SaveValues.ArrayOf(output, killers, Record.Write);

    public static List<Monster> ReadList(ref Utf8JsonReader reader, string where, Records records) => SaveJson.ListOf(ref reader, where, (ref Utf8JsonReader r, string w) => Read(ref r, w, records));

    private static Monster Read(ref Utf8JsonReader reader, string where, Records records)
    {
        Draft draft = default;
        Record.ReadInto(ref reader, where, ref draft, records);
        // The initializer runs after the constructor, so saved values replace whatever it set.
        // That includes nulls: a killer stored without a weapon ends with weapon null.
        return new Monster(draft.Record!, records.Random)
        {
            life = draft.Life,
            shieldLife = draft.ShieldLife,
            OverwriteMonsterData = draft.Overrides,
            weapon = draft.Weapon,
            armor = draft.Armor,
        };
    }

    /// <summary>
    /// Holds the members until the object ends, because the constructor needs the record first and
    /// JSON members may come in another order.
    /// </summary>
    private struct Draft
    {
        public MonsterData? Record;
        public float Life;
        public float ShieldLife;
        public OverwriteMonsterData? Overrides;
        public Item? Weapon;
        public Item? Armor;
    }
}
