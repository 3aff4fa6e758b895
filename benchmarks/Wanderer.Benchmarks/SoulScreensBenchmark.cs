using Wanderer.Game;
using BenchmarkDotNet.Attributes;
using Wanderer.Engine.Hosting;
using Wanderer.Game.Players;
using Wanderer.Game.Scenes;
using Wanderer.Game.Scriptable.Loading;
using Controller = Wanderer.Game.GameLogic.GameLogic;

namespace Wanderer.Benchmarks;

/// <summary>
/// The screen changes of the soul screens in the whole game scene, each with the frame that builds its grid:
/// the monster book of a player who has met every kind and beaten half of them, a kind chosen in it; and a
/// death with twenty souls left, one chosen and worn.
/// </summary>
[MemoryDiagnoser]
public class SoulScreensBenchmark
{
    private const int Souls = 20;

    private HeadlessHost host = null!;
    private Controller logic = null!;

    [GlobalSetup]
    public void Setup()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "content");
        GameContent content = GameContentLoader.Load(folder);
        host = new HeadlessHost(scene => GameScene.Build(scene, new GameSceneOptions { Locale = "en", Content = content }), contentPath: folder);
        host.RunFrames(1);
        logic = GameServices.Of(host.Scene).Logic;
        Player player = logic.player;
        int kinds = content.AllScriptable.monsterDatas.Count;
        for (int id = 0; id < kinds; id++)
        {
            player.hasMeetMonster.Add(id);
            if (id % 2 == 0)
            {
                player.winCount[id] = id;
            }
        }
        for (int i = 2; i < Souls; i++)
        {
            player.AddSoulCream(i);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int OpenTheBookAndChooseAKind()
    {
        logic.Bottom.ToMonsterBook();
        host.RunFrames(1);
        logic.Center.MonsterBookPage.ChooseBag(logic.player.hasMeetMonster.Count - 1);
        int drawn = host.Canvas.Layout().Count;
        logic.Bottom.ToLeave(false);
        return drawn;
    }

    /// <summary>Dying in a starting soul keeps every soul, so each round starts from the same list.</summary>
    [Benchmark]
    public int DieAndBeReborn()
    {
        logic.Dead(1);
        host.RunFrames(1);
        logic.Center.Death.ChooseBag(Souls - 1);
        logic.Center.Death.ChooseBag(1);
        logic.Center.Death.Wear();
        return host.Canvas.Layout().Count;
    }
}
