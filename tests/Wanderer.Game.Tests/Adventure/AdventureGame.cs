using Wanderer.Engine.Hosting;
using Wanderer.Engine.Time;
using Wanderer.Game.GameLogic;
using Wanderer.Game.GameLogic.Center.Adventure;
using Wanderer.Game.Players;
using Wanderer.Game.Tests.Scenes;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Adventure;

/// <summary>The whole game scene on the real content, started in the root area, which is an adventure area.</summary>
internal sealed class AdventureGame : IDisposable
{
    public AdventureGame(int seed = 1, string locale = "en")
    {
        Game = GameHost.Start(locale: locale, seed: seed);
        Host.RunFrames(1);
    }

    /// <summary>The game, started as every test starts it.</summary>
    public GameHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public Game.GameLogic.GameLogic Logic => Game.Logic;

    public GameServices Services => Game.Game;

    public Game.GameLogic.Center.Adventure.Adventure Adventure => Logic.Center.Adventure;

    public Player Player => Logic.player;

    public GameContext Context => Services.Context;

    public LocalString Text => Services.Text;

    public string? ConfirmText => Services.Windows.ConfirmWindow!.Node.ActiveSelf ? Services.Windows.ConfirmWindow.content!.Text : null;

    /// <summary>Every sensed object on the screen, in the order a search moves them.</summary>
    public IEnumerable<IAdventureObj> Sensed =>
        Adventure.monsters.Concat(Adventure.structs).Append(Adventure.newArea).Append(Adventure.adv).Append(Adventure.people).OfType<IAdventureObj>();

    public MonsterData Kind(int id) => Services.Registry.GetMonsterData(id);

    /// <summary>This game's services with another source of chance, for a test that scripts the draws of one object.</summary>
    public GameServices WithRandom(IRandomFactory random) => Services with { Random = random };

    public void Search(string button = "FrontSearch") => Host.ClickButton(button);

    /// <summary>Closes the confirmation windows one after another, collecting their texts.</summary>
    public List<string> ReadConfirms()
    {
        var texts = new List<string>();
        while (ConfirmText is { } text)
        {
            texts.Add(text);
            Host.ClickButton("Continue");
            Host.RunFrames(1);
        }
        return texts;
    }

    /// <summary>Re-enters the current area with fresh things around the player.</summary>
    public void Reenter() => Adventure.SetAdventure(Context.currentAreaData!);

    public void Dispose() => Game.Dispose();
}
