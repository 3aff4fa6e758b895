using System.Collections.Immutable;
using System.Text.Json.Nodes;
using Wanderer.Engine.Time;
using Wanderer.Game.Enum;
using Wanderer.Game.Scriptable;

namespace Wanderer.ContentGen;

/// <summary>
/// Turns monster kinds into records: life, defence, shield and attack from the per-level tables of
/// <see cref="DataAssetTool"/>, the per-type defences and damage lines from the game's own generators,
/// effect strengths by level, and a drop table of the kind's body parts.
/// </summary>
public static class MonsterBuilder
{
    /// <summary>The sp a worn soul pays per activation, by level: the story gives sp one at a time.</summary>
    private static readonly int[] EffectCost = [1, 1, 1, 2, 2, 3, 3];

    /// <summary>Chance in percent of each part in drop order; a kind of level 4 or more drops a fourth part.</summary>
    private static readonly int[] PartRate = [60, 35, 20, 12];

    public const int FourPartLevel = 4;

    public static JsonObject Record(MonsterKind kind, IRandom random)
    {
        int level = kind.Level;
        int life = Between(DataAssetTool.lifeLevel, level, kind.Build[0]);
        int defence = Between(DataAssetTool.totalDefense, level, kind.Build[1]);
        int attack = Between(DataAssetTool.monsterAttack, level, kind.Build[2]);
        int cut = 0, stab = 0, impact = 0;
        DataAssetTool.GenDefense(kind.DefenseType, defence, ref cut, ref stab, ref impact);
        List<DamageLine> lines = DataAssetTool.GenDamageLine(attack, random);

        var record = new JsonObject
        {
            ["monsterId"] = kind.Id,
            ["nameKey"] = kind.Slug,
            ["monsterLevel"] = level,
            ["descriptionKey"] = kind.Slug + "_des",
            ["totalLife"] = life,
            ["weakness"] = kind.Weakness.ToString(),
            ["effect"] = kind.Effect.ToString(),
            ["effectParam"] = Ints(EffectParam(kind.Effect, level)),
            ["group"] = kind.Group.ToString(),
        };
        foreach ((string kindName, string field) in new[] { ("see", "seeDesKey"), ("hear", "listenDesKey"), ("smell", "smellDesKey"), ("feel", "feelDesKey") })
        {
            record[field] = Strings(SenseKeys(kind).Where(s => s.Kind == kindName).Select(s => s.Key));
        }
        var drops = new JsonArray();
        for (int p = 0; p < kind.PartItems.Count; p++)
        {
            drops.Add(new JsonObject
            {
                ["item"] = kind.PartItems[p],
                ["rate"] = PartRate[p],
                ["minNum"] = 1,
                ["maxNum"] = level >= 3 ? 4 : 3,
            });
        }
        record["dropItems"] = drops;
        if (kind.ShieldWeakness.Length > 0)
        {
            // A shield absorbs its defence from every blow until the elements it fears wear its life away.
            record["spellShield"] = DataAssetTool.shieldLevel[(2 * level) + 1];
            record["shieldDefense"] = DataAssetTool.shieldLevel[2 * level];
            record["shieldWeakness"] = Strings(kind.ShieldWeakness.Select(e => e.ToString()));
        }
        record["damageLine"] = Lines(lines);
        record["totalDefense"] = defence;
        record["cutDefense"] = cut;
        record["stabDefense"] = stab;
        record["impactDefense"] = impact;
        return record;
    }

    /// <summary>The sense keys of a kind, numbered per sense: slug_see0, slug_hear0, ...</summary>
    public static List<(string Kind, string Key, string ZhHans, string En)> SenseKeys(MonsterKind kind)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        var keys = new List<(string, string, string, string)>();
        foreach ((string sense, string zh, string en) in kind.Senses)
        {
            int n = counts.GetValueOrDefault(sense);
            counts[sense] = n + 1;
            keys.Add((sense, $"{kind.Slug}_{sense}{n}", zh, en));
        }
        return keys;
    }

    /// <summary>
    /// Parameters in the ranges the battle gives them meaning: element 0 the cost, then a chance and a share
    /// of life for the two by-rate effects, a flat amount for life and repair, a percentage for the rest.
    /// </summary>
    public static List<int> EffectParam(MonsterEffectEnum effect, int level)
    {
        int cost = EffectCost[level];
        return effect switch
        {
            MonsterEffectEnum.NONE => [],
            MonsterEffectEnum.DecEnemyLifeByRate or MonsterEffectEnum.AddPlayerLifeByRate =>
                [cost, DataAssetTool.lifePercent[level].Percent, DataAssetTool.lifePercent[level].Amount],
            MonsterEffectEnum.DecEnemyLife or MonsterEffectEnum.AddPlayerLife => [cost, DataAssetTool.sdableLifeAdd[level]],
            MonsterEffectEnum.RepairWeapon or MonsterEffectEnum.RepairArmor => [cost, DataAssetTool.repair[level]],
            MonsterEffectEnum.DecFire or MonsterEffectEnum.DecIce or MonsterEffectEnum.DecPoison or MonsterEffectEnum.DecElect
                or MonsterEffectEnum.DecCutAttack or MonsterEffectEnum.DecStabAttack or MonsterEffectEnum.DecImpactAttack
                or MonsterEffectEnum.DecDefense or MonsterEffectEnum.DecFinalAttack => [cost, DataAssetTool.downPercent[level]],
            _ => [cost, DataAssetTool.upPercent[level]],
        };
    }

    /// <summary>A value of a per-level range table (low and high at 2·level and 2·level+1), at step 0, 1 or 2 of it.</summary>
    public static int Between(ImmutableArray<int> table, int level, int step)
    {
        int low = table[2 * level];
        int high = table[(2 * level) + 1];
        return low + ((high - low) * step / 2);
    }

    public static JsonArray Lines(List<DamageLine> lines)
    {
        var array = new JsonArray();
        foreach (DamageLine line in lines)
        {
            array.Add(new JsonObject { ["DamageType"] = line.DamageType.ToString(), ["damages"] = Ints(line.damages) });
        }
        return array;
    }

    public static JsonArray Ints(IEnumerable<int> values) => [.. values.Select(v => (JsonNode)v)];

    public static JsonArray Strings(IEnumerable<string> values) => [.. values.Select(v => (JsonNode)v)];
}
