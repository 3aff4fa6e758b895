using BenchmarkDotNet.Attributes;
using Wanderer.Engine.Hosting;
using Wanderer.Game;
using Wanderer.Game.GameLogic.Center.Adventure;
using Wanderer.Game.Players;
using Wanderer.Game.Scenes;

namespace Wanderer.Benchmarks;

/// <summary>
/// One search of the adventure screen with 30 sensed objects around the player: the move, the hunger
/// step, arrivals and departures, the sense text and the met list rebuilt through the widget pool.
/// </summary>
[MemoryDiagnoser]
public class AdventureSearchBenchmarks
{
    private HeadlessHost host = null!;
    private Adventure adventure = null!;
    private Player player = null!;

    [GlobalSetup]
    public void Setup()
    {
        Wanderer.Game.GameLogic.GameLogic? logic = null;
        host = new HeadlessHost(scene => logic = GameScene.Build(scene, new GameSceneOptions { Locale = "en" }), seed: 3);
        host.RunFrames(1);
        adventure = logic!.Center.Adventure;
        player = logic.player;
        adventure.FrontSearch();
        // 25 monsters, 3 structures, a new area and a person: 30 sensed objects, a few of them within reach.
        while (adventure.monsters.Count < 25)
        {
            adventure.monsters.Add(adventure.NextMonsterAdvObj());
        }
        GameServices game = GameServices.Of(host.Scene);
        adventure.newArea ??= new AreaAdvObj(game, adventure.GetAreaData(2) ?? game.Registry.root.subArea[0]);
        adventure.people ??= new PeopleAdvObj(game);
        for (int i = 0; i < 4; i++)
        {
            adventure.monsters[i]!.distance = 2;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int OneSearchWith30SensedObjects()
    {
        player.hunger = player.totalHunger;
        adventure.FrontSearch();
        return adventure.meeting.Count;
    }
}
