using Wanderer.Game.Players;
using Wanderer.Game.Tool;

namespace Wanderer.Game.GameLogic.Center.Adventure;

/// <summary>
/// The scene singletons that the plain adventure objects reach, each failing with its own name when the
/// scene lacks it, so that a misbuilt scene says what is missing instead of a bare null reference.
/// </summary>
internal static class AdventureServices
{
    public static LocalString Text => SceneSingleton.Required(LocalString.Instance);

    public static AllScriptableHandler Registry => SceneSingleton.Required(AllScriptableHandler.Instance);

    public static GameLogic Logic => SceneSingleton.Required(GameLogic.Instance);

    public static GameContext Context => SceneSingleton.Required(GameContext.Instance);

    public static Windows.Window Window => SceneSingleton.Required(Windows.Window.Instance);

    public static Player Player => Logic.player ?? throw new InvalidOperationException("no current player");
}
