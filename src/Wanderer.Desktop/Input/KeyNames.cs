using Raylib_cs;
using Wanderer.Engine.Ui;

namespace Wanderer.Desktop.Input;

/// <summary>
/// Turns raylib key codes into the key names the widgets know; what a name does (and its second keys, such as A
/// for Left) is the engine's table of input actions.
/// </summary>
public static class KeyNames
{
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
}
