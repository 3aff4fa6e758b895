using Wanderer.Engine.Hosting;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Tests.Scenes;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;
using BattleScreen = Wanderer.Game.GameLogic.Center.Battle.Battle;

namespace Wanderer.Game.Tests.Battle;

/// <summary>
/// The whole game on the headless host, seeded, with helpers to fight made-up monsters: records built
/// here never touch the shared content, and the player can be put into a made-up soul.
/// </summary>
internal sealed class BattleGame : IDisposable
{
    public BattleGame(int seed = 1, string locale = "en")
    {
        Game = GameHost.Start(locale: locale, seed: seed);
        Host.RunFrames(1);
    }

    /// <summary>The game, started as every test starts it.</summary>
    public GameHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public Game.GameLogic.GameLogic Logic => Game.Logic;

    public Player Player => Logic.player;

    /// <summary>The services of this game; another game in the process has its own.</summary>
    public GameServices Services => Game.Game;

    public GameContext Context => Services.Context;

    public BattleScreen Battle => Logic.Center.Battle;

    public AllScriptableHandler Registry => Services.Registry;

    public LocalString Text => Services.Text;

    public string? Message => Services.Windows.MessageWindow!.Node.ActiveSelf ? Services.Windows.MessageWindow.message!.Text : null;

    public string? ConfirmText => Services.Windows.ConfirmWindow!.Node.ActiveSelf ? Services.Windows.ConfirmWindow.content!.Text : null;

    public bool RewardShown => Services.Windows.RewardWindow!.Node.ActiveSelf;

    public string Ui(string key) => Services.Text.GetUI(key);

    /// <summary>A record that deals <paramref name="cut"/> cut damage at every fire level and has no defence.</summary>
    public static MonsterData Record(int life, int cut = 0, int level = 0, MonsterEffectEnum effect = MonsterEffectEnum.NONE, params int[] effectParam) => new()
    {
        monsterId = 3,
        nameKey = "stonepuppet",
        descriptionKey = "stonepuppet_des",
        totalLife = life,
        monsterLevel = level,
        effect = effect,
        effectParam = [.. effectParam],
        damageLine = cut == 0 ? [] : [Line(DamageTypeEnum.CUT, cut)],
    };

    public static DamageLine Line(DamageTypeEnum type, int value) => new() { DamageType = type, damages = Enumerable.Repeat(value, DamageLine.FireLevels).ToArray() };

    /// <summary>Puts the player into a soul of <paramref name="record"/> at full life.</summary>
    public void Wear(MonsterData record)
    {
        var soul = new SoulCream(record) { soulId = 50 };
        Player.soulCreams.Add(soul);
        Player.SetSoulCream(soul);
        Player.life = record.totalLife;
    }

    public Monster Fight(MonsterData record, string? challenger = null)
    {
        var monster = new Monster(record, Logic.Game.Random);
        monster.dropItems.Clear();
        if (challenger is null)
        {
            Logic.StartBattle(monster);
        }
        else
        {
            Logic.StartBattle(monster, challenger);
        }
        return monster;
    }

    public void Click(string nameOrText)
    {
        Host.ClickButton(nameOrText);
        Host.RunFrames(1);
    }

    public void Dispose() => Game.Dispose();
}
