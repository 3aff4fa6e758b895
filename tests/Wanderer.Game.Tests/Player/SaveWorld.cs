/*
 * Builds the small, fixed world in which the save tests run and supplies filled memories for it.
 * Create makes the records and components, hands them to a headless host and wraps the result;
 * RichPlayer and RichMemory then fill a memory through the shared Records. Tests depend on the
 * exact ids, counts and list positions chosen here, so a changed number must be followed into
 * their assertions. Disposing the world disposes its host.
 */
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Scene;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Players;

/// <summary>
/// A headless scene with a small registry (392 items, four monsters, a story line, a two-level area
/// tree), the game context and the save file's handler, in a temporary data folder.
/// </summary>
internal sealed class SaveWorld : IDisposable
{
    /// <summary>
    /// These numbers serve both as item ids and as positions in the record list, which RecordSet
    /// keeps equal.
    /// </summary>
    public const int Weapon = 5;
    public const int Armor = 6;
    public const int Food = 7;

    private SaveWorld(HeadlessHost host, AllScriptableHandler registry, GameContext context, FileHandler files)
    {
        // Records draws on the host's random source, so the host must exist before it.
        Host = host;
        Registry = registry;
        Context = context;
        Files = files;
        Records = new Records(registry, context, host.Services.Random);
    }

    public HeadlessHost Host { get; }

    public AllScriptableHandler Registry { get; }

    public GameContext Context { get; }

    public FileHandler Files { get; }

    /// <summary>What a memory of this world is built from.</summary>
    public Records Records { get; }

    public string DataDir => Host.Services.DataFolder.Path;

    public string SavePath => Path.Combine(DataDir, "playerMemory");

    /// <summary>
    /// A null folder leaves the choice to the host; DataDir then tells which one it took.
    /// </summary>
    public static SaveWorld Create(string? dataDir = null)
    {
        // Records and components are filled before the host is made, because its scene callback
        // attaches these very instances to the nodes.
        var registry = new AllScriptableHandler { AllScriptable = RecordSet(), StoryLine = Story(), root = Areas() };
        var context = new GameContext { firstAreaNum = 6, worldPieceCount = 30 };
        var files = new FileHandler();
        var host = new HeadlessHost(
            scene =>
            {
                scene.Root.AddChild(new Node("Data")).AddComponent(registry);
                scene.Root.AddChild(new Node("Context")).AddComponent(context);
                scene.Root.AddChild(new Node("Files")).AddComponent(files);
            },
            dataDir: dataDir);
        var world = new SaveWorld(host, registry, context, files);
        // Lets a test put a file at SavePath straight away. The call does nothing when the folder
        // is already there.
        Directory.CreateDirectory(world.DataDir);
        return world;
    }

    /// <summary>A memory with every part filled: items, equipment with an attached elixir, souls, killers, story progress.</summary>
    public Player RichPlayer()
    {
        var player = new Player(Records) { life = 12.5f, sp = 3, hunger = 321, liveTime = 44 };
        // The order of the additions fixes the store: money at 0, food at 1, the elixir at 2.
        // Tests reach for these positions.
        player.AddMoney(12.75f);
        player.AddItemToStoreItem(new Item(Registry.GetItemData(Food), 3));
        player.AddItemToStoreItem(new Item(Registry.GetMedicine(), 2.5f)
        {
            effectCellList = [new(MedicineEffectEnum.AddFire, MonsterGroupEnum.G2, 10.5f), new(MedicineEffectEnum.DecIce, 0, 0.25f)],
        });
        // The sword goes on without passing through the store, so its id is given by hand. Its
        // 17.5 lies below the weapon's full 30.
        var sword = new Item(Registry.GetItemData(Weapon)) { goodsId = 77, num = 17.5f };
        sword.addElixir = new Item(Registry.GetMedicine(), 1) { effectCellList = [new(MedicineEffectEnum.AddCutAttack, 3, 4.75f)] };
        player.EquipWeapon.Add(sword);
        player.EquipWeapon.Add(new Item(Registry.GetItemData(Armor)) { goodsId = 78 });
        // Both came out of the store, so the counter is past their ids.
        player.GOODSID = 79;
        // A new player has two souls, so this one, of monster 3, lands at index 2 and is the one
        // worn next.
        player.AddSoulCream(3);
        player.SetSoulCream(player.soulCreams[2]);
        // Set after the change of soul, so this is the life a test reads back. It stays below the
        // 50 of monster 3.
        player.life = 33.25f;
        player.soulCreams[0].life = 7.5f;
        // A new player's route is already 0, so it becomes 0, 2, 1. The explored child 1 added
        // under area 2 follows the same path.
        player.areaRouter.AddRange([2, 1]);
        player.ExploreArea.ExploreAreas[2].ExploreAreas.Add(new ExploreArea(1));
        player.hasMeetMonster.Add(3);
        // Two wins over one monster and one over another give counts that differ, so a mixed-up
        // pair shows.
        player.WinMonster(3);
        player.WinMonster(3);
        player.WinMonster(2);
        player.addElixir = new Item(Registry.GetMedicine(), 4.5f) { effectCellList = [new(MedicineEffectEnum.AddDefense, 0, 2f)] };
        player.AddAchievement(Achievement.LOARD_OF_SILENTFOREST);
        // Some overrides are left unset while spellShield is set to 0, so a save must keep "zero"
        // apart from "not overridden". The three damage lines differ in type and numbers, which
        // reveals a swap.
        var killer = new Monster(Registry.GetMonsterData(2), Records.Random)
        {
            life = 9.5f,
            shieldLife = 1.25f,
            OverwriteMonsterData = new OverwriteMonsterData
            {
                totalLife = 90,
                spellShield = 0,
                cutDefense = 4,
                damageLine =
                [
                    new DamageLine { DamageType = DamageTypeEnum.CUT, damages = [1, 2, 3, 4, 5, 6, 7, 8, 9] },
                    new DamageLine { DamageType = DamageTypeEnum.STAB, damages = [0, 0, 1, 1, 2, 2, 3, 3, 4] },
                    new DamageLine { DamageType = DamageTypeEnum.IMPACT, damages = [9, 8, 7, 6, 5, 4, 3, 2, 1] },
                ],
            },
            weapon = new Item(Registry.GetItemData(Weapon)) { num = 11.5f, addElixir = new Item(Registry.GetMedicine(), 1) { effectCellList = [] } },
            armor = new Item(Registry.GetItemData(Armor)),
        };
        player.beKilled.Add(killer);
        // This killer gets no override, so the list has one entry with it and one without.
        player.beKilled.Add(new Monster(Registry.GetMonsterData(1), Records.Random));
        return player;
    }

    public PlayerMem RichMemory()
    {
        // The numbers agree with the story line: fragments 4 to 6 fill a run, 10 is the first half
        // of bunch 0, whose progress is 1 of 2, and totalSp 3 does not exceed the four fragments.
        var mem = new PlayerMem(Records)
        {
            currentMode = PlayerMem.EasyMode,
            story = 4,
            totalSp = 3,
            worldPiece = [4, 5, 6, 10],
            storyBunch = new Dictionary<int, int> { [0] = 1, [1] = 0 },
        };
        // Only the easy player is the rich one. The normal one stays new but for his hunger, so
        // swapped modes cannot go unnoticed.
        mem.easyMode = RichPlayer();
        mem.normalMode.hunger = 17;
        return mem;
    }

    /// <summary>A memory of this world read from a document's text.</summary>
    public PlayerMem Read(string text)
    {
        // Starts from a new memory on each call, and an unreadable text throws through to the
        // caller.
        var mem = new PlayerMem(Records);
        new StorePlayer(mem).ReadPlayer(System.Text.Encoding.UTF8.GetBytes(text));
        return mem;
    }

    public void Dispose() => Host.Dispose();

    private static AllScriptable RecordSet()
    {
        var records = new AllScriptable();
        // Ids equal positions, so 391 is the last item with a record and 392 the first without
        // one.
        for (int i = 0; i < 392; i++)
        {
            records.itemDatas.Add(new ItemData { itemId = i, nameKey = "item" + i });
        }
        records.itemDatas[0].canOverLay = true;
        records.itemDatas[Weapon].itemType = [ItemType.WEAPON];
        records.itemDatas[Weapon].param1 = 30;
        records.itemDatas[Armor].itemType = [ItemType.ARMOR];
        records.itemDatas[Armor].param1 = 20;
        records.itemDatas[Food].itemType = [ItemType.FOOD];
        records.itemDatas[Food].canOverLay = true;
        // The elixir has id -1 and stays out of the list, so it cannot be found by position.
        records.medicine = new ItemData { itemId = -1, nameKey = "elixir", itemType = [ItemType.ELIXIR] };
        for (int i = 0; i < 4; i++)
        {
            // Total life runs 20, 30, 40, 50. Being different, it tells from a player's life which
            // monster's soul he wears.
            records.monsterDatas.Add(new MonsterData { monsterId = i, nameKey = "monster" + i, totalLife = 20 + (10 * i), spellShield = 5 });
        }
        return records;
    }

    /// <summary>Fragments 4 to 6 are one run; 10 and 11 form bunch 0 (10 goes straight on to 11); 20 is bunch 1 alone.</summary>
    private static StoryLine Story() => new()
    {
        cells = [new(), new(), new(), new(), new(), new()],
        allBunch =
        [
            new Storybunch { storyBunchId = 0, storyBunchCells = [new() { id = 10, isContinue = true }, new() { id = 11 }] },
            new Storybunch { storyBunchId = 1, storyBunchCells = [new() { id = 20 }] },
        ],
        isBunch = [new() { id = 10, bunchId = 0 }, new() { id = 11, bunchId = 0 }, new() { id = 20, bunchId = 1 }, new() { id = 21, bunchId = 1 }],
        continueMem = [new() { id = 4, stop = 6 }],
    };

    /// <summary>The root with six areas, each with two sub-areas.</summary>
    private static AreaData Areas()
    {
        var root = new AreaData { nameKey = "root" };
        for (int i = 0; i < 6; i++)
        {
            // Sub-area ids begin again at 0 in each area, so an id means something only together
            // with the route above it.
            var area = new AreaData { areaId = i, nameKey = "area" + i };
            area.subArea.Add(new AreaData { areaId = 0, nameKey = $"area{i}.0" });
            area.subArea.Add(new AreaData { areaId = 1, nameKey = $"area{i}.1" });
            root.subArea.Add(area);
        }
        return root;
    }
}
