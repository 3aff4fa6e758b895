using System.Diagnostics;
using System.Globalization;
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
/// A save streamed onto the disk against writing the same bytes with the same flush and replace (the
/// floor: the ratio column is the figure to watch), what the autosave holds the frame for, and what
/// start-up pays to read the save back: for a typical memory and for a large one. The ratio measured pair by pair
/// comes from <see cref="MeasureRatio"/>: dotnet run -c Release --project benchmarks/Wanderer.Benchmarks -- save-ratio 200 5
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private HeadlessHost host = null!;
    private FileHandler files = null!;
    private Records memory = null!;
    private StorePlayer store = null!;
    private byte[] document = null!;

    /// <summary>typical: 30 items, 8 souls, 60 explored areas, 2 killers; large: 1,000 items, 200 souls, 10,000 explored areas.</summary>
    [Params("typical", "large")]
    public string Memory { get; set; } = "typical";

    [GlobalSetup]
    public void Setup()
    {
        GameContent content = GameContentLoader.Load(EngineServices.DefaultContentPath);
        var registry = new AllScriptableHandler(content);
        var context = new GameContext();
        files = new FileHandler();
        host = new HeadlessHost(scene =>
        {
            scene.Root.AddChild(new Node("Data")).AddComponent(registry);
            scene.Root.AddChild(new Node("Context")).AddComponent(context);
            scene.Root.AddChild(new Node("Files")).AddComponent(files);
        });
        memory = new Records(registry, context, host.Services.Random);
        bool large = Memory == "large";
        var mem = new PlayerMem(memory);
        Fill(mem.normalMode, large ? 1000 : 30, large ? 200 : 8, large ? 10_000 : 60);
        Fill(mem.easyMode, 10, 3, 20);
        store = new StorePlayer(mem);
        document = store.SavePlayer();
        files.SaveMem(stream => stream.Write(document));
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>The floor: the save's bytes, ready made, onto the temporary file, flushed to disk and put in place.</summary>
    [Benchmark(Baseline = true)]
    public bool WriteSameBytes() => files.SaveMem(stream => stream.Write(document));

    /// <summary>The whole save on the calling thread, streamed from the memory onto the disk (the mode change and the last save).</summary>
    [Benchmark]
    public bool SaveNow() => files.SaveMem(store.SavePlayer);

    /// <summary>What the autosave holds the frame for: the document's bytes; the writer thread then does what <see cref="WriteSameBytes"/> does.</summary>
    [Benchmark]
    public byte[] AutosaveFrameCost() => store.SavePlayer();

    [Benchmark]
    public PlayerMem ReadAtStart()
    {
        var mem = new PlayerMem(memory);
        files.ReadMemInto(new StorePlayer(mem));
        return mem;
    }

    /// <summary>
    /// The save against its floor as pairs run one after the other, so that both meet the same disk and the same
    /// load (the benchmarks above run each in a process of its own, minutes apart, and an fsync's time wanders
    /// more than the save differs): the median of each over <paramref name="pairs"/> pairs, in <paramref name="rounds"/> rounds.
    /// </summary>
    public static void MeasureRatio(int pairs, int rounds)
    {
        foreach (string memory in new[] { "typical", "large" })
        {
            var benchmark = new SaveBenchmarks { Memory = memory };
            benchmark.Setup();
            for (int i = 0; i < 20; i++)
            {
                benchmark.WriteSameBytes();
                benchmark.SaveNow();
            }
            var ratios = new List<string>();
            for (int round = 0; round < rounds; round++)
            {
                var floor = new double[pairs];
                var save = new double[pairs];
                for (int i = 0; i < pairs; i++)
                {
                    // Each goes first in every other pair, so neither always meets the disk the other just left.
                    bool floorFirst = i % 2 == 0;
                    (floorFirst ? floor : save)[i] = Timed(floorFirst ? benchmark.WriteSameBytes : benchmark.SaveNow);
                    (floorFirst ? save : floor)[i] = Timed(floorFirst ? benchmark.SaveNow : benchmark.WriteSameBytes);
                }
                ratios.Add(string.Create(CultureInfo.InvariantCulture, $"{Median(save) / Median(floor):0.00} ({Median(save):0.000}/{Median(floor):0.000} ms)"));
            }
            benchmark.Cleanup();
            Console.WriteLine($"{memory} save against the same bytes written, {pairs} pairs a round: {string.Join(", ", ratios)}");
        }
    }

    private static double Timed(Func<bool> save)
    {
        long start = Stopwatch.GetTimestamp();
        save();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(double[] values)
    {
        double[] sorted = [.. values.Order()];
        return (sorted[(sorted.Length - 1) / 2] + sorted[sorted.Length / 2]) / 2;
    }

    private void Fill(Player player, int items, int souls, int areas)
    {
        AllScriptableHandler registry = memory.Registry;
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
        player.beKilled.Add(new Monster(registry.GetMonsterData(2), memory.Random) { OverwriteMonsterData = new OverwriteMonsterData { totalLife = 80, cutDefense = 3 } });
        player.beKilled.Add(new Monster(registry.GetMonsterData(3), memory.Random));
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
