using Wanderer.Game;
using BenchmarkDotNet.Attributes;
using Perfolizer.Mathematics.OutlierDetection;
using Wanderer.Engine.Hosting;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Center.Battle;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Scenes;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Scriptable.Loading;
using Wanderer.Game.Tool;
using Controller = Wanderer.Game.GameLogic.GameLogic;

namespace Wanderer.Benchmarks;

/// <summary>
/// A battle that touches every step of an attack: the player's hatchet carries a fire elixir and his soul
/// an attack effect paid in sp; the monster has a spell shield, an armour, a weapon and a defence effect,
/// and the player wears an armour. Life, shield and sp are far beyond what a round takes, and the wear
/// is put back before each round, so every round takes the same path and the battle never ends.
/// </summary>
internal sealed class FullBattle : IDisposable
{
    private const float Plenty = 1e9f;

    private readonly HeadlessHost host;
    private readonly Monster monster;
    private readonly Player player;

    public FullBattle()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "content");
        GameContent content = GameContentLoader.Load(folder);
        host = new HeadlessHost(scene => GameScene.Build(scene, new GameSceneOptions { Locale = "en", Content = content }), contentPath: folder);
        host.RunFrames(1);
        Controller logic = GameServices.Of(host.Scene).Logic;
        AllScriptableHandler records = GameServices.Of(host.Scene).Registry;
        player = logic.player;
        MonsterData soul = records.GetMonsterData(5);
        var fighter = new SoulCream(new MonsterData
        {
            monsterId = soul.monsterId,
            nameKey = soul.nameKey,
            totalLife = 1000,
            damageLine = soul.damageLine,
            effect = MonsterEffectEnum.AddFire,
            effectParam = [1, 50],
            totalDefense = 4,
            cutDefense = 2,
            stabDefense = 2,
            impactDefense = 2,
        });
        player.soulCreams.Add(fighter);
        player.SetSoulCream(fighter);
        Item hatchet = records.GetItem(18);
        hatchet.addElixir = new Item(records.GetMedicine(), [new MedicineEffectCell(MedicineEffectEnum.AddFire, 0, 3)]) { num = 1_000_000 };
        player.EquipWeapon = [hatchet, records.GetItem(22)];
        MonsterData wraith = records.GetMonsterData(8);
        monster = new Monster(new MonsterData
        {
            monsterId = wraith.monsterId,
            nameKey = wraith.nameKey,
            monsterLevel = wraith.monsterLevel,
            totalLife = (int)Plenty,
            damageLine = wraith.damageLine,
            spellShield = (int)Plenty,
            shieldDefense = 3,
            shieldWeakness = [ElementEnum.FIRE],
            effect = MonsterEffectEnum.DecCutAttack,
            effectParam = [1, 20],
            totalDefense = 6,
            cutDefense = 3,
            stabDefense = 3,
            impactDefense = 3,
        }, GameServices.Of(host.Scene).Random)
        { weapon = records.GetItem(21), armor = records.GetItem(23) };
        logic.StartBattle(monster);
        monster.life = monster.shieldLife = Plenty;
        player.life = Plenty;
        player.sp = player.totalSp = (int)Plenty;
        Battle = logic.Center.Battle;
        Host = host;
    }

    public HeadlessHost Host { get; }

    public Battle Battle { get; }

    /// <summary>The weapons and armours back at full durability, as a few assignments.</summary>
    public void Restore()
    {
        monster.weapon!.num = monster.weapon.itemData.param1;
        monster.armor!.num = monster.armor.itemData.param1;
        foreach (Item equipped in player.EquipWeapon)
        {
            equipped.num = equipped.itemData.param1;
        }
    }

    public void Dispose() => host.Dispose();
}

/// <summary>The CPU time of one whole round: the player's attack and the monster's answer, with the log composed.</summary>
[MemoryDiagnoser]
public class BattleRoundBenchmark
{
    private FullBattle battle = null!;

    [GlobalSetup]
    public void Setup() => battle = new FullBattle();

    [GlobalCleanup]
    public void Cleanup() => battle.Dispose();

    [Benchmark]
    public void PlayerAttackMonster()
    {
        battle.Restore();
        battle.Battle.Attack!.PlayerAttackMonster(battle.Battle.GetPlayerCurrentWeapon());
    }
}

/// <summary>
/// The frame in which the attack button is pressed: the round, the panels refreshed after it, every
/// component's update, the layout and the drawing list with the new log laid out. One frame per iteration.
/// </summary>
[Config(typeof(ScreenFrameBenchmark.FrameConfig))]
[WarmupCount(200)]
[IterationCount(3000)]
[InvocationCount(1, 1)]
[Outliers(OutlierMode.DontRemove)]
public class BattleFrameBenchmark
{
    private FullBattle battle = null!;

    [GlobalSetup]
    public void Setup() => battle = new FullBattle();

    [GlobalCleanup]
    public void Cleanup() => battle.Dispose();

    [Benchmark]
    public int FrameShowingARound()
    {
        battle.Restore();
        battle.Battle.AttackAction();
        battle.Host.Clock.Advance(TimeSpan.FromSeconds(HeadlessHost.FixedStep));
        battle.Host.Scene.Step(HeadlessHost.FixedStep);
        return DrawList.Build(battle.Host.Canvas);
    }
}
