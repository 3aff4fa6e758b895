using System.Text.Json;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;

namespace Wanderer.Game.Players;

/// <summary>
/// Items as saved. The count is taken as stored; an attached elixir is saved as its effects alone and
/// comes back with a count of 1, its time left is not stored.
/// </summary>
internal static class ItemSave
{
    private static readonly SaveRecord<Item, Draft> Record = new(
        new("goodsId", (o, i) => o.Indented.WriteNumberValue(i.goodsId), (ref r, ref d, key, records) => d.GoodsId = SaveJson.Int(ref r, key, 0, int.MaxValue), required: true),
        new("itemId", (o, i) => o.Indented.WriteNumberValue(i.itemData.itemId), (ref r, ref d, key, records) => d.Record = records.ItemRecord(SaveJson.Int(ref r, key)), required: true),
        // A weapon worn out in battle can be left below 0 (taken off before the next battle mends it); it fights bare-handed
        // the same at 0, which is a count the reader takes.
        new("num", (o, i) => o.Indented.WriteNumberValue(Math.Max(0, i.num)), (ref r, ref d, key, records) => d.Num = SaveJson.Float(ref r, key, 0), required: true),
        new(
            "effectCellList",
            (o, i) => EffectSave.WriteList(o, i.effectCellList!),
            (ref r, ref d, key, records) => d.Effects = EffectSave.ReadList(ref r, key, records),
            writtenWhen: i => i.effectCellList is { Count: > 0 }),
        new(
            "addElixir",
            (o, i) => EffectSave.WriteList(o, i.addElixir!.effectCellList ?? []),
            (ref r, ref d, key, records) => d.Attached = EffectSave.ReadList(ref r, key, records),
            writtenWhen: i => i.addElixir is not null));

    public static void Write(SaveJsonWriter output, Item item) => Record.Write(output, item);

    public static void WriteList(SaveJsonWriter output, List<Item> items) => SaveValues.ArrayOf(output, items, Record.Write);

    public static Item Read(ref Utf8JsonReader reader, string where, Records records)
    {
        Draft draft = default;
        Record.ReadInto(ref reader, where, ref draft, records);
        var item = new Item(draft.GoodsId, draft.Record!, draft.Num) { effectCellList = draft.Effects };
        if (draft.Attached is not null)
        {
            item.addElixir = new Item(records.Registry.GetMedicine(), draft.Attached);
        }
        Check(item, records);
        return item;
    }

    /// <summary>What the rules make of every item: a brewed elixir has effects, only worn kinds take one, wear never exceeds new, stacks count whole pieces.</summary>
    private static void Check(Item item, Records records)
    {
        ItemData data = item.itemData;
        bool brewed = data == records.Registry.GetMedicine();
        if (brewed && item.effectCellList is not { Count: > 0 })
        {
            throw new UnreadableSaveException($"the elixir {item.goodsId} has no effects");
        }
        bool wears = item.IsWeapon() || item.IsArmor();
        if (item.addElixir is not null && !wears)
        {
            throw new UnreadableSaveException($"an elixir is attached to item {item.goodsId}, which is neither weapon nor armour");
        }
        if (wears && data.param1 > 0 && item.num > data.param1)
        {
            throw new UnreadableSaveException($"item {item.goodsId} has durability {item.num}, above its full {data.param1}");
        }
        if (data.canOverLay && data.itemId != ReservedItem.Money && item.num != MathF.Floor(item.num))
        {
            throw new UnreadableSaveException($"item {item.goodsId} counts {item.num} pieces");
        }
    }

    public static List<Item> ReadList(ref Utf8JsonReader reader, string where, Records records) => SaveJson.ListOf(ref reader, where, (ref Utf8JsonReader r, string w) => Read(ref r, w, records));

    private struct Draft
    {
        public int GoodsId;
        public ItemData? Record;
        public float Num;
        public List<MedicineEffectCell>? Effects;
        public List<MedicineEffectCell>? Attached;
    }
}
