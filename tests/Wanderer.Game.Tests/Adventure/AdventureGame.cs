using Wanderer.Engine.Hosting;
using Wanderer.Game.GameLogic;
using Wanderer.Game.GameLogic.Center.Adventure;
using Wanderer.Game.Players;
using Wanderer.Game.Scenes;

namespace Wanderer.Game.Tests.Adventure;

/// <summary>The whole game scene on the real content, started in the root area, which is an adventure area.</summary>
internal sealed class AdventureGame : IDisposable
{
    public AdventureGame(int seed = 1, string locale = "en")
    {
        Game.GameLogic.GameLogic? logic = null;
        Host = new HeadlessHost(scene => logic = GameScene.Build(scene, new GameSceneOptions { Content = TestContent.Bundle, Locale = locale }), seed);
        Host.RunFrames(1);
        Logic = logic!;
    }

    public HeadlessHost Host { get; }

    public Game.GameLogic.GameLogic Logic { get; }

    public Game.GameLogic.Center.Adventure.Adventure Adventure => Logic.Center.Adventure;

    public Player Player => Logic.player;

    public GameContext Context => GameContext.Instance!;

    public string? ConfirmText => Windows.Window.Instance!.ConfirmWindow!.Node.ActiveSelf ? Windows.Window.Instance.ConfirmWindow.content!.Text : null;

    /// <summary>Every sensed object on the screen, in the order a search moves them.</summary>
    public IEnumerable<IAdventureObj> Sensed =>
        Adventure.monsters.Concat(Adventure.structs).Append(Adventure.newArea).Append(Adventure.adv).Append(Adventure.people).OfType<IAdventureObj>();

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

    public void Dispose() => Host.Dispose();
}
