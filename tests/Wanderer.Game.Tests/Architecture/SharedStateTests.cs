using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Wanderer.Game.Tests.Architecture;

/// <summary>
/// Two games in one process share nothing: the game assembly holds no static state that could change, so every
/// static field is read-only and of a type whose values cannot change, and no static property can be set.
/// </summary>
public sealed class SharedStateTests
{
    /// <summary>
    /// Types of the platform whose values cannot change though their fields do not say so: options frozen for good by
    /// their first use, an encoded name, a type.
    /// </summary>
    private static readonly FrozenSet<Type> KnownImmutable = [typeof(JsonSerializerOptions), typeof(JsonEncodedText), typeof(Type)];

    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void The_game_assembly_has_no_static_state_that_can_change()
    {
        List<string> found = [];
        foreach (Type type in typeof(GameServices).Assembly.GetTypes().Where(t => !IsGenerated(t)))
        {
            foreach (FieldInfo field in type.GetFields(Statics).Where(f => !f.IsLiteral && !IsGenerated(f)))
            {
                if (!field.IsInitOnly)
                {
                    found.Add($"{type.FullName}.{field.Name}: not read-only");
                }
                else if (!IsImmutable(field.FieldType, []))
                {
                    found.Add($"{type.FullName}.{field.Name}: {field.FieldType.Name} can change");
                }
            }
            found.AddRange(type.GetProperties(Statics).Where(p => p.SetMethod is not null).Select(p => $"{type.FullName}.{p.Name}: has a setter"));
            found.AddRange(type.GetEvents(Statics).Select(e => $"{type.FullName}.{e.Name}: a static event"));
        }
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    private static bool IsGenerated(MemberInfo member) => member.IsDefined(typeof(CompilerGeneratedAttribute), false)
        || (member is Type { DeclaringType: { } outer } && IsGenerated(outer));

    private static bool IsImmutable(Type type, HashSet<Type> seen)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || KnownImmutable.Contains(type)
            || typeof(Delegate).IsAssignableFrom(type) || !seen.Add(type))
        {
            return true;
        }
        if (type.IsGenericType)
        {
            Type definition = type.GetGenericTypeDefinition();
            bool immutableCollection = definition.Namespace == typeof(ImmutableArray).Namespace
                || definition == typeof(FrozenSet<>) || definition == typeof(FrozenDictionary<,>);
            if (immutableCollection || definition == typeof(Nullable<>) || type.FullName!.StartsWith("System.ValueTuple", StringComparison.Ordinal))
            {
                return type.GetGenericArguments().All(a => IsImmutable(a, seen));
            }
        }
        if (type.IsArray || type.IsInterface || type.IsAbstract)
        {
            return false;
        }
        // A struct held read-only cannot be written; a class must have nothing but read-only fields of immutable types.
        return type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .All(f => (type.IsValueType || f.IsInitOnly) && IsImmutable(f.FieldType, seen));
    }
}
