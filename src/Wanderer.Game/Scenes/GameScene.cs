using System.Text.Json.Nodes;
using Wanderer.Engine.Localization;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Time;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic;
using Wanderer.Game.Scriptable.Loading;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;
using Wanderer.Game.Windows;

namespace Wanderer.Game.Scenes;

/// <summary>
/// Builds the whole game scene: the game's services, then the three bands with every panel and the pop-up
/// layer. The desktop host, the headless tests and the bot all start the game through here.
/// </summary>
public static class GameScene
{
    /// <summary>
    /// Fills <paramref name="scene"/> before it starts. Content that is missing or malformed throws a
    /// <see cref="GameContentException"/> whose message is the one line to show.
    /// </summary>
    public static GameLogic.GameLogic Build(Scene scene, GameSceneOptions options)
    {
        EngineServices services = scene.Services;
        GameContent content = options.Content ?? GameContentLoader.Load(services.ContentPath);
        services.Log.Log(content.Summary);
        IReadOnlyList<Locale> locales = options.Locales ?? LocaleChoice.Known;
        // Read once: the language, the look, the volume and the keys all come from it.
        JsonObject settings = options.Settings ?? SettingsFile.Read(services.DataFolder, services.Log);
        SelectLocale(services, content, settings, options.Locale, locales);

        var game = new GameServices
        {
            Logic = new GameLogic.GameLogic { Quit = options.Quit },
            Registry = new AllScriptableHandler(content),
            InitData = new GameInitDataGen(content.AllScriptable),
            Text = new LocalString(),
            Files = new FileHandler(),
            Context = new GameContext
            {
                GameVersion = options.GameVersion,
                Build = options.Build,
                firstAreaNum = content.Settings.firstAreaNum,
                worldPieceCount = content.Settings.worldPieceCount,
                mentionCount = content.Settings.mentionCount,
            },
            Pool = new MyPool(),
            Music = new GameMusic { KeptVolume = GameMusic.VolumeIn(settings) },
            Random = services.Random,
            LineRandom = new FirstUseRandom(services.Random),
            Look = new Look(Canvas.Of(scene), services.DataFolder, services.Log, settings),
        };
        scene.Provide(game);
        // The controller comes first so that, when the scene ends, its final save runs while every other service still stands.
        GameLogic.GameLogic logic = Attach(scene, game.Logic);
        Attach(scene, game.Registry);
        GameInitDataGen dataGen = Attach(scene, game.InitData);
        Attach(scene, game.Text);
        Attach(scene, game.Files);
        GameContext context = Attach(scene, game.Context);
        Attach(scene, game.Pool);
        GameMusic music = Attach(scene, game.Music);

        Canvas canvas = Canvas.Of(scene);
        canvas.Input.Bindings = KeyChoice.Load(settings);
        logic.Top = TopScene.Build(canvas);
        logic.Center = CenterScene.Build(canvas, game);
        logic.Bottom = BottomScene.Build(canvas, logic);
        Window window = WindowBuilder.Build(canvas, locales);
        game.Windows = window;
        AdBuilder.Build(scene, canvas, window, options.AdPanel, options.AdTimings);
        logic.GameContext = context;
        logic.GameInitDataGen = dataGen;
        logic.AreaHandler = new AreaHandler(content.Root, context);
        return logic;
    }

    private static void SelectLocale(EngineServices services, GameContent content, JsonObject settings, string? requested, IReadOnlyList<Locale> locales)
    {
        LocalizationService localization = services.Localization;
        content.InstallStrings(localization);
        Locale locale = LocaleChoice.Initial(settings, requested, locales);
        localization.SelectLocale(locale);
        if (!localization.SelectedLocaleAsync.IsDone)
        {
            localization.SelectedLocaleAsync.Complete(locale);
        }
    }

    private static T Attach<T>(Scene scene, T component)
        where T : Component => scene.Root.AddChild(new Node(typeof(T).Name)).AddComponent(component);
}
