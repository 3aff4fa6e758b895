using Raylib_cs;
using Wanderer.Engine.Ui;

namespace Wanderer.Desktop.Input;

/// <summary>
/// Turns raylib key codes into the key names the widgets know, and gives the second key of each
/// game control: A, W and D search like Left, Up and Right; Backspace leaves like Escape; Space
/// continues like Enter; Tab chooses the next entry of a list like Down.
/// </summary>
public static class KeyNames
{
    private static readonly Dictionary<string, string> Aliases = new()
    {
        ["A"] = Keys.Left,
        ["W"] = Keys.Up,
        ["D"] = Keys.Right,
        [Keys.Backspace] = Keys.Escape,
        [Keys.Space] = Keys.Enter,
        [Keys.Tab] = Keys.Down,
    };

    /// <summary>Editing keys that repeat while held, as they do in any text box.</summary>
    public static readonly KeyboardKey[] Repeating =
        [KeyboardKey.Backspace, KeyboardKey.Delete, KeyboardKey.Left, KeyboardKey.Right];

    public static string? NameOf(KeyboardKey key) => key switch
    {
        >= KeyboardKey.A and <= KeyboardKey.Z => ((char)('A' + (key - KeyboardKey.A))).ToString(),
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => ((char)('0' + (key - KeyboardKey.Zero))).ToString(),
        KeyboardKey.Enter or KeyboardKey.KpEnter => Keys.Enter,
        KeyboardKey.Escape => Keys.Escape,
        KeyboardKey.Backspace => Keys.Backspace,
        KeyboardKey.Delete => Keys.Delete,
        KeyboardKey.Left => Keys.Left,
        KeyboardKey.Right => Keys.Right,
        KeyboardKey.Up => Keys.Up,
        KeyboardKey.Down => Keys.Down,
        KeyboardKey.Home => Keys.Home,
        KeyboardKey.End => Keys.End,
        KeyboardKey.Space => Keys.Space,
        KeyboardKey.Tab => Keys.Tab,
        _ => null,
    };

    /// <summary>The other name a key answers to when no button takes it under its own, or null.</summary>
    public static string? AliasOf(string name) => Aliases.GetValueOrDefault(name);

    /// <summary>Offers the key to the widgets under its own name, then under its alias.</summary>
    public static bool Dispatch(InputDispatcher input, string name) =>
        input.KeyPress(name) || (input.Focused is null && AliasOf(name) is { } alias && input.KeyPress(alias));
}
