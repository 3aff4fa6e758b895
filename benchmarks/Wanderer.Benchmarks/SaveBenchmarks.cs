using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Scene;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable.Loading;
using Wanderer.Game.Tool;

namespace Wanderer.Benchmarks;

/// <summary>
/// What an autosave costs on the main thread (the document built, then written to disk and put in
/// place), and what start-up pays to read it back: for a typical memory and for a large one.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private HeadlessHost host = null!;
    private StorePlayer store = null!;
    private JsonObject document = null!;

    /// <summary>typical: 30 items, 8 souls, 60 explored areas, 2 killers; large: 1,000 items, 200 souls, 10,000 explored areas.</summary>
    [Params("typical", "large")]
    public string Memory { get; set; } = "typical";

    [GlobalSetup]
    public void Setup()
    {
        GameContent content = GameContentLoader.Load(EngineServices.DefaultContentPath);
        host = new HeadlessHost(scene =>
        {
            scene.Root.AddChild(new Node("Data")).AddComponent(new AllScriptableHandler(content));
            scene.Root.AddChild(new Node("Context")).AddComponent(new GameContext());
            scene.Root.AddChild(new Node("Files")).AddComponent(new FileHandler());
        });
        bool large = Memory == "large";
        var mem = new PlayerMem();
        Fill(mem.normalMode, large ? 1000 : 30, large ? 200 : 8, large ? 10_000 : 60);
        Fill(mem.easyMode, 10, 3, 20);
        store = new StorePlayer(mem);
        document = store.SavePlayerDocument();
        FileHandler.Instance!.SaveMem(JsonText.Format(document));
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>The whole save on the calling thread: document, text, disk, replace (the mode change and the last save).</summary>
    [Benchmark]
    public bool SaveNow() => FileHandler.Instance!.SaveMem(store.SavePlayer());

    /// <summary>What the autosave holds the frame for: the document tree; handing it to the writer thread is a queue swap.</summary>
    [Benchmark]
    public JsonObject AutosaveFrameCost() => store.SavePlayerDocument();

    /// <summary>What the writer thread does with it: the text, the disk, the replace.</summary>
    [Benchmark]
    public bool AutosaveWriterCost() => FileHandler.Instance!.SaveMem(JsonText.Format(document));

    [Benchmark]
    public PlayerMem ReadAtStart()
    {
        var mem = new PlayerMem();
        FileHandler.Instance!.ReadMemInto(new StorePlayer(mem));
        return mem;
    }

    private static void Fill(Player player, int items, int souls, int areas)
    {
        AllScriptableHandler registry = AllScriptableHandler.Instance!;
        int records = registry.AllScriptable.itemDatas.Count;
        int monsters = registry.AllScriptable.monsterDatas.Count;
        for (int i = 0; i < items; i++)
        {
            Item item = i % 10 == 0
                ? new Item(registry.GetMedicine(), 3.5f) { effectCellList = [new(MedicineEffectEnum.AddFire, MonsterGroupEnum.G1, 12.25f), new(MedicineEffectEnum.DecIce, 0, 4.5f)] }
                : new Item(registry.GetItemData(1 + (i % (records - 1))), i % 7);
            player.AddItemToStoreItem(item);
        }
        for (int i = 0; i < 4; i++)
        {
            var weapon = new Item(registry.GetItemData(18 + i)) { addElixir = new Item(registry.GetMedicine(), 1) { effectCellList = [new(MedicineEffectEnum.AddCutAttack, 0, 5.5f)] } };
            player.EquipWeapon.Add(weapon);
        }
        for (int i = 0; i < souls; i++)
        {
            player.AddSoulCream(i % monsters);
            player.WinMonster(i % monsters);
        }
        player.beKilled.Add(new Monster(registry.GetMonsterData(2)) { OverwriteMonsterData = new OverwriteMonsterData { totalLife = 80, cutDefense = 3 } });
        player.beKilled.Add(new Monster(registry.GetMonsterData(3)));
        // Areas are discovered breadth first, ten from each, so the tree is wide and a few levels deep.
        var open = new Queue<ExploreArea>(player.ExploreArea.ExploreAreas);
        for (int count = player.ExploreArea.ExploreAreas.Count + 1; count < areas; count++)
        {
            ExploreArea parent = open.Peek();
            var child = new ExploreArea(parent.ExploreAreas.Count);
            parent.ExploreAreas.Add(child);
            open.Enqueue(child);
            if (parent.ExploreAreas.Count == 10)
            {
                open.Dequeue();
            }
        }
    }
}
