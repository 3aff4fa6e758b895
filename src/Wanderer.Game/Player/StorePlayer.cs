using System.Collections.Immutable;
using System.Globalization;
using System.Text.Json;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Players;

/// <summary>
/// Writes the play memory as one JSON document straight onto a stream and reads it back straight from
/// its bytes, migrating the two older layouts. Writers emit the keys in a fixed order; readers take them
/// in any order. The reader refuses what the game can never have written (ids without a record, counts
/// and progress the rules cannot reach, ids the counters have not handed out yet) by raising
/// <see cref="UnreadableSaveException"/>, and then leaves the memory as it was.
/// </summary>
public sealed class StorePlayer
{
    private static readonly ImmutableArray<string> RequiredPlayerKeys =
        ["currentSoul", "life", "sp", "hunger", "areaRouter", "ExploreArea", "StoreItem", "EquipWeapon", "soulCreams", "GOODSID", "SOULID", "hasMeetMonster", "ownMonster"];

    private static readonly ImmutableArray<(string Key, Func<OverwriteMonsterData, int> Get, Action<OverwriteMonsterData, int> Set)> OverrideFields =
    [
        ("totalLife", o => o.totalLife, (o, v) => o.totalLife = v),
        ("spellShield", o => o.spellShield, (o, v) => o.spellShield = v),
        ("shieldDefense", o => o.shieldDefense, (o, v) => o.shieldDefense = v),
        ("totalDefense", o => o.totalDefense, (o, v) => o.totalDefense = v),
        ("cutDefense", o => o.cutDefense, (o, v) => o.cutDefense = v),
        ("stabDefense", o => o.stabDefense, (o, v) => o.stabDefense = v),
        ("impactDefense", o => o.impactDefense, (o, v) => o.impactDefense = v),
    ];

    /// <summary>The names written once per soul, item and effect, encoded once: a large memory writes thousands of them.</summary>
    private static class Names
    {
        public static readonly JsonEncodedText SoulId = JsonEncodedText.Encode("soulId");
        public static readonly JsonEncodedText MonsterId = JsonEncodedText.Encode("monsterId");
        public static readonly JsonEncodedText Life = JsonEncodedText.Encode("life");
        public static readonly JsonEncodedText GoodsId = JsonEncodedText.Encode("goodsId");
        public static readonly JsonEncodedText ItemId = JsonEncodedText.Encode("itemId");
        public static readonly JsonEncodedText Num = JsonEncodedText.Encode("num");
        public static readonly JsonEncodedText EffectCellList = JsonEncodedText.Encode("effectCellList");
        public static readonly JsonEncodedText AddElixir = JsonEncodedText.Encode("addElixir");
        public static readonly JsonEncodedText MedicineEffect = JsonEncodedText.Encode("MedicineEffect");
        public static readonly JsonEncodedText Param = JsonEncodedText.Encode("param");
        public static readonly JsonEncodedText Effect = JsonEncodedText.Encode("effect");
    }

    /// <summary>The memory version the reader produces.</summary>
    public int shouldVersion = 2;

    public PlayerMem playerMem;

    private int lastSize = 16 * 1024;

    /// <summary>Kept from save to save (all on the main thread), with its buffers.</summary>
    private SaveJsonWriter? output;

    public StorePlayer(PlayerMem playerMem)
    {
        this.playerMem = playerMem;
    }

    /// <summary>What the memory is built from: the records ids are checked against, the settings, the chance.</summary>
    private Records Records => playerMem.Records;

    // ---- the document ----

    /// <summary>
    /// Writes the memory onto <paramref name="stream"/> as indented text. The other mode's player may have
    /// died and been left on the death screen by a mode change; he is reborn in his first soul first,
    /// since a player is stored with his soul.
    /// </summary>
    public void SavePlayer(Stream stream)
    {
        RebornIfDead(playerMem.GetOtherPlayer());
        SaveJsonWriter output = Output(stream);
        Utf8JsonWriter writer = output.Indented;
        writer.WriteStartObject();
        writer.WriteNumber("memVersion", playerMem.memVersion);
        writer.WriteString("gameVersion", Records.GameVersion);
        writer.WriteNumber("currentMode", playerMem.currentMode);
        writer.WritePropertyName("worldPiece");
        HashToArray(writer, playerMem.worldPiece);
        writer.WriteNumber("story", playerMem.story);
        writer.WritePropertyName("storyBunch");
        StoreStoryBunch(writer, playerMem.storyBunch);
        writer.WritePropertyName("easyMode");
        SaveOneModePlayer(output, playerMem.easyMode);
        writer.WritePropertyName("normalMode");
        SaveOneModePlayer(output, playerMem.normalMode);
        writer.WriteNumber("totalSp", playerMem.totalSp);
        writer.WriteEndObject();
        output.Flush();
        // The buffers stay for the next save; the stream does not.
        output.Reset(Stream.Null);
    }

    private SaveJsonWriter Output(Stream stream)
    {
        if (output is null)
        {
            output = new SaveJsonWriter(stream);
        }
        else
        {
            output.Reset(stream);
        }
        return output;
    }

    /// <summary>
    /// The document's bytes, taken now: what the autosave hands to its writer thread. The buffer starts at
    /// the last document's size, so that a large memory does not pay for growing it again and again.
    /// </summary>
    public byte[] SavePlayer()
    {
        using var bytes = new MemoryStream(lastSize + (lastSize / 8));
        SavePlayer(bytes);
        lastSize = (int)bytes.Length;
        return bytes.ToArray();
    }

    /// <summary>
    /// Fills the memory from a document in any of the three layouts and says which it was; on failure the
    /// memory is unchanged. A document with the current layout's players is never taken for an older one.
    /// </summary>
    public SaveLayout ReadPlayer(ReadOnlySpan<byte> utf8)
    {
        try
        {
            SaveLayout layout = LayoutOf(utf8);
            Utf8JsonReader reader = SaveJson.Open(utf8);
            var read = new PlayerMem(Records);
            if (layout == SaveLayout.Current)
            {
                ReadCurrent(ref reader, read);
            }
            else
            {
                read.easyMode = OldPlayerRead(ref reader, read, layout);
            }
            SaveJson.End(ref reader);
            read.memVersion = shouldVersion;
            CheckShared(read);
            Adopt(read);
            return layout;
        }
        catch (JsonException e)
        {
            throw new UnreadableSaveException("not JSON: " + e.Message);
        }
    }

    // ---- one player ----

    public void SaveOneModePlayer(SaveJsonWriter output, Player player)
    {
        SoulCream worn = player.currentSoul ?? throw new InvalidOperationException("a dead player cannot be written");
        Utf8JsonWriter writer = output.Indented;
        writer.WriteStartObject();
        writer.WriteNumber("gameVersion", playerMem.memVersion);
        writer.WritePropertyName("currentSoul");
        StoreSoulCream(writer, worn);
        writer.WriteNumber("life", player.life);
        writer.WriteNumber("sp", player.sp);
        writer.WriteNumber("hunger", player.hunger);
        writer.WritePropertyName("areaRouter");
        IntsToArray(writer, player.areaRouter);
        writer.WritePropertyName("ExploreArea");
        player.ExploreArea.WriteJson(output);
        writer.WritePropertyName("StoreItem");
        StoreItems(writer, player.StoreItem);
        writer.WritePropertyName("EquipWeapon");
        StoreItems(writer, player.EquipWeapon);
        writer.WritePropertyName("soulCreams");
        StoreSoulCream(writer, player.soulCreams);
        writer.WriteNumber("GOODSID", player.GOODSID);
        writer.WriteNumber("SOULID", player.SOULID);
        writer.WritePropertyName("hasMeetMonster");
        HashToArray(writer, player.hasMeetMonster);
        writer.WritePropertyName("ownMonster");
        HashToArray(writer, player.ownMonster);
        writer.WritePropertyName("winCount");
        IntDictToArray(writer, player.winCount);
        writer.WriteNumber("liveTime", player.liveTime);
        if (player.addElixir is not null)
        {
            writer.WritePropertyName("addElixir");
            StoreItem(writer, player.addElixir);
        }
        if (player.beKilled.Count > 0)
        {
            writer.WritePropertyName("beKilled");
            StoreMonsters(writer, player.beKilled);
        }
        if (player.achievements.Count > 0)
        {
            writer.WritePropertyName("achievement");
            StoreAchievement(writer, player.achievements);
        }
        writer.WriteEndObject();
    }

    public Player ReadOneModePlayer(ref Utf8JsonReader reader, string where)
    {
        var player = new Player(Records);
        SoulCream? worn = null;
        HashSet<string> seen = SaveJson.Members(ref reader, where, (ref Utf8JsonReader r, string key) =>
        {
            switch (key)
            {
                case "addElixir":
                    player.addElixir = ReadItem(ref r, key);
                    return true;
                case "beKilled":
                    player.beKilled = ReadMonsters(ref r);
                    return true;
                case "achievement":
                    player.achievements = ReadAchievement(ref r);
                    return true;
                default:
                    return ReadPlayerMember(ref r, key, player, ref worn);
            }
        });
        foreach (string key in RequiredPlayerKeys)
        {
            if (!seen.Contains(key))
            {
                throw SaveJson.Missing(key);
            }
        }
        player.currentSoul = WornSoul(player, worn!);
        CheckPlayer(player);
        return player;
    }

    /// <summary>
    /// The old flat layout of one player at the top of the document; every key is optional, the story
    /// progress goes into <paramref name="mem"/>. Without a stored worn soul he wears soul 1 of the list read.
    /// </summary>
    public Player OldPlayerRead(ref Utf8JsonReader reader, PlayerMem mem, SaveLayout layout)
    {
        // Version 1 marks its mode; the oldest layout has none, and play goes on with a new normal-mode player.
        mem.currentMode = layout == SaveLayout.Version1 ? PlayerMem.EasyMode : PlayerMem.NormalMode;
        var player = new Player(Records);
        int newWornId = player.currentSoul!.soulId;
        SoulCream? worn = null;
        SaveJson.Members(ref reader, "the document", (ref Utf8JsonReader r, string key) =>
        {
            if (key == "currentMode" && layout == SaveLayout.Version1)
            {
                mem.currentMode = SaveJson.Int(ref r, key);
                return true;
            }
            return ReadSharedMember(ref r, key, mem) || ReadPlayerMember(ref r, key, player, ref worn);
        });
        player.currentSoul = worn is null ? player.soulCreams.Find(s => s.soulId == newWornId) ?? throw NotOwned(newWornId) : WornSoul(player, worn);
        CheckPlayer(player);
        return player;
    }

    // ---- souls ----

    public void StoreSoulCream(Utf8JsonWriter writer, SoulCream soulCream)
    {
        writer.WriteStartObject();
        writer.WriteNumber(Names.SoulId, soulCream.soulId);
        writer.WriteNumber(Names.MonsterId, soulCream.MonsterData.monsterId);
        writer.WriteNumber(Names.Life, soulCream.life);
        writer.WriteEndObject();
    }

    public void StoreSoulCream(Utf8JsonWriter writer, List<SoulCream> list) => ArrayOf(writer, list, StoreSoulCream);

    public SoulCream ReadSoulCream(ref Utf8JsonReader reader, string where)
    {
        int? soulId = null;
        MonsterData? monster = null;
        float? life = null;
        SaveJson.Members(ref reader, where, (ref Utf8JsonReader r, string key) =>
        {
            switch (key)
            {
                case "soulId":
                    soulId = SaveJson.Int(ref r, key, 0, int.MaxValue);
                    return true;
                case "monsterId":
                    monster = MonsterRecord(SaveJson.Int(ref r, key));
                    return true;
                case "life":
                    life = SaveJson.Float(ref r, key, 0);
                    return true;
                default:
                    return false;
            }
        });
        return new SoulCream(SaveJson.Required(monster, "monsterId"))
        {
            soulId = SaveJson.Required(soulId, "soulId"),
            life = SaveJson.Required(life, "life"),
        };
    }

    /// <summary>Soul ids are handed out by the owner's counter, so two souls never share one.</summary>
    public List<SoulCream> ReadSoulCream(ref Utf8JsonReader reader)
    {
        List<SoulCream> list = SaveJson.ListOf(ref reader, "soulCreams", ReadSoulCream);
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

    // ---- items and elixir effects ----

    public void StoreItem(Utf8JsonWriter writer, Item item)
    {
        writer.WriteStartObject();
        writer.WriteNumber(Names.GoodsId, item.goodsId);
        writer.WriteNumber(Names.ItemId, item.itemData.itemId);
        writer.WriteNumber(Names.Num, item.num);
        if (item.effectCellList is { Count: > 0 } effects)
        {
            writer.WritePropertyName(Names.EffectCellList);
            StoreMedicineEffectList(writer, effects);
        }
        if (item.addElixir is not null)
        {
            writer.WritePropertyName(Names.AddElixir);
            StoreMedicineEffectList(writer, item.addElixir.effectCellList ?? []);
        }
        writer.WriteEndObject();
    }

    public void StoreItems(Utf8JsonWriter writer, List<Item> items) => ArrayOf(writer, items, StoreItem);

    /// <summary>The count is taken as stored; an attached elixir comes back with a count of 1, its time left is not stored.</summary>
    public Item ReadItem(ref Utf8JsonReader reader, string where)
    {
        int? goodsId = null;
        ItemData? record = null;
        float? num = null;
        List<MedicineEffectCell>? effects = null;
        List<MedicineEffectCell>? attached = null;
        SaveJson.Members(ref reader, where, (ref Utf8JsonReader r, string key) =>
        {
            switch (key)
            {
                case "goodsId":
                    goodsId = SaveJson.Int(ref r, key, 0, int.MaxValue);
                    return true;
                case "itemId":
                    record = ItemRecord(SaveJson.Int(ref r, key));
                    return true;
                case "num":
                    num = SaveJson.Float(ref r, key, 0);
                    return true;
                case "effectCellList":
                    effects = ReadMedicineEffectList(ref r, key);
                    return true;
                case "addElixir":
                    attached = ReadMedicineEffectList(ref r, key);
                    return true;
                default:
                    return false;
            }
        });
        var item = new Item(SaveJson.Required(goodsId, "goodsId"), SaveJson.Required(record, "itemId"), SaveJson.Required(num, "num"))
        {
            effectCellList = effects,
        };
        if (attached is not null)
        {
            item.addElixir = new Item(Records.Registry.GetMedicine(), attached);
        }
        return item;
    }

    public List<Item> ReadItems(ref Utf8JsonReader reader, string where) => SaveJson.ListOf(ref reader, where, ReadItem);

    public void StoreMedicineEffectCell(Utf8JsonWriter writer, MedicineEffectCell medicineEffectCell)
    {
        writer.WriteStartObject();
        writer.WriteNumber(Names.MedicineEffect, (int)medicineEffectCell.MedicineEffect);
        writer.WriteNumber(Names.Param, medicineEffectCell.param);
        writer.WriteNumber(Names.Effect, medicineEffectCell.effect);
        writer.WriteEndObject();
    }

    public void StoreMedicineEffectList(Utf8JsonWriter writer, List<MedicineEffectCell> list) => ArrayOf(writer, list, StoreMedicineEffectCell);

    public MedicineEffectCell ReadMedicineEffectCell(ref Utf8JsonReader reader, string where)
    {
        MedicineEffectEnum? kind = null;
        int? param = null;
        float? strength = null;
        SaveJson.Members(ref reader, where, (ref Utf8JsonReader r, string key) =>
        {
            switch (key)
            {
                case "MedicineEffect":
                    kind = Defined<MedicineEffectEnum>(SaveJson.Int(ref r, key), key);
                    return true;
                case "param":
                    param = SaveJson.Int(ref r, key);
                    return true;
                case "effect":
                    strength = SaveJson.Float(ref r, key);
                    return true;
                default:
                    return false;
            }
        });
        return new MedicineEffectCell(SaveJson.Required(kind, "MedicineEffect"), SaveJson.Required(param, "param"), SaveJson.Required(strength, "effect"));
    }

    public List<MedicineEffectCell> ReadMedicineEffectList(ref Utf8JsonReader reader, string where) =>
        SaveJson.ListOf(ref reader, where, ReadMedicineEffectCell);

    // ---- killers ----

    public void StoreMonster(Utf8JsonWriter writer, Monster monster)
    {
        writer.WriteStartObject();
        writer.WriteNumber("MonsterData", monster.MonsterData.monsterId);
        writer.WriteNumber("life", monster.life);
        writer.WriteNumber("shieldLife", monster.shieldLife);
        if (monster.OverwriteMonsterData is not null)
        {
            writer.WritePropertyName("OverwriteMonsterData");
            StoreOverwriteMonsterData(writer, monster.OverwriteMonsterData);
        }
        if (monster.weapon is not null)
        {
            writer.WritePropertyName("weapon");
            StoreItem(writer, monster.weapon);
        }
        if (monster.armor is not null)
        {
            writer.WritePropertyName("armor");
            StoreItem(writer, monster.armor);
        }
        writer.WriteEndObject();
    }

    public void StoreMonsters(Utf8JsonWriter writer, List<Monster> list) => ArrayOf(writer, list, StoreMonster);

    /// <summary>Its loot is drawn afresh; its rank colour is not stored.</summary>
    public Monster ReadMonster(ref Utf8JsonReader reader, string where)
    {
        MonsterData? record = null;
        float? life = null;
        float? shieldLife = null;
        OverwriteMonsterData? overrides = null;
        Item? weapon = null;
        Item? armor = null;
        SaveJson.Members(ref reader, where, (ref Utf8JsonReader r, string key) =>
        {
            switch (key)
            {
                case "MonsterData":
                    record = MonsterRecord(SaveJson.Int(ref r, key));
                    return true;
                case "life":
                    life = SaveJson.Float(ref r, key, 0);
                    return true;
                case "shieldLife":
                    shieldLife = SaveJson.Float(ref r, key);
                    return true;
                case "OverwriteMonsterData":
                    overrides = ReadimpactOverwriteMonsterData(ref r);
                    return true;
                case "weapon":
                    weapon = ReadItem(ref r, key);
                    return true;
                case "armor":
                    armor = ReadItem(ref r, key);
                    return true;
                default:
                    return false;
            }
        });
        return new Monster(SaveJson.Required(record, "MonsterData"), Records.Random)
        {
            life = SaveJson.Required(life, "life"),
            shieldLife = SaveJson.Required(shieldLife, "shieldLife"),
            OverwriteMonsterData = overrides,
            weapon = weapon,
            armor = armor,
        };
    }

    public List<Monster> ReadMonsters(ref Utf8JsonReader reader) => SaveJson.ListOf(ref reader, "beKilled", ReadMonster);

    /// <summary>Only the overrides that are set (0 or more) are written.</summary>
    public void StoreOverwriteMonsterData(Utf8JsonWriter writer, OverwriteMonsterData overwriteMonsterData)
    {
        writer.WriteStartObject();
        foreach ((string key, Func<OverwriteMonsterData, int> get, _) in OverrideFields)
        {
            int value = get(overwriteMonsterData);
            if (OverwriteMonsterData.IsSet(value))
            {
                writer.WriteNumber(key, value);
            }
        }
        if (overwriteMonsterData.damageLine is not null)
        {
            writer.WritePropertyName("damageLine");
            StoreDamageLine(writer, overwriteMonsterData.damageLine);
        }
        writer.WriteEndObject();
    }

    /// <summary>A value below 0 means "no override" and is never written, so one read is refused.</summary>
    public OverwriteMonsterData ReadimpactOverwriteMonsterData(ref Utf8JsonReader reader)
    {
        var overrides = new OverwriteMonsterData();
        SaveJson.Members(ref reader, "OverwriteMonsterData", (ref Utf8JsonReader r, string key) =>
        {
            foreach ((string name, _, Action<OverwriteMonsterData, int> set) in OverrideFields)
            {
                if (name == key)
                {
                    set(overrides, SaveJson.Int(ref r, key, 0, int.MaxValue));
                    return true;
                }
            }
            if (key == "damageLine")
            {
                overrides.damageLine = ReadDmageLine(ref r);
                return true;
            }
            return false;
        });
        return overrides;
    }

    public void StoreDamageLine(Utf8JsonWriter writer, List<DamageLine> damageLines) =>
        ArrayOf(writer, damageLines, (w, line) => IntsToArray(w, line.damages));

    /// <summary>Override lines are always made cut, stab, impact: exactly those three, each of nine damages of 0 or more.</summary>
    public List<DamageLine> ReadDmageLine(ref Utf8JsonReader reader)
    {
        DamageTypeEnum[] types = [DamageTypeEnum.CUT, DamageTypeEnum.STAB, DamageTypeEnum.IMPACT];
        List<List<int>> stored = SaveJson.ListOf(ref reader, "damageLine", (ref Utf8JsonReader r, string where) => SaveJson.Ints(ref r, where, 0, int.MaxValue));
        if (stored.Count != types.Length)
        {
            throw new UnreadableSaveException($"\"damageLine\" holds {stored.Count} lines, not {types.Length}");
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

    // ---- achievements, story progress, sets and maps ----

    public void StoreAchievement(Utf8JsonWriter writer, List<Achievement> achievements) =>
        ArrayOf(writer, achievements, (w, achievement) => w.WriteNumberValue((int)achievement));

    public List<Achievement> ReadAchievement(ref Utf8JsonReader reader) =>
        [.. SaveJson.Ints(ref reader, "achievement").Select(a => Defined<Achievement>(a, "achievement"))];

    public void StoreStoryBunch(Utf8JsonWriter writer, Dictionary<int, int> storyBunch)
    {
        writer.WriteStartObject();
        foreach ((int bunchId, int told) in storyBunch)
        {
            writer.WriteNumber(bunchId.ToString(CultureInfo.InvariantCulture), told);
        }
        writer.WriteEndObject();
    }

    /// <summary>
    /// One entry per bunch of the story line, in its order; a bunch the object lacks has told nothing, and
    /// members for bunches the story line does not have are dropped. No bunch has told more than it holds.
    /// </summary>
    public Dictionary<int, int> ReadStoryBunch(ref Utf8JsonReader reader)
    {
        Dictionary<int, int> progress = ReadStoryBunch();
        Dictionary<string, Storybunch> bunches = Records.Registry.GetStoryLine().allBunch.ToDictionary(b => b.storyBunchId.ToString(CultureInfo.InvariantCulture));
        SaveJson.Members(ref reader, "storyBunch", (ref Utf8JsonReader r, string key) =>
        {
            if (!bunches.TryGetValue(key, out Storybunch? bunch))
            {
                return false;
            }
            progress[bunch.storyBunchId] = SaveJson.Int(ref r, "storyBunch", 0, bunch.storyBunchCells.Count);
            return true;
        });
        return progress;
    }

    /// <summary>The progress of a memory without a stored one: every bunch of the story line at 0.</summary>
    public Dictionary<int, int> ReadStoryBunch() => Records.Registry.GetStoryLine().allBunch.ToDictionary(b => b.storyBunchId, _ => 0);

    /// <summary>The map flattened into pairs: id, count, id, count, ...</summary>
    public void IntDictToArray(Utf8JsonWriter writer, Dictionary<int, int> keyValuePairs)
    {
        writer.WriteStartArray();
        foreach ((int key, int value) in keyValuePairs)
        {
            writer.WriteNumberValue(key);
            writer.WriteNumberValue(value);
        }
        writer.WriteEndArray();
    }

    /// <summary>Win counts: each a monster with a record, counted once, won at least once.</summary>
    public Dictionary<int, int> ArrayToIntDict(ref Utf8JsonReader reader)
    {
        List<int> flat = SaveJson.Ints(ref reader, "winCount");
        if (flat.Count % 2 != 0)
        {
            throw new UnreadableSaveException($"\"winCount\" holds {flat.Count} numbers, not pairs");
        }
        var map = new Dictionary<int, int>();
        for (int i = 0; i < flat.Count; i += 2)
        {
            int monster = MonsterRecord(flat[i]).monsterId;
            int wins = flat[i + 1] >= 1 ? flat[i + 1] : throw new UnreadableSaveException($"monster {monster} is won {flat[i + 1]} times");
            if (!map.TryAdd(monster, wins))
            {
                throw new UnreadableSaveException($"\"winCount\" counts monster {monster} twice");
            }
        }
        return map;
    }

    public void HashToArray(Utf8JsonWriter writer, HashSet<int> ints) => IntsToArray(writer, ints);

    /// <summary>A set of monster ids, each with a record.</summary>
    public HashSet<int> ArrayToHash(ref Utf8JsonReader reader, string where) => SaveJson.IntSet(ref reader, where, 0, MonsterCount - 1);

    /// <summary>Clears the given list and appends the stored route: the root first, then sub-area positions.</summary>
    public void JArrayToIntList(ref Utf8JsonReader reader, List<int> ints)
    {
        List<int> read = SaveJson.Ints(ref reader, "areaRouter", 0, int.MaxValue);
        if (read.Count == 0 || read[0] != 0)
        {
            throw new UnreadableSaveException("\"areaRouter\" does not start at the root");
        }
        ints.Clear();
        ints.AddRange(read);
    }

    // ---- shared reading and writing ----

    private static void IntsToArray(Utf8JsonWriter writer, IEnumerable<int> values) => ArrayOf(writer, values, (w, value) => w.WriteNumberValue(value));

    private static void ArrayOf<T>(Utf8JsonWriter writer, IEnumerable<T> values, Action<Utf8JsonWriter, T> write)
    {
        writer.WriteStartArray();
        foreach (T value in values)
        {
            write(writer, value);
        }
        writer.WriteEndArray();
    }

    /// <summary>Which layout the document has, from its top-level names alone: the players of the current one win over any version mark.</summary>
    private static SaveLayout LayoutOf(ReadOnlySpan<byte> utf8)
    {
        Utf8JsonReader reader = SaveJson.Open(utf8);
        SaveJson.StartObject(ref reader, "the document");
        bool players = false;
        bool marked = false;
        int? version = null;
        while (SaveJson.MoreMembers(ref reader))
        {
            if (reader.ValueTextEquals("easyMode") || reader.ValueTextEquals("normalMode"))
            {
                players = true;
            }
            else if (reader.ValueTextEquals("memVersion"))
            {
                marked = true;
                reader.Read();
                version = reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int v) ? v : null;
            }
            reader.Skip();
        }
        return players || (marked && version != 1) ? SaveLayout.Current : marked ? SaveLayout.Version1 : SaveLayout.Oldest;
    }

    private void ReadCurrent(ref Utf8JsonReader reader, PlayerMem read)
    {
        read.currentMode = PlayerMem.EasyMode;
        read.storyBunch = ReadStoryBunch();
        int? version = null;
        HashSet<string> seen = SaveJson.Members(ref reader, "the document", (ref Utf8JsonReader r, string key) =>
        {
            switch (key)
            {
                case "memVersion":
                    version = SaveJson.Int(ref r, key);
                    return true;
                case "currentMode":
                    read.currentMode = SaveJson.Int(ref r, key);
                    return true;
                case "easyMode":
                    read.easyMode = ReadOneModePlayer(ref r, key);
                    return true;
                case "normalMode":
                    read.normalMode = ReadOneModePlayer(ref r, key);
                    return true;
                default:
                    return ReadSharedMember(ref r, key, read);
            }
        });
        foreach (string key in (string[])["easyMode", "normalMode", "worldPiece", "story", "totalSp"])
        {
            if (!seen.Contains(key))
            {
                throw SaveJson.Missing(key);
            }
        }
        if (version != shouldVersion)
        {
            throw version is null ? SaveJson.Missing("memVersion") : new UnreadableSaveException($"\"memVersion\" is {version} in a document of the current layout");
        }
    }

    /// <summary>The story progress both modes share, which the old flat layout keeps beside its one player.</summary>
    private bool ReadSharedMember(ref Utf8JsonReader reader, string key, PlayerMem mem)
    {
        switch (key)
        {
            case "worldPiece":
                mem.worldPiece = SaveJson.IntSet(ref reader, key, 0, PieceCount - 1);
                return true;
            case "story":
                mem.story = SaveJson.Int(ref reader, key, 0, Records.Registry.GetStoryLine().cells.Count);
                return true;
            case "storyBunch":
                mem.storyBunch = ReadStoryBunch(ref reader);
                return true;
            case "totalSp":
                mem.totalSp = SaveJson.Int(ref reader, key, 0, int.MaxValue);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The members both layouts give a player; false for a key that is not one of them.</summary>
    private bool ReadPlayerMember(ref Utf8JsonReader reader, string key, Player player, ref SoulCream? worn)
    {
        switch (key)
        {
            case "currentSoul":
                worn = ReadSoulCream(ref reader, key);
                break;
            case "life":
                player.life = SaveJson.Float(ref reader, key, 0);
                break;
            case "sp":
                player.sp = SaveJson.Int(ref reader, key, 0, int.MaxValue);
                break;
            case "hunger":
                player.hunger = SaveJson.Int(ref reader, key, 0, player.totalHunger);
                break;
            case "areaRouter":
                JArrayToIntList(ref reader, player.areaRouter);
                break;
            case "ExploreArea":
                player.ExploreArea = player.ExploreArea.JsonToCalss(ref reader);
                break;
            case "StoreItem":
                player.StoreItem = ReadItems(ref reader, key);
                break;
            case "EquipWeapon":
                player.EquipWeapon = ReadItems(ref reader, key);
                break;
            case "soulCreams":
                player.soulCreams = ReadSoulCream(ref reader);
                break;
            case "GOODSID":
                player.GOODSID = SaveJson.Int(ref reader, key, 0, int.MaxValue);
                break;
            case "SOULID":
                player.SOULID = SaveJson.Int(ref reader, key, 0, int.MaxValue);
                break;
            case "hasMeetMonster":
                player.hasMeetMonster = ArrayToHash(ref reader, key);
                break;
            case "ownMonster":
                player.ownMonster = ArrayToHash(ref reader, key);
                break;
            case "winCount":
                player.winCount = ArrayToIntDict(ref reader);
                break;
            case "liveTime":
                player.liveTime = SaveJson.Int(ref reader, key, 0, int.MaxValue);
                break;
            default:
                return false;
        }
        return true;
    }

    /// <summary>The worn soul is the list's entry of that id, so that losing it on death removes it from the list.</summary>
    private static SoulCream WornSoul(Player player, SoulCream stored)
    {
        SoulCream? owned = player.soulCreams.Find(s => s.soulId == stored.soulId);
        return owned is not null && owned.MonsterData == stored.MonsterData ? owned : throw NotOwned(stored.soulId);
    }

    private static UnreadableSaveException NotOwned(int soulId) => new($"the worn soul {soulId} is not among the owned souls");

    /// <summary>What holds across one player's members: the money stack first, and counters ahead of every id they handed out.</summary>
    private static void CheckPlayer(Player player)
    {
        if (player.StoreItem.Count == 0 || player.StoreItem[0].itemData.itemId != (int)ReservedItem.Money)
        {
            throw new UnreadableSaveException("the store does not start with the money stack");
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

    /// <summary>What holds across the memory: sp within what the story gave, no more sp than fragments found.</summary>
    private static void CheckShared(PlayerMem mem)
    {
        if (mem.totalSp > mem.worldPiece.Count)
        {
            throw new UnreadableSaveException($"\"totalSp\" {mem.totalSp} is more than the {mem.worldPiece.Count} fragments found");
        }
        int spLimit = Math.Max(1, mem.totalSp);
        foreach (Player player in (Player[])[mem.easyMode, mem.normalMode])
        {
            if (player.sp > spLimit)
            {
                throw new UnreadableSaveException($"\"sp\" {player.sp} is more than the {spLimit} the story gave");
            }
        }
    }

    private static void RebornIfDead(Player player)
    {
        if (player.IsAlive)
        {
            return;
        }
        if (player.soulCreams.Count == 0)
        {
            player.AddSoulCream(0);
        }
        player.ReBorn(player.soulCreams[0]);
    }

    private void Adopt(PlayerMem read)
    {
        playerMem.memVersion = read.memVersion;
        playerMem.currentMode = read.currentMode;
        playerMem.easyMode = read.easyMode;
        playerMem.normalMode = read.normalMode;
        playerMem.storyBunch = read.storyBunch;
        playerMem.worldPiece = read.worldPiece;
        playerMem.story = read.story;
        playerMem.totalSp = read.totalSp;
    }

    private int MonsterCount => Records.Registry.AllScriptable.monsterDatas.Count;

    private int PieceCount => Records.WorldPieceCount;

    private static T Defined<T>(int value, string where)
        where T : struct, System.Enum =>
        System.Enum.IsDefined(typeof(T), value) ? (T)(object)value : throw new UnreadableSaveException($"\"{where}\" {value} is not a known value");

    private MonsterData MonsterRecord(int id)
    {
        List<MonsterData> records = Records.Registry.AllScriptable.monsterDatas;
        return id >= 0 && id < records.Count ? records[id] : throw new UnreadableSaveException($"monster {id} is not a monster record");
    }

    private ItemData ItemRecord(int id)
    {
        AllScriptableHandler registry = Records.Registry;
        if (id == registry.GetMedicine().itemId)
        {
            return registry.GetMedicine();
        }
        List<ItemData> records = registry.AllScriptable.itemDatas;
        return id >= 0 && id < records.Count ? records[id] : throw new UnreadableSaveException($"item {id} is not an item record");
    }
}
