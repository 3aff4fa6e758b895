using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Wanderer.Engine.Scene;

/// <summary>Whether a component type overrides <see cref="Component.Update"/>; the scene steps only those. Asked once a type.</summary>
internal static class OwnUpdate
{
    private static readonly ConcurrentDictionary<Type, bool> Known = new();

    public static bool Of([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
    {
        if (!Known.TryGetValue(type, out bool has))
        {
            has = type.GetMethod(nameof(Component.Update), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
            Known[type] = has;
        }
        return has;
    }
}
