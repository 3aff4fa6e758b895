/*
 * Walks items, monsters, areas, pools and story of loaded content and gathers a list of problems,
 * each with file, JSON path and line. Check builds one instance and runs the entries of Rules in
 * turn; they share nothing but the problem list and the line cache, so their order decides only
 * the order of the problems. Because a failed rule does not stop the next, each rule guards its
 * own indexes even where another has already reported a short list. Lines are found late: Report
 * asks LineOf, which reads the source file again on the first problem in it.
 */
using System.Globalization;
using Wanderer.Engine.Localization;
using Wanderer.Game.Enum;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Scriptable.Loading;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Content;

/// <summary>
/// Checks loaded content against what the game relies on beyond what the loader already refuses, and
/// collects every broken rule instead of stopping at the first. A rule is a method that reports through
/// <see cref="Report"/> or <see cref="RequireKey"/>; add new ones to <see cref="Rules"/>.
/// </summary>
internal sealed class ContentLint
{
    /// <summary>
    /// One more than RewardItem, the highest position the game addresses: position 391 exists only
    /// in a list of at least 392.
    /// </summary>
    public const int MinItems = 392;
    public const int RewardItem = 391;
    public const int CaptureTool = 2;
    public const int FirstCraftable = 18;
    /// <summary>
    /// Four tiers of eight pieces from position 18 cover positions 18 to 49.
    /// </summary>
    public const int CraftableTiers = 4;
    public const int FirstAreasDrawn = AllScriptableHandler.FirstAreaCount;

    /// <summary>Monster levels that people's challenges look up at the first six entries of a first area.</summary>
    public static readonly int[] FirstAreaLevels = [0, 0, 1, 1, 2, 3];

    /// <summary>
    /// The delegates take the instance as an argument, so this static list can serve any
    /// ContentLint. Check runs the delegates and ignores the names.
    /// </summary>
    public static readonly (string Name, Action<ContentLint> Check)[] Rules =
    [
        ("item positions", l => l.ItemPositions()),
        ("craftable pieces", l => l.CraftablePieces()),
        ("damage lines", l => l.DamageLines()),
        ("first areas", l => l.FirstAreas()),
        ("reachable areas", l => l.ReachableAreas()),
        ("monsters", l => l.Monsters()),
        ("pools", l => l.Pools()),
        ("story", l => l.Story()),
        ("record keys", l => l.RecordKeys()),
    ];

    /// <summary>
    /// These must equal the TableName values of the content, case included; with a wrong name, each
    /// key looked up in that table would be reported as missing.
    /// </summary>
    private const string ItemTable = "ItemDes";
    private const string MonsterTable = "MonsterDes";
    private const string AreaNameTable = "AreaName";
    private const string StatusTable = "Status";
    private const string StoryTable = "story";
    private const string MentionTable = "mention";
    private const string PieceTable = "worldPiece";

    private readonly List<LintProblem> problems = [];
    /// <summary>
    /// For each file, the line of each JSON path in it. LineOf fills an entry when the first
    /// problem in that file is reported, so content without problems never causes a second read.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, int>> linesByFile = [];
    private readonly Dictionary<string, Dictionary<string, StringTableRow>> tables;

    public ContentLint(GameContent content, string folder)
    {
        Content = content;
        Folder = folder;
        // Table names must be unique, and so must the keys within a table: ToDictionary throws on
        // a duplicate, and then no rule runs at all.
        tables = content.StringTables.ToDictionary(t => t.TableName, t => t.Rows.ToDictionary(r => r.Key, StringComparer.Ordinal));
    }

    public GameContent Content { get; }

    public string Folder { get; }

    public IReadOnlyList<LintProblem> Problems => problems;

    private List<ItemData> Items => Content.AllScriptable.itemDatas;

    private List<MonsterData> MonsterList => Content.AllScriptable.monsterDatas;

    public static IReadOnlyList<LintProblem> Check(GameContent content, string folder)
    {
        var lint = new ContentLint(content, folder);
        foreach ((_, Action<ContentLint> check) in Rules)
        {
            check(lint);
        }
        return lint.Problems;
    }

    /// <summary>Records a problem; the line is looked up from the JSON path in the file as written.</summary>
    public void Report(string file, string path, string message) =>
        problems.Add(new LintProblem(file, path, LineOf(file, path), message));

    /// <summary>The key must have a text in both languages of the table.</summary>
    public void RequireKey(string table, string? key, string file, string path)
    {
        // Null is tested first because TryGetValue throws on a null key. A missing table and a
        // missing key give the same message.
        if (key is null || !tables.TryGetValue(table, out var rows) || !rows.TryGetValue(key, out StringTableRow? row))
        {
            Report(file, path, $"key \"{key}\" is not in the {table} table");
            return;
        }
        // One problem per key: where both texts are empty, only zh-Hans is named, and the English
        // gap shows once that is filled.
        if (row.ZhHans.Length == 0 || row.En.Length == 0)
        {
            Report(file, path, $"key \"{key}\" of the {table} table lacks its {(row.ZhHans.Length == 0 ? "zh-Hans" : "en")} text (strings/{table}.tsv line {row.Line})");
        }
    }

    private void ItemPositions()
    {
        const string file = GameContentLoader.ItemsFile;
        // The rule ends here on a short list, since the checks below index fixed positions and
        // would throw.
        if (Items.Count < MinItems)
        {
            Report(file, "", $"has {Items.Count} items, the game addresses positions up to {RewardItem}");
            return;
        }
        if (!Items[0].canOverLay)
        {
            Report(file, "[0]", "item 0 is money and must be stackable (canOverLay)");
        }
        if (!Items[CaptureTool].itemType.Contains(ItemType.SOUL_HANDLER))
        {
            Report(file, $"[{CaptureTool}]", "item 2 is the capture tool and must be of type SOUL_HANDLER");
        }
        for (int i = 8; i <= 17; i++)
        {
            if (!Items[i].canOverLay || IsEquipment(Items[i]))
            {
                Report(file, $"[{i}]", "items 8 to 17 are the smithy's stones: stackable, and neither weapon nor armour");
            }
        }
        // One problem per shared name, placed at its last holder: if items 5, 9 and 12 share a
        // key, the path is [12] and the message lists all three.
        foreach (var group in Items.Select((item, i) => (item.nameKey, i)).GroupBy(p => p.nameKey).Where(g => g.Count() > 1))
        {
            // Equal names stack and pay for each other, so two kinds would merge in the player's store.
            Report(file, $"[{group.Last().i}].nameKey", $"nameKey \"{group.Key}\" is shared by items {string.Join(", ", group.Select(p => p.i))}");
        }
    }

    private static bool IsEquipment(ItemData item) => item.itemType.Contains(ItemType.WEAPON) || item.itemType.Contains(ItemType.ARMOR);

    private void CraftablePieces()
    {
        const string file = GameContentLoader.ItemsFile;
        // The second bound keeps a short item list from throwing; ItemPositions is the rule that
        // reports the shortage.
        for (int index = FirstCraftable; index < FirstCraftable + (CraftableTiers * 8) && index < Items.Count; index++)
        {
            ItemData piece = Items[index];
            // The place within the tier decides the kind: 21 gives 3 and is a weapon, 22 gives 4
            // and is an armour, 26 gives 0 and starts the next tier with a weapon.
            bool weapon = (index - FirstCraftable) % 8 < 4;
            ItemType kind = weapon ? ItemType.WEAPON : ItemType.ARMOR;
            if (!piece.itemType.Contains(kind))
            {
                Report(file, $"[{index}].itemType", $"item {index} must be {(weapon ? "a weapon" : "an armour")}: each tier of eight is four weapons then four armours");
            }
            // This and the defence check go by the kind the position calls for, not the type
            // found, so an armour in a weapon's place can be reported for its type and again for
            // its missing damage line.
            if (weapon && piece.damageLine.Count == 0)
            {
                Report(file, $"[{index}].damageLine", $"weapon {index} has no damage line");
            }
            if (!weapon && piece.totalDefense <= 0)
            {
                Report(file, $"[{index}].totalDefense", $"armour {index} has no defence");
            }
            if (piece.param1 <= 0 || piece.basePrice <= 0)
            {
                Report(file, $"[{index}]", $"piece {index} needs a durability (param1) and a price (basePrice)");
            }
        }
    }

    private void DamageLines()
    {
        for (int i = 0; i < Items.Count; i++)
        {
            CheckLines(GameContentLoader.ItemsFile, $"[{i}]", Items[i].damageLine);
        }
        for (int i = 0; i < MonsterList.Count; i++)
        {
            CheckLines(GameContentLoader.MonstersFile, $"[{i}]", MonsterList[i].damageLine);
        }
    }

    /// <summary>
    /// Each line needs exactly FireLevels values, neither fewer nor more. An empty list passes
    /// here; only CraftablePieces demands a line, and only of its weapons.
    /// </summary>
    private void CheckLines(string file, string path, List<DamageLine> lines)
    {
        for (int k = 0; k < lines.Count; k++)
        {
            if (lines[k].damages.Length != DamageLine.FireLevels)
            {
                Report(file, $"{path}.damageLine[{k}]", $"a damage line needs {DamageLine.FireLevels} values, found {lines[k].damages.Length}");
            }
        }
    }

    private void FirstAreas()
    {
        const string file = GameContentLoader.AreasFile;
        List<AreaData> first = Content.Root.subArea;
        // The larger of the two counts wins, as both the fixed draw and the scene's setting have
        // to be served.
        int needed = Math.Max(FirstAreasDrawn, Content.Settings.firstAreaNum);
        if (first.Count < needed)
        {
            Report(file, "subArea", $"the root has {first.Count} first areas; the game needs {needed}");
        }
        // Only the first area's weights are summed, because draws in the other first areas are
        // measured by the same total. Without areas the total is 0, so an empty root yields this
        // problem besides the shortage.
        int drawTotal = first.Count > 0 ? first[0].areaMonsters.Sum(m => m.num) : 0;
        if (drawTotal <= 0)
        {
            Report(file, "subArea[0].areaMonsters", "the weights of the first area measure every monster draw and must add up to more than 0");
        }
        // Stops at the shorter of the two counts, as the shortage reported above does not end the
        // rule.
        for (int a = 0; a < Math.Min(FirstAreasDrawn, first.Count); a++)
        {
            List<AreaMonster> list = first[a].areaMonsters;
            string path = $"subArea[{a}].areaMonsters";
            // Take yields fewer levels for a short list, and SequenceEqual then fails, so an area
            // with fewer than six entries is reported by the same check as one with wrong levels.
            int[] levels = list.Take(FirstAreaLevels.Length).Select(m => m.monsterData.monsterLevel).ToArray();
            if (!levels.SequenceEqual(FirstAreaLevels))
            {
                Report(file, path, $"entries 0 to 5 must have levels {string.Join(",", FirstAreaLevels)}, found {string.Join(",", levels)}");
            }
            // A draw is a number below the first area's total, matched against this area's running total:
            // an entry whose predecessors already reach that far can never come up.
            int before = 0;
            for (int e = 0; e < list.Count; e++)
            {
                // With a total of 10 the highest draw is 9: an entry with 9 before it is reported,
                // one with 8 before it can still come up. The first entry is exempt, since with a
                // total of 1 the test would hold for it at 0. Entries of weight 0 are not expected
                // to be drawn and pass.
                if (e > 0 && list[e].num > 0 && before >= drawTotal - 1)
                {
                    Report(file, $"{path}[{e}]", $"never drawn: the weights before it add up to {before}, and draws stop below the first area's total of {drawTotal}");
                }
                before += list[e].num;
            }
        }
    }

    private void ReachableAreas()
    {
        // Compares areas by identity, so two areas with equal contents still count as two places.
        var reachable = new HashSet<AreaData>(ReferenceEqualityComparer.Instance);
        var pending = new Stack<AreaData>([Content.Root]);
        while (pending.TryPop(out AreaData? area))
        {
            // An area already in the set has had its ways out pushed, so it is not expanded again.
            if (!reachable.Add(area))
            {
                continue;
            }
            IEnumerable<int> next = OpenedSubAreas(area);
            // The root opens its first firstAreaNum sub-areas in addition to what its type would
            // open. Min keeps the range inside a list that is too short, which FirstAreas reports.
            if (area == Content.Root)
            {
                next = next.Concat(Enumerable.Range(0, Math.Min(Content.Settings.firstAreaNum, area.subArea.Count)));
            }
            foreach (int k in next)
            {
                pending.Push(area.subArea[k]);
            }
        }
        // Runs only after the set is complete; earlier, areas still on the stack would look
        // closed.
        WalkUnreachable(Content.Root, "", reachable);
    }

    /// <summary>
    /// Where the player can go from an area: a search discovers only the third sub-area of an adventure
    /// area, a route leads only to its first, and a shop or smithy leads back only.
    /// </summary>
    private static IEnumerable<int> OpenedSubAreas(AreaData area) => area.areaType switch
    {
        AreaTypeEnum.ADVENTURE when area.subArea.Count >= 3 => [2],
        AreaTypeEnum.ROUTE when area.subArea.Count >= 1 => [0],
        _ => [],
    };

    /// <summary>
    /// Reports a closed area only if its parent is reachable, so a cut-off branch gives one problem
    /// at its top and not one for each area below. The walk still goes through the whole tree,
    /// building the path as it descends.
    /// </summary>
    private void WalkUnreachable(AreaData area, string path, HashSet<AreaData> reachable)
    {
        for (int k = 0; k < area.subArea.Count; k++)
        {
            AreaData sub = area.subArea[k];
            string subPath = (path.Length == 0 ? "" : path + ".") + $"subArea[{k}]";
            // The first two places below an adventure area only hold its third in place: leaves there are allowed.
            bool placeHolder = area.areaType == AreaTypeEnum.ADVENTURE && k < 2 && area.subArea.Count >= 3 && sub.subArea.Count == 0;
            // With only two sub-areas below an adventure area neither is opened and neither counts
            // as a place holder, so both are reported. With three, two leaves pass and the third
            // is open.
            if (!reachable.Contains(sub) && !placeHolder && reachable.Contains(area))
            {
                Report(GameContentLoader.AreasFile, subPath, $"area \"{sub.nameKey}\" cannot be reached: {WhyClosed(area, k)}");
            }
            WalkUnreachable(sub, subPath, reachable);
        }
    }

    /// <summary>
    /// Words the reason from the same area types that OpenedSubAreas switches on, so a change to
    /// one needs the other. Positions count from 0 while the message counts from 1: position 3 is
    /// called number 4.
    /// </summary>
    private static string WhyClosed(AreaData parent, int position) => parent.areaType switch
    {
        AreaTypeEnum.ADVENTURE => position < 2
            ? "searching an adventure area discovers only its third sub-area, and a place before it must be a leaf"
            : $"searching an adventure area discovers only its third sub-area (this is number {position + 1})",
        AreaTypeEnum.ROUTE => "a route leads only to its first sub-area",
        _ => $"a {parent.areaType} area leads nowhere",
    };

    private void Monsters()
    {
        const string file = GameContentLoader.MonstersFile;
        if (MonsterList.Count < 3)
        {
            Report(file, "", "needs the two starting souls and at least one monster more (the book counts all but three)");
        }
        for (int i = 0; i < MonsterList.Count; i++)
        {
            MonsterData m = MonsterList[i];
            // The four lists are added up, so a single text for any one sense is enough.
            if (m.seeDesKey.Count + m.listenDesKey.Count + m.smellDesKey.Count + m.feelDesKey.Count == 0)
            {
                Report(file, $"[{i}]", "a monster needs at least one sense text to be sensed");
            }
            if (m.totalLife <= 0)
            {
                Report(file, $"[{i}].totalLife", "a monster needs life");
            }
            // Two effects read three parameters and the others two; NONE is exempt below and may
            // leave the list empty. Surplus parameters are not reported.
            int wanted = m.effect is MonsterEffectEnum.DecEnemyLifeByRate or MonsterEffectEnum.AddPlayerLifeByRate ? 3 : 2;
            if (m.effect != MonsterEffectEnum.NONE && m.effectParam.Count < wanted)
            {
                Report(file, $"[{i}].effectParam", $"{m.effect} reads {wanted} parameters (cost first), found {m.effectParam.Count}");
            }
            for (int d = 0; d < m.dropItems.Count; d++)
            {
                CarryItem drop = m.dropItems[d];
                // The ends are allowed: a rate of 0 or 100, a minNum of 0, and minNum equal to
                // maxNum for a fixed amount.
                if (drop.rate is < 0 or > 100 || drop.minNum > drop.maxNum || drop.minNum < 0)
                {
                    Report(file, $"[{i}].dropItems[{d}]", "a drop needs a rate of 0 to 100 and 0 <= minNum <= maxNum");
                }
            }
        }
    }

    private void Pools()
    {
        const string file = GameContentLoader.StructuresFile;
        StructureData s = Content.StructureData;
        (string Name, int Count)[] pools =
        [
            (nameof(s.plantsNameKey), s.plantsNameKey.Count), (nameof(s.stoneNameKey), s.stoneNameKey.Count),
            (nameof(s.plantDropItem), s.plantDropItem.Count), (nameof(s.stoneDropItem), s.stoneDropItem.Count),
            (nameof(s.higherStone), s.higherStone.Count), (nameof(s.trigger), s.trigger.Count), (nameof(s.triggerDes), s.triggerDes.Count),
        ];
        // The name comes from nameof and serves as the JSON path too, so the field's name leads
        // Report to the line.
        foreach ((string name, int count) in pools.Where(p => p.Count == 0))
        {
            Report(file, name, "the pool is empty; the game draws from it");
        }
        WalkAreas((area, path) =>
        {
            if (area.areaType == AreaTypeEnum.SHOP && area.shopLineCells.Count == 0)
            {
                Report(GameContentLoader.AreasFile, path, $"shop \"{area.nameKey}\" sells nothing");
            }
            for (int g = 0; g < area.shopLineCells.Count; g++)
            {
                // A shop buys back for at least 1, so goods priced 0 or 1 would make money from nothing.
                ItemData goods = area.shopLineCells[g].Item;
                // A price of 2 is the lowest that passes. The check covers goods listed in any
                // area, not only in those of type SHOP.
                if (goods.basePrice < 2)
                {
                    Report(GameContentLoader.AreasFile, Join(path, $"shopLineCells[{g}]"),
                        $"item {goods.itemId} costs {goods.basePrice} and sells back for 1: buying and selling it would make money without end");
                }
            }
        });
    }

    private void Story()
    {
        const string file = GameContentLoader.StoryFile;
        StoryLine story = Content.StoryLine;
        int pieces = Content.Settings.worldPieceCount;
        // Valid ids run from 0 to pieces - 1. The problem is placed in the story file, while the
        // limit comes from the scene file, hence its name in the message.
        void Fragment(int id, string path)
        {
            if (id < 0 || id >= pieces)
            {
                Report(file, path, $"fragment {id} is outside 0..{pieces - 1} (worldPieceCount in {GameContentLoader.SceneFile})");
            }
        }
        for (int b = 0; b < story.allBunch.Count; b++)
        {
            for (int c = 0; c < story.allBunch[b].storyBunchCells.Count; c++)
            {
                int id = story.allBunch[b].storyBunchCells[c].id;
                Fragment(id, $"allBunch[{b}].storyBunchCells[{c}].id");
                // Both fields must match: an entry for the right fragment that names another bunch
                // does not count. The loop over isBunch below checks the opposite direction.
                if (!story.isBunch.Any(e => e.id == id && e.bunchId == b))
                {
                    Report(file, $"allBunch[{b}].storyBunchCells[{c}]", $"fragment {id} has no isBunch entry naming bunch {b}, so finding it never tells the bunch");
                }
            }
        }
        for (int i = 0; i < story.isBunch.Count; i++)
        {
            IsBunch entry = story.isBunch[i];
            Fragment(entry.id, $"isBunch[{i}].id");
            // The range test comes first because bunchId is used as an index. Only entries naming
            // an existing bunch are compared with that bunch's cells.
            if (entry.bunchId >= 0 && entry.bunchId < story.allBunch.Count && !story.allBunch[entry.bunchId].storyBunchCells.Any(c => c.id == entry.id))
            {
                Report(file, $"isBunch[{i}]", $"fragment {entry.id} is not in bunch {entry.bunchId}");
            }
        }
        for (int i = 0; i < story.continueMem.Count; i++)
        {
            ContinueCell run = story.continueMem[i];
            Fragment(run.id, $"continueMem[{i}].id");
            Fragment(run.stop, $"continueMem[{i}].stop");
            // Stop may equal id, which makes a run of one fragment.
            if (run.stop < run.id)
            {
                Report(file, $"continueMem[{i}]", "a run ends before it starts");
            }
        }
    }

    private void RecordKeys()
    {
        // Builds the keys that follow from a position rather than a field, such as sp3 for the
        // fourth story cell.
        string Key(string prefix, int i) => prefix + i.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < Items.Count; i++)
        {
            ItemKeys(GameContentLoader.ItemsFile, $"[{i}]", Items[i]);
        }
        // The medicine file holds a single record and no list, so its path is empty and Join
        // returns the bare field name.
        ItemKeys(GameContentLoader.MedicineFile, "", Content.AllScriptable.medicine);
        for (int i = 0; i < MonsterList.Count; i++)
        {
            MonsterData m = MonsterList[i];
            string path = $"[{i}]";
            RequireKey(MonsterTable, m.nameKey, GameContentLoader.MonstersFile, path + ".nameKey");
            RequireKey(MonsterTable, m.descriptionKey, GameContentLoader.MonstersFile, path + ".descriptionKey");
            // The group is an enum in the record; its key comes from EnumTrans, and the problem
            // points at the field that chose it.
            RequireKey(MonsterTable, EnumTrans.MonsterGroupTrans(m.group), GameContentLoader.MonstersFile, path + ".group");
            SenseKeys(MonsterTable, GameContentLoader.MonstersFile, path, m.seeDesKey, m.listenDesKey, m.smellDesKey, m.feelDesKey);
        }
        WalkAreas((area, path) =>
        {
            RequireKey(AreaNameTable, area.nameKey, GameContentLoader.AreasFile, Join(path, "nameKey"));
            SenseKeys(AreaNameTable, GameContentLoader.AreasFile, path, area.seeDesKey, area.listenDesKey, area.smellDesKey, area.feelDesKey);
        });
        StructureData s = Content.StructureData;
        foreach ((string field, List<string> keys) in new[]
        {
            (nameof(s.plantsNameKey), s.plantsNameKey), (nameof(s.stoneNameKey), s.stoneNameKey), (nameof(s.commonNameKey), s.commonNameKey),
            (nameof(s.trigger), s.trigger), (nameof(s.triggerDes), s.triggerDes),
        })
        {
            for (int k = 0; k < keys.Count; k++)
            {
                RequireKey(AreaNameTable, keys[k], GameContentLoader.StructuresFile, $"{field}[{k}]");
            }
        }
        List<StoryLineCell> cells = Content.StoryLine.cells;
        for (int i = 0; i < cells.Count; i++)
        {
            RequireKey(AreaNameTable, cells[i].desNameKey, GameContentLoader.StoryFile, $"cells[{i}].desNameKey");
            // No field holds this key, so the problem is placed on the whole cell.
            RequireKey(StoryTable, Key("sp", i), GameContentLoader.StoryFile, $"cells[{i}]");
        }
        // The setting alone fixes how many keys must exist: a count of 3 asks for wp0, wp1 and
        // wp2. Missing ones are reported at the setting, since no record names them.
        for (int i = 0; i < Content.Settings.worldPieceCount; i++)
        {
            RequireKey(PieceTable, Key("wp", i), GameContentLoader.SceneFile, "worldPieceCount");
        }
        for (int i = 0; i < Content.Settings.mentionCount; i++)
        {
            RequireKey(MentionTable, Key("me", i), GameContentLoader.SceneFile, "mentionCount");
        }
        List<StatusData> statuses = Content.AllScriptable.statusDatas;
        for (int i = 0; i < statuses.Count; i++)
        {
            RequireKey(StatusTable, statuses[i].nameKey, GameContentLoader.StatusFile, $"[{i}].nameKey");
        }
    }

    private void ItemKeys(string file, string path, ItemData item)
    {
        RequireKey(ItemTable, item.nameKey, file, Join(path, "nameKey"));
        RequireKey(ItemTable, item.desKey, file, Join(path, "desKey"));
    }

    /// <summary>
    /// The lists must come in the order of the field names below, as the position of a list picks
    /// its name; a fifth list would run past the array.
    /// </summary>
    private void SenseKeys(string table, string file, string path, params List<string>[] lists)
    {
        string[] fields = ["seeDesKey", "listenDesKey", "smellDesKey", "feelDesKey"];
        for (int l = 0; l < lists.Length; l++)
        {
            for (int k = 0; k < lists[l].Count; k++)
            {
                RequireKey(table, lists[l][k], file, $"{Join(path, fields[l])}[{k}]");
            }
        }
    }

    private void WalkAreas(Action<AreaData, string> visit)
    {
        var pending = new Stack<(AreaData Area, string Path)>([(Content.Root, "")]);
        while (pending.TryPop(out var entry))
        {
            visit(entry.Area, entry.Path);
            // Pushed last to first so that they pop in written order: visit sees an area before
            // its sub-areas, and problems follow the order of the file.
            for (int k = entry.Area.subArea.Count - 1; k >= 0; k--)
            {
                pending.Push((entry.Area.subArea[k], Join(entry.Path, $"subArea[{k}]")));
            }
        }
    }

    private static string Join(string path, string member) => path.Length == 0 ? member : path + "." + member;

    /// <summary>
    /// Returns 0 when neither the path nor an ancestor of it is known, as when the file does not
    /// exist in Folder.
    /// </summary>
    private int LineOf(string file, string path)
    {
        if (!linesByFile.TryGetValue(file, out Dictionary<string, int>? lines))
        {
            lines = [];
            string full = Path.Combine(Folder, file);
            if (File.Exists(full))
            {
                // Parses the file anew, because the loaded records carry no lines. A stack
                // replaces recursion; the order of visits does not matter, as each node is stored
                // under its own path.
                var pending = new Stack<ContentNode>([ContentJsonReader.Parse(full, File.ReadAllBytes(full))]);
                while (pending.TryPop(out ContentNode? node))
                {
                    lines[node.Path] = node.Line;
                    node.Members.ForEach(m => pending.Push(m.Value));
                    node.Items.ForEach(pending.Push);
                }
            }
            // Stored even when the file was missing, so the next problem in it does not look at
            // the disk again.
            linesByFile[file] = lines;
        }
        // A path the file does not spell out (a default left out) points at its nearest written ancestor.
        for (string p = path; ; p = Parent(p))
        {
            if (lines.TryGetValue(p, out int line))
            {
                return line;
            }
            // The empty path is its own parent, so the loop has to end here.
            if (p.Length == 0)
            {
                return 0;
            }
        }
    }

    /// <summary>
    /// Cuts at the last dot or bracket: [3].dropItems[1] becomes [3].dropItems, then [3], then the
    /// empty path. A cut of 0 is a leading bracket and -1 a bare name; both lead to the root.
    /// </summary>
    private static string Parent(string path)
    {
        int cut = Math.Max(path.LastIndexOf('.'), path.LastIndexOf('['));
        return cut <= 0 ? "" : path[..cut];
    }
}
