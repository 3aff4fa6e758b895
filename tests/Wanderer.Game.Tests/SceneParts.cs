using Wanderer.Engine.Hosting;
using Wanderer.Engine.Scene;

namespace Wanderer.Game.Tests;

/// <summary>Finds a part that a test put into a scene of its own, where no game's services are built.</summary>
internal static class SceneParts
{
    public static T Part<T>(this HeadlessHost host)
        where T : Component =>
        host.Scene.Root.SelfAndDescendants().Select(n => n.GetComponent<T>()).OfType<T>().FirstOrDefault()
            ?? throw new InvalidOperationException($"no {typeof(T).Name} in the scene");
}
