/*
 * Measures a bag grid headlessly in two ways: refilled through its handler, and re-texted by a
 * change of locale. Setup builds a small scene holding just the string lookup, the pool and the
 * grid, then fills the grid once. Both benchmarks share that host and grid, and return the count
 * of laid-out items so the layout work has a used result.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Localization;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable.Loading;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;

namespace Wanderer.Benchmarks;

/// <summary>
/// A bag grid of 200 cells rebuilt from the pools, as after each bag change: the frame that returns every button,
/// takes them again, looks up their texts and lays the canvas out. A language switch re-texts them all.
/// </summary>
[MemoryDiagnoser]
public class GridRebuildBenchmark
{
    private const int Cells = 200;

    private HeadlessHost host = null!;
    private CommonGrid grid = null!;
    private Handler handler = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameContent content = GameContentLoader.Load(EngineServices.DefaultContentPath);
        host = new HeadlessHost(scene =>
        {
            LocalizationService service = scene.Services.Localization;
            content.InstallStrings(service);
            service.SelectedLocaleAsync.Complete(service.SelectedLocale);
            scene.Root.AddChild(new Node("LocalString")).AddComponent(new LocalString());
            scene.Root.AddChild(new Node("MyPool")).AddComponent(new MyPool());
            var layout = new GridLayout("Bag") { CellSize = new Vector2(120, 80), Spacing = new Vector2(8, 8) };
            Canvas.Of(scene).AddChild(layout).SetRect(0, 0, 540, 0);
            grid = layout.AddComponent(new CommonGrid());
        });
        // Empty keys are dropped. With fewer than 200 names the modulo below wraps round: given
        // 150, cell 150 takes names[0] again. At least one name is needed, or the modulo divides
        // by zero.
        List<string> names = content.AllScriptable.itemDatas.Select(i => i.nameKey).Where(k => k.Length > 0).Take(Cells).ToList();
        handler = new Handler(Enumerable.Range(0, Cells).Select(i => new CommonGridCell
        {
            Table = StringTableEnum.ITEM_DES,
            nameKey = names[i % names.Count],
            hasSubText = true,
            subText = NumberText.Int(i),
            hexColor = i % 2 == 0 ? "" : "#DBD384",
        }).ToList());
        // SwitchLanguage never fills the grid itself, so the cells must be in place before it is
        // measured.
        RebuildFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int RebuildFrame()
    {
        grid.SetGrid(handler);
        host.RunFrames(1);
        return host.Canvas.Layout().Count;
    }

    [Benchmark]
    public int SwitchLanguage()
    {
        LocalizationService service = host.Services.Localization;
        // Toggles from the current locale, so each call is a real change, whatever the previous
        // one left selected.
        service.SelectLocale(service.SelectedLocale == Locale.English ? Locale.ChineseSimplified : Locale.English);
        // No frame is run here, so the figure covers the switch and the layout alone.
        return host.Canvas.Layout().Count;
    }

    private sealed class Handler(List<CommonGridCell> cells) : ICommonGridHandler
    {
        /// <summary>
        /// Returns the same list each time, which keeps the making of cells out of the measured
        /// rebuild.
        /// </summary>
        public List<CommonGridCell> GetCellList() => cells;

        public void RefreshOneCell(int id, Item item)
        {
        }

        public void ChooseCell(int id)
        {
        }
    }
}
