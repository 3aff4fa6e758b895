using Wanderer.Game;
using BenchmarkDotNet.Attributes;
using Wanderer.Engine.Hosting;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scenes;
using Wanderer.Game.Scriptable;
using Controller = Wanderer.Game.GameLogic.GameLogic;

namespace Wanderer.Benchmarks;

/// <summary>
/// The smithy page with its 32 recipes and a bag of 40 kinds: a frame while the page stands (the tints
/// follow the bag every frame) and the frame that sets the list again after a forging, through the pools.
/// </summary>
[MemoryDiagnoser]
public class TradePageBenchmarks
{
    private HeadlessHost host = null!;
    private Controller logic = null!;

    [GlobalSetup]
    public void Setup()
    {
        Controller? built = null;
        host = new HeadlessHost(scene => built = GameScene.Build(scene, new GameSceneOptions { Locale = "en" }), seed: 3);
        host.RunFrames(1);
        logic = built!;
        Wanderer.Game.Tool.AllScriptableHandler records = GameServices.Of(host.Scene).Registry;
        for (int id = 8; id < 48; id++)
        {
            logic.AddOneItemToPlayer(new Item(records.GetItemData(id), 9));
        }
        logic.player.areaRouter = SmithyRoute(logic.AreaHandler.rootArea, [0])!;
        logic.InitPlayer();
        host.RunFrames(1);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int StandingFrame()
    {
        host.RunFrames(1);
        return logic.Center.Smithy.SmithyVertical.lines.Count;
    }

    [Benchmark]
    public int RebuildFrame()
    {
        logic.Center.Smithy.SetSmithy();
        host.RunFrames(1);
        return logic.Center.Smithy.SmithyVertical.lines.Count;
    }

    private static List<int>? SmithyRoute(AreaData area, List<int> route) =>
        area.areaType == AreaTypeEnum.SMITHY ? route : area.subArea.Select((sub, i) => SmithyRoute(sub, [.. route, i])).FirstOrDefault(r => r is not null);
}
