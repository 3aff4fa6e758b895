namespace Wanderer.Game.Tool;

/// <summary>
/// Reaches a scene singleton from code that cannot do without it, so that a misbuilt scene says which
/// component is missing instead of failing later with a bare null reference.
/// </summary>
internal static class SceneSingleton
{
    public static T Required<T>(T? instance)
        where T : class => instance ?? throw new InvalidOperationException(typeof(T).Name + " is not in the scene");
}
