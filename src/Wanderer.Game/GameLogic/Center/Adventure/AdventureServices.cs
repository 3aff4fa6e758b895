using Wanderer.Game.Players;
using Wanderer.Game.Tool;

namespace Wanderer.Game.GameLogic.Center.Adventure;

/// <summary>
/// The scene singletons that the plain adventure objects reach, each failing with its own name when the
/// scene lacks it, so that a misbuilt scene says what is missing instead of a bare null reference.
/// </summary>
internal static class AdventureServices
{
    public static LocalString Text => LocalString.Instance ?? throw Missing(nameof(LocalString));

    public static AllScriptableHandler Registry => AllScriptableHandler.Instance ?? throw Missing(nameof(AllScriptableHandler));

    public static GameLogic Logic => GameLogic.Instance ?? throw Missing(nameof(GameLogic));

    public static GameContext Context => GameContext.Instance ?? throw Missing(nameof(GameContext));

    public static Windows.Window Window => Windows.Window.Instance ?? throw Missing(nameof(Windows.Window));

    public static Player Player => Logic.player ?? throw new InvalidOperationException("no current player");

    private static InvalidOperationException Missing(string name) => new(name + " is not in the scene");
}
