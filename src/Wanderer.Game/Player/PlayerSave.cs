using System.Text.Json;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;

namespace Wanderer.Game.Players;

/// <summary>A player as written: he carries the version of the memory he is part of.</summary>
internal readonly record struct ModePlayer(Player Player, int MemVersion);

/// <summary>
/// One mode's player as saved. The current layout requires his members up to the owner's sets; the flat
/// layouts read the members they had (not the attached elixir, the killers or the achievements) and
/// require none.
/// </summary>
internal static class PlayerSave
{
    private static readonly SaveRecord<ModePlayer, Draft> Record = new(
        new("gameVersion", (o, v) => o.Indented.WriteNumberValue(v.MemVersion), null),
        new(
            "currentSoul",
            (o, v) => SoulSave.Write(o, v.Player.currentSoul ?? throw new InvalidOperationException("a dead player cannot be written")),
            (ref r, ref d, key, records) => d.Worn = SoulSave.Read(ref r, key, records),
            required: true),
        // A battle won in the round both fell leaves life below 0 until the next step ends him; the file says 0, which
        // ends him the same way and is a life the reader takes.
        new("life", (o, v) => o.Indented.WriteNumberValue(Math.Max(0, v.Player.life)), (ref r, ref d, key, records) => d.Player.life = SaveJson.Float(ref r, key, 0), required: true),
        new("sp", (o, v) => o.Indented.WriteNumberValue(v.Player.sp), (ref r, ref d, key, records) => d.Player.sp = SaveJson.Int(ref r, key, 0, int.MaxValue), required: true),
        new("hunger", (o, v) => o.Indented.WriteNumberValue(v.Player.hunger), (ref r, ref d, key, records) => d.Player.hunger = SaveJson.Int(ref r, key, 0, d.Player.totalHunger), required: true),
        new("areaRouter", (o, v) => SaveValues.Ints(o, v.Player.areaRouter), (ref r, ref d, key, records) => PlayerValues.ReadRoute(ref r, key, d.Player.areaRouter), required: true),
        new("ExploreArea", (o, v) => v.Player.ExploreArea.WriteJson(o), (ref r, ref d, key, records) => d.Player.ExploreArea = d.Player.ExploreArea.JsonToCalss(ref r), required: true),
        new("StoreItem", (o, v) => ItemSave.WriteList(o, v.Player.StoreItem), (ref r, ref d, key, records) => d.Player.StoreItem = ItemSave.ReadList(ref r, key, records), required: true),
        new("EquipWeapon", (o, v) => ItemSave.WriteList(o, v.Player.EquipWeapon), (ref r, ref d, key, records) => d.Player.EquipWeapon = ItemSave.ReadList(ref r, key, records), required: true),
        new("soulCreams", (o, v) => SoulSave.WriteList(o, v.Player.soulCreams), (ref r, ref d, key, records) => d.Player.soulCreams = SoulSave.ReadList(ref r, key, records), required: true),
        new("GOODSID", (o, v) => o.Indented.WriteNumberValue(v.Player.GOODSID), (ref r, ref d, key, records) => d.Player.GOODSID = SaveJson.Int(ref r, key, 0, int.MaxValue), required: true),
        new("SOULID", (o, v) => o.Indented.WriteNumberValue(v.Player.SOULID), (ref r, ref d, key, records) => d.Player.SOULID = SaveJson.Int(ref r, key, 0, int.MaxValue), required: true),
        new("hasMeetMonster", (o, v) => SaveValues.Ints(o, v.Player.hasMeetMonster), (ref r, ref d, key, records) => d.Player.hasMeetMonster = PlayerValues.ReadMonsters(ref r, key, records), required: true),
        new("ownMonster", (o, v) => SaveValues.Ints(o, v.Player.ownMonster), (ref r, ref d, key, records) => d.Player.ownMonster = PlayerValues.ReadMonsters(ref r, key, records), required: true),
        new("winCount", (o, v) => PlayerValues.WriteWins(o, v.Player.winCount), (ref r, ref d, key, records) => d.Player.winCount = PlayerValues.ReadWins(ref r, key, records)),
        new("liveTime", (o, v) => o.Indented.WriteNumberValue(v.Player.liveTime), (ref r, ref d, key, records) => d.Player.liveTime = SaveJson.Int(ref r, key, 0, int.MaxValue)),
        new(
            "addElixir",
            (o, v) => ItemSave.Write(o, v.Player.addElixir!),
            (ref r, ref d, key, records) => d.Player.addElixir = ItemSave.Read(ref r, key, records),
            writtenWhen: v => v.Player.addElixir is not null,
            readIn: SavedIn.Current),
        new(
            "beKilled",
            (o, v) => KillerSave.WriteList(o, v.Player.beKilled),
            (ref r, ref d, key, records) => d.Player.beKilled = KillerSave.ReadList(ref r, key, records),
            writtenWhen: v => v.Player.beKilled.Count > 0,
            readIn: SavedIn.Current),
        new(
            "achievement",
            (o, v) => PlayerValues.WriteAchievements(o, v.Player.achievements),
            (ref r, ref d, key, records) => d.Player.achievements = PlayerValues.ReadAchievements(ref r, key),
            writtenWhen: v => v.Player.achievements.Count > 0,
            readIn: SavedIn.Current));

    public static SaveRecord<ModePlayer, Draft> Members => Record;

    public static void Write(SaveJsonWriter output, ModePlayer player) => Record.Write(output, player);

    public static Player Read(ref Utf8JsonReader reader, string where, Records records)
    {
        var draft = new Draft(records);
        Record.ReadInto(ref reader, where, ref draft, records);
        return draft.Finish();
    }

    /// <summary>A player being read: a new one whose members are replaced as they come, and the worn soul as stored.</summary>
    internal sealed class Draft
    {
        public Draft(Records records)
        {
            Player = new Player(records);
            NewWornId = Player.currentSoul!.soulId;
        }

        public Player Player { get; }

        public SoulCream? Worn { get; set; }

        private int NewWornId { get; }

        /// <summary>
        /// The player, with the worn soul taken from the list: only a flat layout may lack a stored one,
        /// and then he wears the list's soul of the id a new player wears.
        /// </summary>
        public Player Finish()
        {
            Player.currentSoul = Worn is null ? Player.soulCreams.Find(s => s.soulId == NewWornId) ?? throw NotOwned(NewWornId) : WornSoul(Player, Worn);
            Check(Player);
            return Player;
        }

        /// <summary>The worn soul is the list's entry of that id, so that losing it on death removes it from the list.</summary>
        private static SoulCream WornSoul(Player player, SoulCream stored)
        {
            SoulCream? owned = player.soulCreams.Find(s => s.soulId == stored.soulId);
            return owned is not null && owned.MonsterData == stored.MonsterData ? owned : throw NotOwned(stored.soulId);
        }

        private static UnreadableSaveException NotOwned(int soulId) => new($"the worn soul {soulId} is not among the owned souls");

        /// <summary>What holds across one player's members: the money stack first, and counters ahead of every id they handed out.</summary>
        private static void Check(Player player)
        {
            if (player.StoreItem.Count == 0 || player.StoreItem[0].itemData.itemId != (int)ReservedItem.Money)
            {
                throw new UnreadableSaveException("the store does not start with the money stack");
            }
            if (player.StoreItem.Skip(1).Any(i => i.itemData.itemId == ReservedItem.Money))
            {
                throw new UnreadableSaveException("the store holds a second money stack");
            }
            if (player.EquipWeapon.Find(i => !(i.IsWeapon() || i.IsArmor() || i.IsSoulHandler())) is { } unworn)
            {
                throw new UnreadableSaveException($"item {unworn.goodsId} is worn, but is not a thing to wear");
            }
            if (player.addElixir is { } taken && !taken.IsElixir())
            {
                throw new UnreadableSaveException($"the taken elixir {taken.goodsId} is not an elixir");
            }
            IEnumerable<Item> held = player.StoreItem.Concat(player.EquipWeapon);
            if (player.addElixir is not null)
            {
                held = held.Append(player.addElixir);
            }
            int goods = held.Max(i => i.goodsId);
            if (player.GOODSID <= goods)
            {
                throw new UnreadableSaveException($"\"GOODSID\" {player.GOODSID} is not past goods id {goods} in use");
            }
            int souls = player.soulCreams.Max(s => s.soulId);
            if (player.SOULID <= souls)
            {
                throw new UnreadableSaveException($"\"SOULID\" {player.SOULID} is not past soul id {souls} in use");
            }
        }
    }
}
