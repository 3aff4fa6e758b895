/*
 * Saves and loads souls through one member table, which fixes the written order and the checks on
 * reading. Reading fills a Draft first, because a SoulCream cannot be built until its monster
 * record is known. Lists go through the same single-soul code, then have their ids compared.
 */
using System.Text.Json;
using Wanderer.Game.Scriptable;

namespace Wanderer.Game.Players;

/// <summary>Souls as saved: the worn one and the owned list.</summary>
internal static class SoulSave
{
    /// <summary>
    /// The monster is stored as its id and looked up again while reading. Negative life is written
    /// as zero, so -2.5 becomes 0.
    /// </summary>
    private static readonly SaveRecord<SoulCream, Draft> Record = new(
        new("soulId", (o, s) => o.Indented.WriteNumberValue(s.soulId), (ref r, ref d, key, records) => d.SoulId = SaveJson.Int(ref r, key, 0, int.MaxValue), required: true),
        new("monsterId", (o, s) => o.Indented.WriteNumberValue(s.MonsterData.monsterId), (ref r, ref d, key, records) => d.Monster = records.MonsterRecord(SaveJson.Int(ref r, key)), required: true),
        new("life", (o, s) => o.Indented.WriteNumberValue(Math.Max(0, s.life)), (ref r, ref d, key, records) => d.Life = SaveJson.Float(ref r, key, 0), required: true));

    public static void Write(SaveJsonWriter output, SoulCream soul) => Record.Write(output, soul);

    public static void WriteList(SaveJsonWriter output, List<SoulCream> souls) => SaveValues.ArrayOf(output, souls, Record.Write);

    public static SoulCream Read(ref Utf8JsonReader reader, string where, Records records)
    {
        Draft draft = default;
        Record.ReadInto(ref reader, where, ref draft, records);
        // Monster is set here, since ReadInto throws when a required member is missing. The
        // constructor fills life to the monster's total, and the initializer then replaces it with
        // the saved value.
        return new SoulCream(draft.Monster!) { soulId = draft.SoulId, life = draft.Life };
    }

    /// <summary>Soul ids are handed out by the owner's counter, so two souls never share one.</summary>
    public static List<SoulCream> ReadList(ref Utf8JsonReader reader, string where, Records records)
    {
        List<SoulCream> list = SaveJson.ListOf(ref reader, where, (ref Utf8JsonReader r, string w) => Read(ref r, w, records));
        var ids = new HashSet<int>();
        foreach (SoulCream soul in list)
        {
            if (!ids.Add(soul.soulId))
            {
                throw new UnreadableSaveException($"two souls have the id {soul.soulId}");
            }
        }
        return list;
    }

    private struct Draft
    {
        public int SoulId;
        public MonsterData? Monster;
        public float Life;
    }
}
