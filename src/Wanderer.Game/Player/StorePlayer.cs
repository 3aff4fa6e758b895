using System.Globalization;
using System.Text.Json.Nodes;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Players;

/// <summary>
/// Writes the play memory as one JSON document and reads it back, migrating the two older layouts.
/// Writers emit the keys in a fixed order; readers look them up by name. A document that cannot be read
/// raises <see cref="UnreadableSaveException"/> and leaves the memory as it was.
/// </summary>
public sealed class StorePlayer
{
    /// <summary>The memory version the reader produces.</summary>
    public int shouldVersion = 2;

    public PlayerMem playerMem;

    public StorePlayer(PlayerMem playerMem)
    {
        this.playerMem = playerMem;
    }

    // ---- the document ----

    /// <summary>
    /// The memory as indented text. The other mode's player may have died and been left on the death
    /// screen by a mode change; he is reborn in his first soul first, since a player is stored with his soul.
    /// </summary>
    public string SavePlayer() => JsonText.Format(SavePlayerDocument());

    /// <summary>The document as a tree of its own, sharing nothing with the memory: it may be formatted on another thread.</summary>
    public JsonObject SavePlayerDocument()
    {
        RebornIfDead(playerMem.GetOtherPlayer());
        return new JsonObject
        {
            ["memVersion"] = playerMem.memVersion,
            ["gameVersion"] = GameContext.Instance?.GameVersion ?? new GameContext().GameVersion,
            ["currentMode"] = playerMem.currentMode,
            ["worldPiece"] = HashToArray(playerMem.worldPiece),
            ["story"] = playerMem.story,
            ["storyBunch"] = StoreStoryBunch(playerMem.storyBunch),
            ["easyMode"] = SaveOneModePlayer(playerMem.easyMode),
            ["normalMode"] = SaveOneModePlayer(playerMem.normalMode),
            ["totalSp"] = playerMem.totalSp,
        };
    }

    /// <summary>Fills the memory from a document in any of the three layouts; on failure the memory is unchanged.</summary>
    public void ReadPlayer(JsonObject document)
    {
        var read = new PlayerMem();
        if (SaveJson.Has(document, "memVersion"))
        {
            read.memVersion = SaveJson.Int(document, "memVersion");
            read.currentMode = SaveJson.Has(document, "currentMode") ? SaveJson.Int(document, "currentMode") : PlayerMem.EasyMode;
            if (read.memVersion == 1)
            {
                read.easyMode = OldPlayerRead(document, read);
            }
            else
            {
                read.worldPiece = ArrayToHash(SaveJson.Array(document, "worldPiece"));
                read.story = SaveJson.Int(document, "story");
                read.storyBunch = ReadStoryBunch(Optional(document, "storyBunch"));
                read.easyMode = ReadOneModePlayer(SaveJson.Object(document, "easyMode"));
                read.normalMode = ReadOneModePlayer(SaveJson.Object(document, "normalMode"));
                read.totalSp = SaveJson.Int(document, "totalSp");
            }
        }
        else
        {
            // The oldest layout: one player at top level. Play goes on with a new normal-mode player.
            read.easyMode = OldPlayerRead(document, read);
        }
        read.memVersion = shouldVersion;
        Adopt(read);
    }

    // ---- one player ----

    public JsonObject SaveOneModePlayer(Player player)
    {
        SoulCream worn = player.currentSoul ?? throw new InvalidOperationException("a dead player cannot be written");
        var obj = new JsonObject
        {
            ["gameVersion"] = playerMem.memVersion,
            ["currentSoul"] = StoreSoulCream(worn),
            ["life"] = player.life,
            ["sp"] = player.sp,
            ["hunger"] = player.hunger,
            ["areaRouter"] = SaveJson.IntArray(player.areaRouter),
            ["ExploreArea"] = player.ExploreArea.GetJsonObj(),
            ["StoreItem"] = StoreItems(player.StoreItem),
            ["EquipWeapon"] = StoreItems(player.EquipWeapon),
            ["soulCreams"] = StoreSoulCream(player.soulCreams),
            ["GOODSID"] = player.GOODSID,
            ["SOULID"] = player.SOULID,
            ["hasMeetMonster"] = HashToArray(player.hasMeetMonster),
            ["ownMonster"] = HashToArray(player.ownMonster),
            ["winCount"] = IntDictToArray(player.winCount),
            ["liveTime"] = player.liveTime,
        };
        if (player.addElixir is not null)
        {
            obj["addElixir"] = StoreItem(player.addElixir);
        }
        if (player.beKilled.Count > 0)
        {
            obj["beKilled"] = StoreMonsters(player.beKilled);
        }
        if (player.achievements.Count > 0)
        {
            obj["achievement"] = StoreAchievement(player.achievements);
        }
        return obj;
    }

    public Player ReadOneModePlayer(JsonObject obj)
    {
        var player = new Player
        {
            life = SaveJson.Float(obj, "life"),
            sp = SaveJson.Int(obj, "sp"),
            hunger = SaveJson.Int(obj, "hunger"),
        };
        JArrayToIntList(SaveJson.Array(obj, "areaRouter"), player.areaRouter);
        player.ExploreArea = player.ExploreArea.JsonToCalss(SaveJson.Object(obj, "ExploreArea"));
        player.StoreItem = ReadItem(SaveJson.Array(obj, "StoreItem"));
        player.EquipWeapon = ReadItem(SaveJson.Array(obj, "EquipWeapon"));
        player.soulCreams = ReadSoulCream(SaveJson.Array(obj, "soulCreams"));
        player.GOODSID = SaveJson.Int(obj, "GOODSID");
        player.SOULID = SaveJson.Int(obj, "SOULID");
        player.hasMeetMonster = ArrayToHash(SaveJson.Array(obj, "hasMeetMonster"));
        player.ownMonster = ArrayToHash(SaveJson.Array(obj, "ownMonster"));
        player.currentSoul = WornSoul(player, SaveJson.Object(obj, "currentSoul"));
        ReadTail(obj, player);
        return player;
    }

    /// <summary>The old flat layout of one player; every key is optional, the story progress goes into <paramref name="mem"/>.</summary>
    public Player OldPlayerRead(JsonObject obj, PlayerMem mem)
    {
        var player = new Player();
        ReadOptional(obj, "life", SaveJson.Float, v => player.life = v);
        ReadOptional(obj, "sp", SaveJson.Int, v => player.sp = v);
        ReadOptional(obj, "hunger", SaveJson.Int, v => player.hunger = v);
        ReadOptional(obj, "areaRouter", SaveJson.Array, a => JArrayToIntList(a, player.areaRouter));
        ReadOptional(obj, "ExploreArea", SaveJson.Object, o => player.ExploreArea = player.ExploreArea.JsonToCalss(o));
        ReadOptional(obj, "StoreItem", SaveJson.Array, a => player.StoreItem = ReadItem(a));
        ReadOptional(obj, "EquipWeapon", SaveJson.Array, a => player.EquipWeapon = ReadItem(a));
        ReadOptional(obj, "soulCreams", SaveJson.Array, a => player.soulCreams = ReadSoulCream(a));
        ReadOptional(obj, "GOODSID", SaveJson.Int, v => player.GOODSID = v);
        ReadOptional(obj, "SOULID", SaveJson.Int, v => player.SOULID = v);
        ReadOptional(obj, "hasMeetMonster", SaveJson.Array, a => player.hasMeetMonster = ArrayToHash(a));
        ReadOptional(obj, "ownMonster", SaveJson.Array, a => player.ownMonster = ArrayToHash(a));
        // Without a stored worn soul the new player's soul 1 is worn; it must be the entry of the list read.
        player.currentSoul = SaveJson.Has(obj, "currentSoul")
            ? WornSoul(player, SaveJson.Object(obj, "currentSoul"))
            : player.soulCreams.Find(s => s.soulId == player.currentSoul!.soulId) ?? player.currentSoul;
        ReadOptional(obj, "winCount", SaveJson.Array, a => player.winCount = ArrayToIntDict(a));
        ReadOptional(obj, "liveTime", SaveJson.Int, v => player.liveTime = v);
        ReadOptional(obj, "totalSp", SaveJson.Int, v => mem.totalSp = v);
        ReadOptional(obj, "worldPiece", SaveJson.Array, a => mem.worldPiece = ArrayToHash(a));
        ReadOptional(obj, "story", SaveJson.Int, v => mem.story = v);
        ReadOptional(obj, "storyBunch", SaveJson.Object, o => mem.storyBunch = ReadStoryBunch(o));
        return player;
    }

    // ---- souls ----

    public JsonObject StoreSoulCream(SoulCream soulCream) => new()
    {
        ["soulId"] = soulCream.soulId,
        ["monsterId"] = soulCream.MonsterData.monsterId,
        ["life"] = soulCream.life,
    };

    public JsonArray StoreSoulCream(List<SoulCream> list) => ArrayOf(list, StoreSoulCream);

    public SoulCream ReadSoulCream(JsonObject obj) => new(MonsterRecord(SaveJson.Int(obj, "monsterId")))
    {
        soulId = SaveJson.Int(obj, "soulId"),
        life = SaveJson.Float(obj, "life"),
    };

    public List<SoulCream> ReadSoulCream(JsonArray array) => ListOf(array, "soulCreams", ReadSoulCream);

    // ---- items and elixir effects ----

    public JsonObject StoreItem(Item item)
    {
        var obj = new JsonObject
        {
            ["goodsId"] = item.goodsId,
            ["itemId"] = item.itemData.itemId,
            ["num"] = item.num,
        };
        if (item.effectCellList is { Count: > 0 } effects)
        {
            obj["effectCellList"] = StoreMedicineEffectList(effects);
        }
        if (item.addElixir is not null)
        {
            obj["addElixir"] = StoreMedicineEffectList(item.addElixir.effectCellList ?? []);
        }
        return obj;
    }

    public JsonArray StoreItems(List<Item> items) => ArrayOf(items, StoreItem);

    /// <summary>The count is taken as stored; an attached elixir comes back with a count of 1, its time left is not stored.</summary>
    public Item ReadItem(JsonObject obj)
    {
        int itemId = SaveJson.Int(obj, "itemId");
        var item = new Item(SaveJson.Int(obj, "goodsId"), ItemRecord(itemId), SaveJson.Float(obj, "num"));
        ReadOptional(obj, "effectCellList", SaveJson.Array, a => item.effectCellList = ReadMedicineEffectList(a));
        ReadOptional(obj, "addElixir", SaveJson.Array, a => item.addElixir = new Item(ReadMedicineEffectList(a)));
        return item;
    }

    public List<Item> ReadItem(JsonArray array) => ListOf(array, "item", ReadItem);

    public JsonObject StoreMedicineEffectCell(MedicineEffectCell medicineEffectCell) => new()
    {
        ["MedicineEffect"] = (int)medicineEffectCell.MedicineEffect,
        ["param"] = medicineEffectCell.param,
        ["effect"] = medicineEffectCell.effect,
    };

    public JsonArray StoreMedicineEffectList(List<MedicineEffectCell> list) => ArrayOf(list, StoreMedicineEffectCell);

    public MedicineEffectCell ReadMedicineEffectCell(JsonObject obj) => new(
        (MedicineEffectEnum)SaveJson.Int(obj, "MedicineEffect"), SaveJson.Int(obj, "param"), SaveJson.Float(obj, "effect"));

    public List<MedicineEffectCell> ReadMedicineEffectList(JsonArray array) => ListOf(array, "effect", ReadMedicineEffectCell);

    // ---- killers ----

    public JsonObject StoreMonster(Monster monster)
    {
        var obj = new JsonObject
        {
            ["MonsterData"] = monster.MonsterData.monsterId,
            ["life"] = monster.life,
            ["shieldLife"] = monster.shieldLife,
        };
        if (monster.OverwriteMonsterData is not null)
        {
            obj["OverwriteMonsterData"] = StoreOverwriteMonsterData(monster.OverwriteMonsterData);
        }
        if (monster.weapon is not null)
        {
            obj["weapon"] = StoreItem(monster.weapon);
        }
        if (monster.armor is not null)
        {
            obj["armor"] = StoreItem(monster.armor);
        }
        return obj;
    }

    public JsonArray StoreMonsters(List<Monster> list) => ArrayOf(list, StoreMonster);

    /// <summary>Its loot is drawn afresh; its rank colour is not stored.</summary>
    public Monster ReadMonster(JsonObject obj)
    {
        var monster = new Monster(MonsterRecord(SaveJson.Int(obj, "MonsterData")))
        {
            life = SaveJson.Float(obj, "life"),
            shieldLife = SaveJson.Float(obj, "shieldLife"),
        };
        ReadOptional(obj, "OverwriteMonsterData", SaveJson.Object, o => monster.OverwriteMonsterData = ReadimpactOverwriteMonsterData(o));
        ReadOptional(obj, "weapon", SaveJson.Object, o => monster.weapon = ReadItem(o));
        ReadOptional(obj, "armor", SaveJson.Object, o => monster.armor = ReadItem(o));
        return monster;
    }

    public List<Monster> ReadMonsters(JsonArray array) => ListOf(array, "beKilled", ReadMonster);

    /// <summary>Only the overrides that are set (0 or more) are written.</summary>
    public JsonObject StoreOverwriteMonsterData(OverwriteMonsterData overwriteMonsterData)
    {
        var obj = new JsonObject();
        foreach ((string key, Func<OverwriteMonsterData, int> get, _) in OverrideFields)
        {
            int value = get(overwriteMonsterData);
            if (OverwriteMonsterData.IsSet(value))
            {
                obj[key] = value;
            }
        }
        if (overwriteMonsterData.damageLine is not null)
        {
            obj["damageLine"] = StoreDamageLine(overwriteMonsterData.damageLine);
        }
        return obj;
    }

    public OverwriteMonsterData ReadimpactOverwriteMonsterData(JsonObject obj)
    {
        var overrides = new OverwriteMonsterData();
        foreach ((string key, _, Action<OverwriteMonsterData, int> set) in OverrideFields)
        {
            if (SaveJson.Has(obj, key))
            {
                set(overrides, SaveJson.Int(obj, key));
            }
        }
        ReadOptional(obj, "damageLine", SaveJson.Array, a => overrides.damageLine = ReadDmageLine(a));
        return overrides;
    }

    public JsonArray StoreDamageLine(List<DamageLine> damageLines) => ArrayOf(damageLines, line => SaveJson.IntArray(line.damages));

    /// <summary>Override lines are always made cut, stab, impact; exactly those three are read, each of nine damages.</summary>
    public List<DamageLine> ReadDmageLine(JsonArray array)
    {
        DamageTypeEnum[] types = [DamageTypeEnum.CUT, DamageTypeEnum.STAB, DamageTypeEnum.IMPACT];
        if (array.Count < types.Length)
        {
            throw new UnreadableSaveException($"\"damageLine\" holds {array.Count} lines, not {types.Length}");
        }
        var lines = new List<DamageLine>(types.Length);
        for (int i = 0; i < types.Length; i++)
        {
            List<int> damages = SaveJson.Ints(SaveJson.Array(array[i], "damageLine"), "damageLine");
            if (damages.Count != DamageLine.FireLevels)
            {
                throw new UnreadableSaveException($"a damage line holds {damages.Count} damages, not {DamageLine.FireLevels}");
            }
            lines.Add(new DamageLine { DamageType = types[i], damages = [.. damages] });
        }
        return lines;
    }

    // ---- achievements, story progress, sets and maps ----

    public JsonArray StoreAchievement(List<Achievement> achievements) => SaveJson.IntArray(achievements.Select(a => (int)a));

    public List<Achievement> ReadAchievement(JsonArray array) =>
        [.. SaveJson.Ints(array, "achievement").Select(a => (Achievement)a)];

    public JsonObject StoreStoryBunch(Dictionary<int, int> storyBunch)
    {
        var obj = new JsonObject();
        foreach ((int bunchId, int told) in storyBunch)
        {
            obj[bunchId.ToString(CultureInfo.InvariantCulture)] = told;
        }
        return obj;
    }

    /// <summary>One entry per bunch of the story line, in its order; a bunch the object lacks has told nothing.</summary>
    public Dictionary<int, int> ReadStoryBunch(JsonObject? obj)
    {
        var progress = new Dictionary<int, int>();
        foreach (Storybunch bunch in Records.Registry.GetStoryLine().allBunch)
        {
            string key = bunch.storyBunchId.ToString(CultureInfo.InvariantCulture);
            progress[bunch.storyBunchId] = obj is not null && SaveJson.Has(obj, key) ? SaveJson.Int(obj, key) : 0;
        }
        return progress;
    }

    /// <summary>The map flattened into pairs: id, count, id, count, ...</summary>
    public JsonArray IntDictToArray(Dictionary<int, int> keyValuePairs)
    {
        var array = new JsonArray();
        foreach ((int key, int value) in keyValuePairs)
        {
            array.Add(key);
            array.Add(value);
        }
        return array;
    }

    /// <summary>A repeated id keeps the count that comes last, as a repeated member of an object would.</summary>
    public Dictionary<int, int> ArrayToIntDict(JsonArray array)
    {
        List<int> flat = SaveJson.Ints(array, "winCount");
        if (flat.Count % 2 != 0)
        {
            throw new UnreadableSaveException($"\"winCount\" holds {flat.Count} numbers, not pairs");
        }
        var map = new Dictionary<int, int>();
        for (int i = 0; i < flat.Count; i += 2)
        {
            map[flat[i]] = flat[i + 1];
        }
        return map;
    }

    public JsonArray HashToArray(HashSet<int> ints) => SaveJson.IntArray(ints);

    public HashSet<int> ArrayToHash(JsonArray array) => [.. SaveJson.Ints(array, "set")];

    /// <summary>Clears the given list and appends the stored numbers.</summary>
    public void JArrayToIntList(JsonArray array, List<int> ints)
    {
        List<int> read = SaveJson.Ints(array, "areaRouter");
        ints.Clear();
        ints.AddRange(read);
    }

    // ---- shared reading and writing ----

    private static readonly (string Key, Func<OverwriteMonsterData, int> Get, Action<OverwriteMonsterData, int> Set)[] OverrideFields =
    [
        ("totalLife", o => o.totalLife, (o, v) => o.totalLife = v),
        ("spellShield", o => o.spellShield, (o, v) => o.spellShield = v),
        ("shieldDefense", o => o.shieldDefense, (o, v) => o.shieldDefense = v),
        ("totalDefense", o => o.totalDefense, (o, v) => o.totalDefense = v),
        ("cutDefense", o => o.cutDefense, (o, v) => o.cutDefense = v),
        ("stabDefense", o => o.stabDefense, (o, v) => o.stabDefense = v),
        ("impactDefense", o => o.impactDefense, (o, v) => o.impactDefense = v),
    ];

    private void ReadTail(JsonObject obj, Player player)
    {
        ReadOptional(obj, "winCount", SaveJson.Array, a => player.winCount = ArrayToIntDict(a));
        ReadOptional(obj, "liveTime", SaveJson.Int, v => player.liveTime = v);
        ReadOptional(obj, "addElixir", SaveJson.Object, o => player.addElixir = ReadItem(o));
        ReadOptional(obj, "beKilled", SaveJson.Array, a => player.beKilled = ReadMonsters(a));
        ReadOptional(obj, "achievement", SaveJson.Array, a => player.achievements = ReadAchievement(a));
    }

    /// <summary>The worn soul is the list's entry of that id, so that losing it on death removes it from the list.</summary>
    private SoulCream WornSoul(Player player, JsonObject stored)
    {
        SoulCream soul = ReadSoulCream(stored);
        return player.soulCreams.Find(s => s.soulId == soul.soulId) ?? soul;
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

    /// <summary>Hands a member that is present to <paramref name="set"/>; an absent or null member leaves the target as it is.</summary>
    private static void ReadOptional<T>(JsonObject obj, string key, Func<JsonObject, string, T> read, Action<T> set)
    {
        if (SaveJson.Has(obj, key))
        {
            set(read(obj, key));
        }
    }

    private static JsonObject? Optional(JsonObject obj, string key) => SaveJson.Has(obj, key) ? SaveJson.Object(obj, key) : null;

    private static MonsterData MonsterRecord(int id)
    {
        List<MonsterData> records = Records.Registry.AllScriptable.monsterDatas;
        return id >= 0 && id < records.Count ? records[id] : throw new UnreadableSaveException($"monster {id} is not a monster record");
    }

    private static ItemData ItemRecord(int id)
    {
        AllScriptableHandler registry = Records.Registry;
        if (id == registry.GetMedicine().itemId)
        {
            return registry.GetMedicine();
        }
        List<ItemData> records = registry.AllScriptable.itemDatas;
        return id >= 0 && id < records.Count ? records[id] : throw new UnreadableSaveException($"item {id} is not an item record");
    }

    private static JsonArray ArrayOf<T>(List<T> list, Func<T, JsonNode> store)
    {
        var array = new JsonArray();
        foreach (T entry in list)
        {
            array.Add(store(entry));
        }
        return array;
    }

    private static List<T> ListOf<T>(JsonArray array, string where, Func<JsonObject, T> read)
    {
        var list = new List<T>(array.Count);
        foreach (JsonNode? element in array)
        {
            list.Add(read(SaveJson.Object(element, where)));
        }
        return list;
    }
}
