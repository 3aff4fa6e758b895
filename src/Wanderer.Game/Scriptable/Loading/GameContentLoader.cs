using Wanderer.Engine.Localization;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Center.Car.MonsterBook;

namespace Wanderer.Game.Scriptable.Loading;

/// <summary>
/// Reads the content folder: one JSON file per kind of record and the string tables under
/// <c>strings/</c>. Items come first because monsters, areas and the structure pools refer to them by id;
/// monsters come before areas for the same reason. The ids the save file relies on are checked here,
/// so a misplaced record stops start-up instead of loading the wrong thing into a saved game.
/// </summary>
public static class GameContentLoader
{
    public const string ItemsFile = "items.json";
    public const string MedicineFile = "medicine.json";
    public const string MonstersFile = "monsters.json";
    public const string AreasFile = "areas.json";
    public const string StoryFile = "story.json";
    public const string StructuresFile = "structures.json";
    public const string StatusFile = "status.json";
    public const string SceneFile = "scene.json";
    public const string StringsFolder = "strings";

    public const int MedicineItemId = -1;

    /// <summary>The highest level a monster may have: the capture chance is corrected per level up to it.</summary>
    public const int MaxMonsterLevel = 6;

    public static GameContent Load(string contentFolder)
    {
        // Every file is read and parsed on a worker from the start; what refers to no other record is bound there too.
        // The chain of items, monsters and areas, which the window's start waits for, then only binds. A broken file
        // is still reported first in the order they are listed here.
        Task<ContentFile> itemsFile = ParseLater(contentFolder, ItemsFile);
        Task<ContentFile> medicineFile = ParseLater(contentFolder, MedicineFile);
        Task<ContentFile> monstersFile = ParseLater(contentFolder, MonstersFile);
        Task<ContentFile> areasFile = ParseLater(contentFolder, AreasFile);
        Task<ContentFile> structuresFile = ParseLater(contentFolder, StructuresFile);
        Task<StoryLine> storyLoad = Task.Run(() => LoadStory(Parse(contentFolder, StoryFile)));
        Task<List<StatusData>> statusLoad = Task.Run(() => LoadIds<StatusData>(Parse(contentFolder, StatusFile), null, nameof(StatusData.statusId), (r, id) => r.statusId = id));
        Task<SceneSettings> settingsLoad = Task.Run(() => Parse(contentFolder, SceneFile).Bind<SceneSettings>());
        Task<List<StringTableFile>> stringsLoad = Task.Run(() => LoadStrings(contentFolder));
        List<ItemData> items = LoadIds<ItemData>(Await(itemsFile), null, nameof(ItemData.itemId), (r, id) => r.itemId = id);
        ItemData medicine = LoadMedicine(Await(medicineFile));
        List<MonsterData> monsters = LoadIds<MonsterData>(Await(monstersFile), items, nameof(MonsterData.monsterId), (r, id) => r.monsterId = id, CheckFightable);
        RequireCollectableMonsters(contentFolder, monsters);
        AreaData root = LoadAreas(Await(areasFile), items, monsters);
        StoryLine story = Await(storyLoad);
        StructureData structures = Await(structuresFile).Bind<StructureData>(items);
        List<StatusData> statuses = Await(statusLoad);
        SceneSettings settings = Await(settingsLoad);
        return new GameContent
        {
            AllScriptable = new AllScriptable
            {
                itemDatas = items,
                monsterDatas = monsters,
                statusDatas = statuses,
                medicine = medicine,
                StoryLine = story,
            },
            StructureData = structures,
            StoryLine = story,
            Root = root,
            Settings = settings,
            StringTables = Await(stringsLoad),
        };
    }

    private static Task<ContentFile> ParseLater(string folder, string name) => Task.Run(() => Parse(folder, name));

    /// <summary>A worker's result, or the exception it stopped with as it was thrown there.</summary>
    private static T Await<T>(Task<T> task) => task.GetAwaiter().GetResult();

    private static ContentFile Parse(string folder, string name)
    {
        string path = Path.Combine(folder, name);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new GameContentException(path, 0, e is FileNotFoundException or DirectoryNotFoundException ? "missing" : "unreadable: " + e.Message, e);
        }
        return new ContentFile(path, ContentJsonReader.Parse(path, bytes));
    }

    /// <summary>An array of records whose id field must equal the record's position.</summary>
    private static List<T> LoadIds<T>(
        ContentFile file, List<ItemData>? items, string idField, Action<T, int> setId,
        Action<RecordBinder, ContentNode, List<T>>? check = null)
        where T : class
    {
        var binder = new RecordBinder(file.Path, items);
        ContentNode node = file.Root;
        List<T> records = binder.BindList<T>(node);
        for (int i = 0; i < records.Count; i++)
        {
            setId(records[i], binder.RequirePosition(node.Items[i], idField, i, "the record"));
        }
        check?.Invoke(binder, node, records);
        return records;
    }

    /// <summary>
    /// A battle reads a weakness as one of the four attack elements and the level as a row of its capture
    /// table; anything else would fight with the wrong numbers or not at all.
    /// </summary>
    private static void CheckFightable(RecordBinder binder, ContentNode node, List<MonsterData> monsters)
    {
        for (int i = 0; i < monsters.Count; i++)
        {
            MonsterData monster = monsters[i];
            ContentNode record = node.Items[i];
            if (monster.weakness != ElementEnum.NONE && !IsAttackElement(monster.weakness))
            {
                throw binder.Error(record.Member(nameof(MonsterData.weakness))!, $"{monster.weakness} is no weakness (NONE, FIRE, ICE, ELECT or POISON)");
            }
            int wrong = monster.shieldWeakness.FindIndex(e => !IsAttackElement(e));
            if (wrong >= 0)
            {
                throw binder.Error(record.Member(nameof(MonsterData.shieldWeakness))!.Items[wrong],
                    $"{monster.shieldWeakness[wrong]} is no shield weakness (FIRE, ICE, ELECT or POISON)");
            }
            if (monster.monsterLevel is < 0 or > MaxMonsterLevel)
            {
                throw binder.Error(record.Member(nameof(MonsterData.monsterLevel))!, $"level {monster.monsterLevel} is outside 0 to {MaxMonsterLevel}");
            }
        }
    }

    private static bool IsAttackElement(ElementEnum element) => element is >= ElementEnum.FIRE and <= ElementEnum.POISON;

    /// <summary>
    /// The monster book counts its shares of every record but the first three: with no more than those
    /// there would be nothing to collect and every share a division by zero or less.
    /// </summary>
    private static void RequireCollectableMonsters(string folder, List<MonsterData> monsters)
    {
        if (monsters.Count <= MonsterBookPage.UncollectedRecords)
        {
            throw new GameContentException(Path.Combine(folder, MonstersFile), 0,
                $"{monsters.Count} monster records; the world needs more than {MonsterBookPage.UncollectedRecords}, the kinds beyond them are what the monster book collects");
        }
    }

    private static ItemData LoadMedicine(ContentFile file)
    {
        var binder = new RecordBinder(file.Path);
        ContentNode node = file.Root;
        ItemData medicine = binder.Bind<ItemData>(node);
        if (binder.RequiredInt(node, nameof(ItemData.itemId)) != MedicineItemId)
        {
            throw binder.Error(node.Member(nameof(ItemData.itemId))!, $"the elixir record's itemId must be {MedicineItemId}");
        }
        return medicine;
    }

    private static AreaData LoadAreas(ContentFile file, List<ItemData> items, List<MonsterData> monsters)
    {
        var binder = new RecordBinder(file.Path, items, monsters);
        ContentNode node = file.Root;
        AreaData root = binder.Bind<AreaData>(node);
        // The root has no parent, so 0 is the only id that keeps routes ({0, ...}) consistent.
        var pending = new Stack<(AreaData Area, ContentNode Node, int Position)>([(root, node, 0)]);
        while (pending.TryPop(out var entry))
        {
            binder.RequirePosition(entry.Node, nameof(AreaData.areaId), entry.Position, "the area", " of its parent");
            if (entry.Area.areaType == AreaTypeEnum.SMITHY)
            {
                RequireMaterials(binder, entry.Area, entry.Node);
            }
            List<ContentNode> subNodes = entry.Node.Member(nameof(AreaData.subArea))?.Items ?? [];
            for (int i = 0; i < entry.Area.subArea.Count; i++)
            {
                pending.Push((entry.Area.subArea[i], subNodes[i], i));
            }
        }
        return root;
    }

    /// <summary>A smithy's recipe that takes nothing would give its piece for free.</summary>
    private static void RequireMaterials(RecordBinder binder, AreaData smithy, ContentNode node)
    {
        List<ContentNode> lineNodes = node.Member(nameof(AreaData.shopLineCells))?.Items ?? [];
        for (int i = 0; i < smithy.shopLineCells.Count; i++)
        {
            if (smithy.shopLineCells[i].CellList.Count == 0)
            {
                throw binder.Error(lineNodes[i], "a smithy's recipe needs at least one material in \"cells\"");
            }
        }
    }

    private static StoryLine LoadStory(ContentFile file)
    {
        var binder = new RecordBinder(file.Path);
        ContentNode node = file.Root;
        StoryLine story = binder.Bind<StoryLine>(node);
        List<ContentNode> bunchNodes = node.Member(nameof(StoryLine.allBunch))?.Items ?? [];
        for (int i = 0; i < story.allBunch.Count; i++)
        {
            // The play memory keys bunch progress by this id while fragments address bunches by position.
            binder.RequirePosition(bunchNodes[i], nameof(Storybunch.storyBunchId), i, "the bunch");
        }
        List<ContentNode> isBunchNodes = node.Member(nameof(StoryLine.isBunch))?.Items ?? [];
        for (int i = 0; i < story.isBunch.Count; i++)
        {
            int bunchId = story.isBunch[i].bunchId;
            if (bunchId < 0 || bunchId >= story.allBunch.Count)
            {
                throw binder.Error(isBunchNodes[i].Member(nameof(IsBunch.bunchId)) ?? isBunchNodes[i],
                    $"bunch {bunchId} does not exist (there are {story.allBunch.Count} bunches)");
            }
        }
        return story;
    }

    private static List<StringTableFile> LoadStrings(string folder)
    {
        string path = Path.Combine(folder, StringsFolder);
        if (!Directory.Exists(path))
        {
            throw new GameContentException(path, 0, "missing: the string tables live here");
        }
        List<StringTableFile> tables = [.. StringTableLoader.TableFiles(path).Select(StringTableLoader.ReadFile)];
        // Without a whole table every text of it would show as a placeholder: that is no game to start.
        foreach (string table in Wanderer.Game.Tool.LocalString.TableNames)
        {
            if (!tables.Exists(t => t.TableName == table))
            {
                throw new GameContentException(Path.Combine(path, table + StringTableLoader.Extension), 0, "missing: every string table the game reads must be there");
            }
        }
        return tables;
    }
}
