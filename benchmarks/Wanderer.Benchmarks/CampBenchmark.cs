using Wanderer.Game;
using BenchmarkDotNet.Attributes;
using Wanderer.Engine.Hosting;
using Wanderer.Game.GameLogic.Center.Car.Medicine;
using Wanderer.Game.GameLogic.Center.Car.Store;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scenes;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Scriptable.Loading;
using Controller = Wanderer.Game.GameLogic.GameLogic;

namespace Wanderer.Benchmarks;

/// <summary>
/// The cart's two heavy moments with a long haul, in the whole game scene: the frame in which a store of
/// 120 entries is rebuilt (after eating the last piece of a stack, wearing or dropping), and the pot of
/// twenty herbs recomputed and shown after one piece goes in.
/// </summary>
[MemoryDiagnoser]
public class CampBenchmark
{
    private const int Entries = 120;

    private const int Herbs = 20;

    private HeadlessHost host = null!;
    private Store store = null!;
    private Medicine medicine = null!;

    [GlobalSetup]
    public void Setup()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "content");
        GameContent content = GameContentLoader.Load(folder);
        host = new HeadlessHost(scene => GameScene.Build(scene, new GameSceneOptions { Locale = "zh-Hans", Content = content }), contentPath: folder);
        Controller logic = GameServices.Of(host.Scene).Logic;
        List<ItemData> items = content.AllScriptable.itemDatas;
        for (int i = 0; i < Entries; i++)
        {
            // Weapons do not stack, so each is an entry of its own with its wear shown.
            logic.player.AddItemToStoreItem(new Item(items[18 + (i % 32)]));
        }
        List<ItemData> herbs = items.Where(i => i.itemType.Contains(Game.Enum.ItemType.MEDICINE)).Take(Herbs).ToList();
        foreach (ItemData herb in herbs)
        {
            logic.AddOneItemToPlayer(new Item(herb, 3));
        }
        store = logic.Center.Car.Store;
        medicine = logic.Center.Car.Medicine;
        logic.Bottom.ToCar();
        logic.Center.Car.ToMedicine();
        host.RunFrames(1);
        for (int i = 0; i < Herbs; i++)
        {
            medicine.ChooseBag(0);
            medicine.PutIn();
        }
        // The store page alone shows, as when it is open; the pot is computed whether its page shows or not.
        logic.Center.HideCenter();
        store.Node.SetActive(true);
        store.SetBag();
        host.RunFrames(1);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int StoreRebuildFrame()
    {
        store.SetStoreBag();
        host.RunFrames(1);
        return host.Canvas.Layout().Count;
    }

    [Benchmark]
    public string PotRecomputed()
    {
        medicine.MedicineResult!.CalResult(medicine.potItem);
        return medicine.MedicineResult.result!.text!.Text;
    }
}
