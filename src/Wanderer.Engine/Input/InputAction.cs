using System.Collections.Immutable;

namespace Wanderer.Engine.Input;

/// <summary>
/// Something the player can do from the keyboard: a button names it, and the bindings say which keys do it.
/// <see cref="Keys"/> are its own keys; <see cref="Aliases"/> are second keys that do it only when no button takes
/// them as its own (W goes up the list of a shop, but a button bound to W itself would win).
/// </summary>
public sealed record InputAction(string Id, InputScreen Screen, string HelpKey, ImmutableArray<string> Keys, ImmutableArray<string> Aliases)
{
    public override string ToString() => Id;
}
