using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Scene;
using Wanderer.Game.GameLogic;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable.Loading;
using Wanderer.Game.Tool;

namespace Wanderer.Benchmarks;

/// <summary>
/// A save whose explored tree is one chain of areas, the deepest shape there is: written onto the disk
/// and read back into a new memory. Two sizes show that the cost stays linear in the areas. The peak
/// memory of the same work comes from <see cref="MeasurePeak"/> (a process of its own, so that nothing
/// else is counted): dotnet run -c Release --project benchmarks/Wanderer.Benchmarks -- tree-peak 1000000
/// </summary>
[MemoryDiagnoser]
[WarmupCount(1)]
[IterationCount(5)]
[InvocationCount(1, 1)]
public class ExploreTreeBenchmark
{
    private HeadlessHost host = null!;
    private StorePlayer store = null!;

    [Params(250_000, 1_000_000)]
    public int Areas { get; set; }

    [GlobalSetup]
    public void Setup() => (host, store) = Build(Areas);

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public PlayerMem SaveAndReadBack() => SaveAndReadBack(store);

    /// <summary>Times one save and read back of a chain of <paramref name="areas"/> and prints it with the process's peak memory.</summary>
    public static void MeasurePeak(int areas)
    {
        (HeadlessHost built, StorePlayer memory) = Build(areas);
        using (built)
        {
            long before = Process.GetCurrentProcess().PeakWorkingSet64;
            var clock = Stopwatch.StartNew();
            SaveAndReadBack(memory);
            clock.Stop();
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{areas} areas: save and read back {clock.Elapsed.TotalSeconds:0.00} s, file {new FileInfo(built.Services.DataFolder.PathOf("playerMemory")).Length / 1e6:0.0} MB, peak working set {Process.GetCurrentProcess().PeakWorkingSet64 / 1e6:0} MB ({before / 1e6:0} MB before)"));
        }
    }

    private static PlayerMem SaveAndReadBack(StorePlayer store)
    {
        FileHandler files = FileHandler.Instance!;
        files.SaveMem(store.SavePlayer);
        var mem = new PlayerMem();
        new StorePlayer(mem).ReadPlayer(files.ReadMem());
        return mem;
    }

    private static (HeadlessHost Host, StorePlayer Store) Build(int areas)
    {
        GameContent content = GameContentLoader.Load(EngineServices.DefaultContentPath);
        var built = new HeadlessHost(scene =>
        {
            scene.Root.AddChild(new Node("Data")).AddComponent(new AllScriptableHandler(content));
            scene.Root.AddChild(new Node("Context")).AddComponent(new GameContext { worldPieceCount = content.Settings.worldPieceCount });
            scene.Root.AddChild(new Node("Files")).AddComponent(new FileHandler());
        });
        var mem = new PlayerMem();
        ExploreArea tip = mem.normalMode.ExploreArea;
        for (int i = 1; i < areas; i++)
        {
            var next = new ExploreArea(i % 3);
            tip.ExploreAreas.Add(next);
            tip = next;
        }
        return (built, new StorePlayer(mem));
    }
}
