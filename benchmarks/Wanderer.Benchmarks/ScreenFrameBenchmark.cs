using Wanderer.Game;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Mathematics;
using Perfolizer.Mathematics.OutlierDetection;
using Wanderer.Engine.Hosting;
using Wanderer.Game.Enum;
using Wanderer.Game.Scenes;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Scriptable.Loading;
using Controller = Wanderer.Game.GameLogic.GameLogic;

namespace Wanderer.Benchmarks;

/// <summary>
/// One frame of the whole game scene with 200 entries on the screen: the area chooser of a place with 200
/// sub-areas. A frame is what the window does before it draws: every component's update, the layout of the
/// canvas and the drawing list down to the laid-out text runs. Each iteration is a single frame, so the
/// median and the 99th percentile are those of single frames; no outlier is dropped.
/// </summary>
[Config(typeof(FrameConfig))]
[WarmupCount(200)]
[IterationCount(3000)]
[InvocationCount(1, 1)]
[Outliers(OutlierMode.DontRemove)]
public class ScreenFrameBenchmark
{
    private const int Entries = 200;

    private HeadlessHost host = null!;
    private Controller logic = null!;
    private AreaData crowded = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameContent content = GameContentLoader.Load(Path.Combine(AppContext.BaseDirectory, "content"));
        host = new HeadlessHost(
            scene => GameScene.Build(scene, new GameSceneOptions { Locale = "zh-Hans", Content = content }),
            contentPath: Path.Combine(AppContext.BaseDirectory, "content"));
        logic = GameServices.Of(host.Scene).Logic;
        List<AreaData> areas = content.Root.subArea;
        crowded = new AreaData
        {
            nameKey = content.Root.nameKey,
            areaType = AreaTypeEnum.ADVENTURE,
            subArea = Enumerable.Range(0, Entries).Select(i => areas[i % areas.Count]).ToList(),
        };
        ShowChooser();
        Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>The chooser at rest: nothing changes between frames.</summary>
    [Benchmark]
    public int FrameAtRest() => Frame();

    /// <summary>The chooser rebuilt in the frame: 200 buttons back to the pool, taken again and re-texted.</summary>
    [Benchmark]
    public int FrameRebuildingTheList()
    {
        ShowChooser();
        return Frame();
    }

    private void ShowChooser()
    {
        logic.Center.HideCenter();
        logic.Center.ChooseArea.Node.SetActive(true);
        logic.Center.ChooseArea.SetChooseArea(crowded, null);
    }

    private int Frame()
    {
        host.Clock.Advance(TimeSpan.FromSeconds(HeadlessHost.FixedStep));
        host.Scene.Step(HeadlessHost.FixedStep);
        return DrawList.Build(host.Canvas);
    }

    internal sealed class FrameConfig : BenchmarkDotNet.Configs.ManualConfig
    {
        public FrameConfig()
        {
            AddColumn(BenchmarkDotNet.Columns.StatisticColumn.Median, new PercentileColumn(99));
        }
    }

    /// <summary>A percentile of the single-frame times; the built-in columns stop at the 95th.</summary>
    private sealed class PercentileColumn(int percentile) : BenchmarkDotNet.Columns.IColumn
    {
        public string Id => "P" + percentile;

        public string ColumnName => "P" + percentile;

        public bool AlwaysShow => true;

        public BenchmarkDotNet.Columns.ColumnCategory Category => BenchmarkDotNet.Columns.ColumnCategory.Statistics;

        public int PriorityInCategory => 10;

        public bool IsNumeric => true;

        public BenchmarkDotNet.Columns.UnitType UnitType => BenchmarkDotNet.Columns.UnitType.Time;

        public string Legend => $"{percentile}th percentile of the single-frame times";

        public string GetValue(BenchmarkDotNet.Reports.Summary summary, BenchmarkDotNet.Running.BenchmarkCase benchmarkCase) =>
            GetValue(summary, benchmarkCase, summary.Style);

        public string GetValue(BenchmarkDotNet.Reports.Summary summary, BenchmarkDotNet.Running.BenchmarkCase benchmarkCase, BenchmarkDotNet.Reports.SummaryStyle style)
        {
            Statistics? statistics = summary[benchmarkCase]?.ResultStatistics;
            return statistics is null ? "NA" : (statistics.Percentiles.Percentile(percentile) / 1000.0).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " μs";
        }

        public bool IsAvailable(BenchmarkDotNet.Reports.Summary summary) => true;

        public bool IsDefault(BenchmarkDotNet.Reports.Summary summary, BenchmarkDotNet.Running.BenchmarkCase benchmarkCase) => false;
    }
}
