/*
 * Builds the JSON records of the item list and adds each item's name and description to the shared
 * text rows. Hand-written rows go through Written, monster body parts through Part, and both share
 * the same helpers for brewing fields and descriptions. AssignParts has to run before Part, since
 * Part reads the ids it stored on the monster kind. The ids already taken must be in the set
 * before that, or parts would claim them. A source cell that fails a check here is raised through
 * the row's Fail.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Wanderer.Engine.Time;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Center.Battle;
using Wanderer.Game.Scriptable;

namespace Wanderer.ContentGen;

/// <summary>
/// Lays out the item list: the hand-written items at their ids, and in the gaps the body parts that the
/// monsters drop, each named after its monster and part and brewed by its monster's nature.
/// </summary>
public static class ItemBuilder
{
    /// <summary>By monster level: brewing strength, brewing price, shop price, and what a meat part feeds.</summary>
    private static readonly int[] PartPower = [2, 3, 4, 6, 8, 10, 12];
    /// <summary>
    /// These tables share the monster level as index and hold seven entries, so a level outside 0
    /// to 6 throws while a part is being built.
    /// </summary>
    private static readonly int[] PartCost = [1, 2, 3, 4, 6, 8, 12];
    private static readonly int[] PartPrice = [6, 10, 16, 24, 40, 64, 100];
    private static readonly int[] MeatFood = [10, 15, 20, 25, 30, 40, 50];

    /// <summary>
    /// Compared with the part id in kind.Parts, not with the part's position in the drop order.
    /// </summary>
    private const int MeatPart = 4;

    /// <summary>Gives every monster's parts their item ids, from the first free id on, in monster order.</summary>
    public static void AssignParts(IEnumerable<MonsterKind> droppers, ISet<int> taken)
    {
        int next = DataAssetTool.ItemStartId;
        foreach (MonsterKind kind in droppers)
        {
            // A level 3 kind gets three ids and a level 4 kind four. MonsterBuilder gives each
            // assigned id a drop rate from a table of four, so a higher count needs a longer table
            // there.
            int count = kind.Level >= MonsterBuilder.FourPartLevel ? 4 : 3;
            // Too few named parts is an error, but extra ones are passed over: the fourth part
            // named by a level 2 kind gets no item id.
            if (kind.Parts.Length < count)
            {
                throw kind.Row.Fail($"a monster of level {kind.Level} drops {count} parts; {kind.Parts.Length} are named");
            }
            for (int p = 0; p < count; p++)
            {
                // With 100 and 101 taken and next at 100, the part gets 102. Ids therefore depend
                // on the order of the kinds and on the hand-written ids, and adding either can
                // shift the parts that follow.
                while (taken.Contains(next))
                {
                    next++;
                }
                kind.PartItems.Add(next);
                // This is what moves the numbering on: next itself stays put, and the loop above
                // steps past it for the following part. The caller's set is changed too.
                taken.Add(next);
            }
        }
    }

    /// <summary>
    /// Builds the record of one hand-written row. Random numbers are drawn only for rows with a
    /// weapon, so with a seeded source the order of those rows affects their damage lines.
    /// </summary>
    public static JsonObject Written(SourceRow row, StringRows texts, IRandom lines)
    {
        string key = row["key"];
        var record = new JsonObject
        {
            ["itemId"] = row.Int("id"),
            ["nameKey"] = key,
            ["desKey"] = key + "_des",
        };
        texts.Add(key, row["zh"], row["en"]);
        AddDescription(texts, key, row["zhdes"], row["endes"]);
        Set(record, "canOverLay", row["stack"] == "1");
        // The default here is true, so a count of "1" leaves the field out and anything else
        // writes false.
        Set(record, "needSubText", row["count"] == "1", defaultValue: true);
        Set(record, "param1", row.Int("param1"));
        Set(record, "basePrice", row.Int("price"));
        string[] types = row.List("types");
        foreach (string type in types)
        {
            // TryParse also accepts numbers, so IsDefined turns away those without a named member.
            // The parsed value is dropped; the record keeps the cell's own spelling.
            _ = Enum.TryParse(type, out ItemType parsed) && Enum.IsDefined(parsed) ? parsed : throw row.Fail($"unknown item kind \"{type}\"");
        }
        if (types.Length > 0)
        {
            record["itemType"] = MonsterBuilder.Strings(types);
        }
        // The brewing columns are read only for medicines, so on other rows a bad value there is
        // not noticed here.
        if (types.Contains(nameof(ItemType.MEDICINE)))
        {
            Medicine(record, row.Int("power"), row.Int("cost"), row.Enum<FiveElementEnum>("five"),
                row.Enum<MedicineEffectEnum>("main"), row.Enum<MedicineEffectEnum>("sub"), row.Enum<MonsterGroupEnum>("group"));
        }
        // Only "-" means no weapon. An empty cell is taken as a weapon part without a number and
        // fails.
        if (row["weapon"] != "-")
        {
            record["damageLine"] = MonsterBuilder.Lines(WeaponLines(row, lines));
        }
        if (row["armour"] != "-")
        {
            Armour(record, row);
        }
        return record;
    }

    /// <summary>
    /// Expects the part's row to be the one for kind.Parts[index]. The text key joins slug and
    /// lower-case English name, as in "wolf_fang", so the English names must differ within a kind.
    /// </summary>
    public static JsonObject Part(MonsterKind kind, int index, SourceRow part, StringRows texts)
    {
        int level = kind.Level;
        int partId = kind.Parts[index];
        string key = kind.Slug + "_" + part["en"].ToLowerInvariant();
        var record = new JsonObject
        {
            ["itemId"] = kind.PartItems[index],
            ["nameKey"] = key,
            ["desKey"] = key + "_des",
            ["canOverLay"] = true,
        };
        bool meat = partId == MeatPart;
        if (meat)
        {
            // A level 3 monster's meat feeds 25.
            record["param1"] = MeatFood[level];
        }
        record["basePrice"] = PartPrice[level];
        record["itemType"] = MonsterBuilder.Strings(meat ? [nameof(ItemType.MEDICINE), nameof(ItemType.FOOD)] : [nameof(ItemType.MEDICINE)]);
        MedicineEffectEnum side = part.Enum<MedicineEffectEnum>("side");
        // The main effect comes from the monster, the second from the part. If both are AddFire,
        // the second becomes DecFire; an effect without a counterpart stays as it is.
        Medicine(record, PartPower[level], PartCost[level], part.Enum<FiveElementEnum>("five"),
            kind.Medicine, side == kind.Medicine ? Counterpart(side) : side, kind.Group);
        texts.Add(key, kind.ZhName + part["zh"], kind.EnName + " " + part["en"]);
        // Goes by a capital first letter, so "Ogre" gets "an"; the English name must not be empty.
        string article = "AEIOU".Contains(kind.EnName[0], StringComparison.Ordinal) ? "an" : "a";
        AddDescription(texts, key,
            $"从{kind.ZhName}身上取下的{part["zh"]}。{part["zhline"]}",
            $"{part["en"]} taken from {article} {kind.EnName}. {part["enline"]}");
        return record;
    }

    /// <summary>
    /// When a part would lend the very virtue its monster gives, it lends the opposite one instead, so that
    /// brewing it against its phase is a real trade rather than the same effect twice.
    /// </summary>
    private static MedicineEffectEnum Counterpart(MedicineEffectEnum effect) => effect switch
    {
        MedicineEffectEnum.AddFire => MedicineEffectEnum.DecFire,
        MedicineEffectEnum.AddIce => MedicineEffectEnum.DecIce,
        MedicineEffectEnum.AddElect => MedicineEffectEnum.DecElect,
        MedicineEffectEnum.AddPoison => MedicineEffectEnum.DecPoison,
        MedicineEffectEnum.AddCutAttack => MedicineEffectEnum.DecCutAttack,
        MedicineEffectEnum.AddStabAttack => MedicineEffectEnum.DecStabAttack,
        MedicineEffectEnum.AddImpactAttack => MedicineEffectEnum.DecImpactAttack,
        MedicineEffectEnum.AddDefense => MedicineEffectEnum.DecDefense,
        MedicineEffectEnum.AddAnimalTargetAttack => MedicineEffectEnum.DecAnimalTargetAttack,
        MedicineEffectEnum.DecFire => MedicineEffectEnum.AddFire,
        MedicineEffectEnum.DecIce => MedicineEffectEnum.AddIce,
        MedicineEffectEnum.DecElect => MedicineEffectEnum.AddElect,
        MedicineEffectEnum.DecPoison => MedicineEffectEnum.AddPoison,
        MedicineEffectEnum.DecCutAttack => MedicineEffectEnum.AddCutAttack,
        MedicineEffectEnum.DecStabAttack => MedicineEffectEnum.AddStabAttack,
        MedicineEffectEnum.DecImpactAttack => MedicineEffectEnum.AddImpactAttack,
        MedicineEffectEnum.DecDefense => MedicineEffectEnum.AddDefense,
        MedicineEffectEnum.DecAnimalTargetAttack => MedicineEffectEnum.AddAnimalTargetAttack,
        _ => effect,
    };

    /// <summary>
    /// Item names and descriptions are shown joined ("name" + "description") in shops and on their own line
    /// elsewhere, so a description opens with a dash that reads well in both places.
    /// </summary>
    private static void AddDescription(StringRows texts, string key, string zhHans, string en) =>
        texts.Add(key + "_des", "——" + zhHans, " — " + en);

    /// <summary>
    /// Unlike Set, this writes zeros as well, so a medicine record carries the full group of
    /// brewing fields.
    /// </summary>
    private static void Medicine(JsonObject record, int power, int cost, FiveElementEnum five, MedicineEffectEnum main, MedicineEffectEnum sub, MonsterGroupEnum group)
    {
        record["medicinePower"] = power;
        record["medicineCost"] = cost;
        record["FiveElement"] = five.ToString();
        record["mainEffect"] = main.ToString();
        record["subEffect"] = sub.ToString();
        record["monsterGroup"] = group.ToString();
    }

    /// <summary>A weapon's lines, one per damage type named ("CUT:5+STAB:3"), each near its own expectation.</summary>
    private static List<DamageLine> WeaponLines(SourceRow row, IRandom random)
    {
        var lines = new List<DamageLine>();
        foreach (string part in row["weapon"].Split('+'))
        {
            string[] pair = part.Split(':');
            // The length is tested first, so "CUT" or "CUT:5:1" fails with the row's message
            // instead of an index error.
            if (pair.Length != 2 || !Enum.TryParse(pair[0], out DamageTypeEnum type) || !int.TryParse(pair[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int expected))
            {
                throw row.Fail($"a weapon part reads TYPE:expected, found \"{part}\"");
            }
            lines.Add(OneLine(type, expected, random));
        }
        return lines;
    }

    /// <summary>One line nudged the way the monster lines are, until its expectation is within one of the target.</summary>
    private static DamageLine OneLine(DamageTypeEnum type, int expected, IRandom random)
    {
        var line = new DamageLine { DamageType = type };
        // The starting line aims for at least 1, while the loop below still measures against the
        // unraised target.
        DataAssetTool.InitOneLineAck(line, Math.Max(1, expected));
        while (true)
        {
            float ex = FireTable.GetEXFloat([line]);
            // A target of 5 accepts 4 to 6. This is the only way out of the loop, so a band
            // narrower than one nudge could make the line swing around it without end.
            if (ex >= expected - 1 && ex <= expected + 1)
            {
                return line;
            }
            // True asks for a change because the line falls short; outside the band, false can
            // only mean it is too high.
            DataAssetTool.ChangeOneLine(line, ex < expected - 1, random);
        }
    }

    private static void Armour(JsonObject record, SourceRow row)
    {
        string[] pair = row["armour"].Split(':');
        // "30:2" reads as total 30 spread by type 2. The range test comes last because type has
        // its value only after the second parse.
        if (pair.Length != 2 || !int.TryParse(pair[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int total)
            || !int.TryParse(pair[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int type) || type is < 0 or > 3)
        {
            throw row.Fail($"armour reads total:type with type 0 to 3, found \"{row["armour"]}\"");
        }
        int cut = 0, stab = 0, impact = 0;
        // The same generator splits the monsters' defence, so a change to it reaches both.
        DataAssetTool.GenDefense(type, total, ref cut, ref stab, ref impact);
        record["totalDefense"] = total;
        record["cutDefense"] = cut;
        record["stabDefense"] = stab;
        record["impactDefense"] = impact;
    }

    /// <summary>
    /// Leaves the field out when it equals the default, which keeps records short.
    /// </summary>
    private static void Set(JsonObject record, string name, bool value, bool defaultValue = false)
    {
        if (value != defaultValue)
        {
            record[name] = value;
        }
    }

    /// <summary>
    /// Zero is left out, so a record does not tell a zero cell from an absent value.
    /// </summary>
    private static void Set(JsonObject record, string name, int value)
    {
        if (value != 0)
        {
            record[name] = value;
        }
    }
}
