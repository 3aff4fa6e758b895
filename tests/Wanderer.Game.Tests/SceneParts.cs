using Wanderer.Engine.Hosting;
using Wanderer.Engine.Scene;

namespace Wanderer.Game.Tests;

/// <summary>Finds a part that a test put into a scene of its own, where no game's services are built, and where a node stands.</summary>
internal static class SceneParts
{
    /// <summary>Whether <paramref name="node"/> is <paramref name="ancestor"/> or lies under it.</summary>
    public static bool IsWithin(this Node node, Node ancestor)
    {
        for (Node? at = node; at is not null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    public static T Part<T>(this HeadlessHost host)
        where T : Component =>
        host.Scene.Root.SelfAndDescendants().Select(n => n.GetComponent<T>()).OfType<T>().FirstOrDefault()
            ?? throw new InvalidOperationException($"no {typeof(T).Name} in the scene");
}
