/*
 * Turns the flat area rows into one nested JSON tree. Tree first links the rows by their dotted
 * paths, which needs each parent to come before its children, and then hands the root to Area.
 * Area writes one record and calls SubAreas for its children, which calls Area again for each, so
 * the recursion follows the paths down. Rows that do not fit stop the run with an error naming the
 * row instead of giving a partial tree.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Text.Json.Nodes;
using Wanderer.Engine.Time;
using Wanderer.Game.Enum;
using Wanderer.Game.Scriptable;

namespace Wanderer.ContentGen;

/// <summary>
/// Builds the area tree from its rows. A first area's list holds its monsters in source order, weighted by
/// the appearance tables by level: the first area by the larger table, since every draw is measured
/// against its total, the others by the smaller one so that their totals never exceed it.
/// </summary>
public static class AreaBuilder
{
    public const string SealedKey = "area_sealed";

    /// <summary>
    /// Sense words of the source against the record's member names, which differ in more than the
    /// ending: "hear" goes to listenDesKey. Other words are refused.
    /// </summary>
    private static readonly Dictionary<string, string> SenseFields = new(StringComparer.Ordinal)
    {
        ["see"] = "seeDesKey",
        ["hear"] = "listenDesKey",
        ["smell"] = "smellDesKey",
        ["feel"] = "feelDesKey",
    };

    private sealed class Node(SourceRow row)
    {
        public SourceRow Row { get; } = row;

        /// <summary>
        /// Keyed by position, gaps included; whether a gap is allowed is decided later, in
        /// SubAreas.
        /// </summary>
        public SortedDictionary<int, Node> Children { get; } = [];
    }

    public static JsonObject Tree(List<SourceRow> rows, IReadOnlyList<MonsterKind> monsters)
    {
        Node? root = null;
        var byPath = new Dictionary<string, Node>(StringComparer.Ordinal);
        foreach (SourceRow row in rows)
        {
            string path = row["path"];
            var node = new Node(row);
            if (!byPath.TryAdd(path, node))
            {
                throw row.Fail($"the path \"{path}\" is given twice");
            }
            if (path.Length == 0)
            {
                root = node;
                continue;
            }
            // "2.0.1" gives the parent "2.0" and position 1. A path without a dot, such as "3",
            // belongs to the root, whose path is empty; dot is then -1 and the whole path is the
            // position.
            int dot = path.LastIndexOf('.');
            string parentPath = dot < 0 ? "" : path[..dot];
            int position = int.Parse(path[(dot + 1)..], CultureInfo.InvariantCulture);
            if (!byPath.TryGetValue(parentPath, out Node? parent))
            {
                throw row.Fail($"the parent \"{parentPath}\" must come before it");
            }
            parent.Children.Add(position, node);
        }
        if (root is null)
        {
            throw new ContentSourceException("areas.tsv", 0, "no root area (an empty path)");
        }
        var bySlug = monsters.ToDictionary(m => m.Slug, StringComparer.Ordinal);
        return Area(root, 0, root, bySlug, monsters);
    }

    /// <summary>
    /// The id is the position among the siblings, so it repeats under different parents.
    /// </summary>
    private static JsonObject Area(Node node, int areaId, Node root, Dictionary<string, MonsterKind> bySlug, IReadOnlyList<MonsterKind> monsters)
    {
        SourceRow row = node.Row;
        AreaTypeEnum type = row.Enum<AreaTypeEnum>("type");
        string key = row["key"];
        var area = new JsonObject
        {
            ["areaId"] = areaId,
            ["nameKey"] = key,
            ["areaType"] = type.ToString(),
        };
        // Compared by reference: only the root's child at position 0 qualifies, not the areas
        // inside it.
        bool firstOfAll = root.Children.TryGetValue(0, out Node? first) && first == node;
        // "list" takes the monsters whose area matches this key, "x" for "area_x", in source
        // order. Otherwise the row names slugs, kept in the row's order, and an unknown one fails.
        List<MonsterKind> living = row["monsters"] == "list"
            ? [.. monsters.Where(m => "area_" + m.Area == key)]
            : [.. row.List("monsters").Select(s => bySlug.TryGetValue(s, out MonsterKind? m) ? m : throw row.Fail($"no monster \"{s}\""))];
        if (living.Count > 0)
        {
            // The table is indexed by level, so a monster of level 2 gets the weight rate[2].
            ImmutableArray<int> rate = firstOfAll ? DataAssetTool.firstAppearRate : DataAssetTool.appearRate;
            area["areaMonsters"] = new JsonArray([.. living.Select(m => (JsonNode)new JsonObject { ["monster"] = m.Id, ["num"] = rate[m.Level] })]);
        }
        string[] goods = row.List("goods");
        if (goods.Length > 0)
        {
            area["shopLineCells"] = new JsonArray([.. goods.Select(g => (JsonNode)new JsonObject { ["item"] = int.Parse(g, CultureInfo.InvariantCulture) })]);
        }
        foreach (string sense in row.List("senses"))
        {
            string field = SenseFields.TryGetValue(sense, out string? f) ? f : throw row.Fail($"unknown sense \"{sense}\"");
            // Three keys for each sense: "area_x" with "see" gives area_x_see0, area_x_see1 and
            // area_x_see2.
            area[field] = MonsterBuilder.Strings(Enumerable.Range(0, 3).Select(n => $"{key}_{sense}{n}"));
        }
        if (node.Children.Count > 0)
        {
            area["subArea"] = SubAreas(node, type, root, bySlug, monsters);
        }
        return area;
    }

    /// <summary>
    /// Only the third sub-area of an adventure area can be found by searching, so the two places before it
    /// hold sealed leaves that keep it at position 2.
    /// </summary>
    private static JsonArray SubAreas(Node node, AreaTypeEnum type, Node root, Dictionary<string, MonsterKind> bySlug, IReadOnlyList<MonsterKind> monsters)
    {
        var subs = new JsonArray();
        // Max throws on an empty set; the caller comes here only when there are children.
        int last = node.Children.Keys.Max();
        // Visits every position so that the array index equals the area id. An adventure area with
        // only child 2 gets sealed leaves at 0 and 1; with children 2 and 4 it fails at 3.
        for (int position = 0; position <= last; position++)
        {
            if (node.Children.TryGetValue(position, out Node? child))
            {
                subs.Add(Area(child, position, root, bySlug, monsters));
            }
            else if (type == AreaTypeEnum.ADVENTURE && position < 2)
            {
                subs.Add(new JsonObject { ["areaId"] = position, ["nameKey"] = SealedKey, ["areaType"] = nameof(AreaTypeEnum.ADVENTURE) });
            }
            else
            {
                throw node.Row.Fail($"sub-area {position} is missing; only the two places before an adventure area's third are filled in");
            }
        }
        return subs;
    }
}
