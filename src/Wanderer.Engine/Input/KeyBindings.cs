using System.Collections.Immutable;

namespace Wanderer.Engine.Input;

/// <summary>
/// Which keys do which actions, for one dispatcher. It never changes once made: binding other keys makes other
/// bindings from actions with other keys, which the scene hands to its dispatcher. Key names match in any case.
/// </summary>
public sealed class KeyBindings
{
    public static readonly KeyBindings Default = new(InputActions.All);

    private static readonly ImmutableHashSet<string> Empty = ImmutableHashSet<string>.Empty;

    private readonly ImmutableDictionary<string, ImmutableHashSet<string>> own;
    private readonly ImmutableDictionary<string, ImmutableHashSet<string>> aliased;

    public KeyBindings(IEnumerable<InputAction> actions)
    {
        Actions = [.. actions];
        own = Index(Actions, action => action.Keys);
        aliased = Index(Actions, action => action.Aliases);
    }

    /// <summary>The bound actions, in the order of the key help.</summary>
    public ImmutableArray<InputAction> Actions { get; }

    /// <summary>The ids of the actions <paramref name="key"/> is an own key of.</summary>
    public ImmutableHashSet<string> OwnedBy(string key) => own.GetValueOrDefault(key, Empty);

    /// <summary>The ids of the actions <paramref name="key"/> is an alias of.</summary>
    public ImmutableHashSet<string> AliasedBy(string key) => aliased.GetValueOrDefault(key, Empty);

    private static ImmutableDictionary<string, ImmutableHashSet<string>> Index(IEnumerable<InputAction> actions, Func<InputAction, ImmutableArray<string>> keys) =>
        actions
            .SelectMany(action => keys(action).Select(key => (key, action.Id)))
            .GroupBy(pair => pair.key, StringComparer.OrdinalIgnoreCase)
            .ToImmutableDictionary(group => group.Key, group => group.Select(pair => pair.Id).ToImmutableHashSet(), StringComparer.OrdinalIgnoreCase);
}
