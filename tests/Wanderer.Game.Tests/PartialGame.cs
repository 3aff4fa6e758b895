using Wanderer.Game.Windows;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Time;
using Wanderer.Game.GameLogic;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;
using Wanderer.Engine.Ui;

namespace Wanderer.Game.Tests;

/// <summary>
/// The services of a scene that builds only the parts a test looks at (the string lookups, the pools, a
/// registry): those parts are the scene's own, the rest are made but never joined to it.
/// </summary>
internal static class PartialGame
{
    public static GameServices Provide(Scene scene, LocalString? text = null, MyPool? pool = null, AllScriptableHandler? registry = null)
    {
        var game = new GameServices
        {
            Logic = new Game.GameLogic.GameLogic(),
            Context = new GameContext(),
            Registry = registry ?? new AllScriptableHandler(),
            Text = text ?? new LocalString(),
            Files = new FileHandler(),
            Pool = pool ?? new MyPool(),
            Music = new GameMusic(),
            InitData = new GameInitDataGen(),
            Random = scene.Services.Random,
            LineRandom = new FirstUseRandom(scene.Services.Random),
            Look = new Look(Canvas.Of(scene), scene.Services.DataFolder, scene.Services.Log, SettingsFile.Read(scene.Services.DataFolder, scene.Services.Log)),
        };
        scene.Provide(game);
        return game;
    }
}
