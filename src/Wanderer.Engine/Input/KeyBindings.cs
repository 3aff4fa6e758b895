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

    // Always on the screen, so their keys meet the keys of every other screen.
    private static readonly ImmutableHashSet<InputScreen> Everywhere = [InputActions.Anywhere, InputActions.Bar];

    // They move the focus only when no button takes their key, so sharing it costs nothing.
    private static readonly ImmutableHashSet<string> Yielding =
        [InputActions.FocusUp.Id, InputActions.FocusDown.Id, InputActions.FocusLeft.Id, InputActions.FocusRight.Id];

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

    /// <summary>Whether <paramref name="key"/> does the action of <paramref name="actionId"/>, as its own key or an alias.</summary>
    public bool Does(string key, string actionId) => OwnedBy(key).Contains(actionId) || AliasedBy(key).Contains(actionId);

    /// <summary>The action of <paramref name="id"/> as bound here, or null.</summary>
    public InputAction? Find(string id) => Actions.FirstOrDefault(action => action.Id == id);

    /// <summary>
    /// The action that already does <paramref name="key"/> where <paramref name="action"/> is offered as well, or
    /// null when the key is free for it. Actions that share a key in the default table are never shown together
    /// (the weapon chooser's close and back), so they may share it again.
    /// </summary>
    public InputAction? ConflictOf(InputAction action, string key) =>
        Actions.FirstOrDefault(other => other.Id != action.Id
            && !Yielding.Contains(other.Id)
            && HasKey(other, key)
            && (other.Screen == action.Screen || Everywhere.Contains(other.Screen) || Everywhere.Contains(action.Screen))
            && !SharedByDefault(action.Id, other.Id));

    /// <summary>These bindings with <paramref name="key"/> as the one own key of the action of <paramref name="actionId"/>; its other aliases stay.</summary>
    public KeyBindings Rebound(string actionId, string key) =>
        new(Actions.Select(action => action.Id != actionId
            ? action
            : action with { Keys = [key], Aliases = [.. action.Aliases.Where(alias => !string.Equals(alias, key, StringComparison.OrdinalIgnoreCase))] }));

    /// <summary>
    /// The default bindings with the kept own keys of <paramref name="keys"/> (action id to key); an unknown action,
    /// an empty key or one that conflicts is left at its default.
    /// </summary>
    public static KeyBindings FromKept(IEnumerable<KeyValuePair<string, string>> keys)
    {
        KeyBindings bindings = Default;
        foreach ((string id, string key) in keys)
        {
            if (bindings.Find(id) is { } action && key.Length > 0 && bindings.ConflictOf(action, key) is null)
            {
                bindings = bindings.Rebound(id, key);
            }
        }
        return bindings;
    }

    /// <summary>The own keys that differ from the default table, action id to key: what is kept.</summary>
    public IEnumerable<KeyValuePair<string, string>> Changes() =>
        Actions
            .Where(action => Default.Find(action.Id) is not { } standard || !standard.Keys.SequenceEqual(action.Keys))
            .Select(action => KeyValuePair.Create(action.Id, action.Keys[0]));

    private static bool HasKey(InputAction action, string key) =>
        action.Keys.Concat(action.Aliases).Contains(key, StringComparer.OrdinalIgnoreCase);

    private static bool SharedByDefault(string firstId, string secondId) =>
        Default.Find(firstId) is { } first && Default.Find(secondId) is { } second
        && first.Keys.Concat(first.Aliases).Any(key => HasKey(second, key));

    private static ImmutableDictionary<string, ImmutableHashSet<string>> Index(IEnumerable<InputAction> actions, Func<InputAction, ImmutableArray<string>> keys) =>
        actions
            .SelectMany(action => keys(action).Select(key => (key, action.Id)))
            .GroupBy(pair => pair.key, StringComparer.OrdinalIgnoreCase)
            .ToImmutableDictionary(group => group.Key, group => group.Select(pair => pair.Id).ToImmutableHashSet(), StringComparer.OrdinalIgnoreCase);
}
