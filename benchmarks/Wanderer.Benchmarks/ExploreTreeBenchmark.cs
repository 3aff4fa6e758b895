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
    private Tree tree = null!;

    [Params(250_000, 1_000_000)]
    public int Areas { get; set; }

    [GlobalSetup]
    public void Setup() => tree = Build(Areas);

    [GlobalCleanup]
    public void Cleanup() => tree.Host.Dispose();

    [Benchmark]
    public PlayerMem SaveAndReadBack() => SaveAndReadBack(tree);

    /// <summary>Times one save and read back of a chain of <paramref name="areas"/> and prints it with the process's peak memory.</summary>
    public static void MeasurePeak(int areas)
    {
        Tree memory = Build(areas);
        using (HeadlessHost built = memory.Host)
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

    private static PlayerMem SaveAndReadBack(Tree tree)
    {
        tree.Files.SaveMem(tree.Store.SavePlayer);
        var mem = new PlayerMem(tree.Records);
        new StorePlayer(mem).ReadPlayer(tree.Files.ReadMem());
        return mem;
    }

    private static Tree Build(int areas)
    {
        GameContent content = GameContentLoader.Load(EngineServices.DefaultContentPath);
        var registry = new AllScriptableHandler(content);
        var context = new GameContext { worldPieceCount = content.Settings.worldPieceCount };
        var files = new FileHandler();
        var built = new HeadlessHost(scene =>
        {
            scene.Root.AddChild(new Node("Data")).AddComponent(registry);
            scene.Root.AddChild(new Node("Context")).AddComponent(context);
            scene.Root.AddChild(new Node("Files")).AddComponent(files);
        });
        var records = new Records(registry, context, built.Services.Random);
        var mem = new PlayerMem(records);
        ExploreArea tip = mem.normalMode.ExploreArea;
        for (int i = 1; i < areas; i++)
        {
            var next = new ExploreArea(i % 3);
            tip.ExploreAreas.Add(next);
            tip = next;
        }
        return new Tree(built, new StorePlayer(mem), files, records);
    }

    private sealed record Tree(HeadlessHost Host, StorePlayer Store, FileHandler Files, Records Records);
}
