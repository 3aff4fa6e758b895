using Wanderer.Engine.Hosting;
using Wanderer.Engine.Localization;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic;
using Wanderer.Game.Players;
using Wanderer.Game.Scenes;
using Wanderer.Game.Tool;
using Wanderer.Game.Windows;
using Controller = Wanderer.Game.GameLogic.GameLogic;
using PopUps = Wanderer.Game.Windows.Window;

namespace Wanderer.Game.Tests.Scenes;

/// <summary>
/// The whole game scene on the headless host, over the build's content, in English unless asked
/// otherwise. A test that needs a save across two runs passes its own data folder.
/// </summary>
internal sealed class GameHost : IDisposable
{
    private GameHost(HeadlessHost host)
    {
        Host = host;
    }

    public HeadlessHost Host { get; }

    /// <summary>The services of the game this host runs.</summary>
    public GameServices Game => GameServices.Of(Host.Scene);

    public Controller Logic => Game.Logic;

    public GameContext Context => Game.Context;

    public LocalString Text => Game.Text;

    public AllScriptableHandler Registry => Game.Registry;

    public PopUps Windows => Game.Windows;

    public Player Player => Logic.player;

    /// <summary>An interface text of the game's language.</summary>
    public string Ui(string key) => Text.GetUI(key);

    public string DataDir => Host.Services.DataFolder.Path;

    public string SavePath => Path.Combine(DataDir, "playerMemory");

    /// <summary>The text of the message window while it shows, else null.</summary>
    public string? Message
    {
        get
        {
            MessageWindow window = Windows.MessageWindow!;
            return window.Node.ActiveInHierarchy ? window.message!.Text : null;
        }
    }

    /// <summary>The text of the confirmation window while it shows, else null.</summary>
    public string? Confirmation
    {
        get
        {
            ConfirmWindow window = Windows.ConfirmWindow!;
            return window.Node.ActiveInHierarchy ? window.content!.Text : null;
        }
    }

    /// <summary>The one visible panel of the centre.</summary>
    public string VisiblePanel => Assert.Single(Logic.Center.Panels, p => p.ActiveSelf).Name;

    public string Label(string name) => Host.Find<Label>(name).Text;

    /// <param name="locale">the locale asked for; null leaves it to the saved choice and the system</param>
    /// <param name="locales">the locales the host can show; null: both</param>
    /// <param name="seed">the seed of the game's chance</param>
    public static GameHost Start(string? dataDir = null, string? locale = "en", IReadOnlyList<Locale>? locales = null, int seed = 1) =>
        new(new HeadlessHost(
            scene => GameScene.Build(scene, new GameSceneOptions { Locale = locale, Locales = locales, Content = TestContent.Bundle }),
            seed,
            dataDir: dataDir,
            contentPath: TestContent.Folder));

    public void Click(string nameOrText) => Host.ClickButton(nameOrText);

    public void Dispose() => Host.Dispose();
}
