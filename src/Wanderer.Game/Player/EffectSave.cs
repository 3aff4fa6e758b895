/*
 * Turns lists of MedicineEffectCell into a JSON array with one object per effect, and back. One
 * static table of fields serves both directions: writing passes each cell to the table, reading
 * fills a Draft for each element and builds the cell from it afterwards. ItemSave uses it for an
 * item's own effects and for those of an attached elixir.
 */
using System.Text.Json;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;

namespace Wanderer.Game.Players;

/// <summary>An elixir's effects as saved, on an item or attached to a weapon.</summary>
internal static class EffectSave
{
    /// <summary>
    /// The kind is stored as its enum's integer, so renumbering MedicineEffectEnum would change the
    /// meaning of existing saves.
    /// </summary>
    private static readonly SaveRecord<MedicineEffectCell, Draft> Record = new(
        new("MedicineEffect", (o, e) => o.Indented.WriteNumberValue((int)e.MedicineEffect), (ref r, ref d, key, records) => d.Kind = SaveValues.Defined<MedicineEffectEnum>(SaveJson.Int(ref r, key), key), required: true),
        new("param", (o, e) => o.Indented.WriteNumberValue(e.param), (ref r, ref d, key, records) => d.Param = SaveJson.Int(ref r, key), required: true),
        new("effect", (o, e) => o.Indented.WriteNumberValue(e.effect), (ref r, ref d, key, records) => d.Strength = SaveJson.Float(ref r, key), required: true));

    public static void WriteList(SaveJsonWriter output, List<MedicineEffectCell> effects) => SaveValues.ArrayOf(output, effects, Record.Write);

    public static List<MedicineEffectCell> ReadList(ref Utf8JsonReader reader, string where, Records records) => SaveJson.ListOf(ref reader, where, (ref Utf8JsonReader r, string w) => Read(ref r, w, records));

    private static MedicineEffectCell Read(ref Utf8JsonReader reader, string where, Records records)
    {
        Draft draft = default;
        Record.ReadInto(ref reader, where, ref draft, records);
        return new MedicineEffectCell(draft.Kind, draft.Param, draft.Strength);
    }

    private struct Draft
    {
        public MedicineEffectEnum Kind;
        public int Param;
        public float Strength;
    }
}
