using Wanderer.Game.Tool;

namespace Wanderer.Game.Players;

/// <summary>The data registry the play memory is built from; the player cannot exist without it.</summary>
internal static class Records
{
    public static AllScriptableHandler Registry => SceneSingleton.Required(AllScriptableHandler.Instance);
}
