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
        KeyboardKey.F11 => Keys.F11,
        _ => null,
    };

    /// <summary>The name of a key pressed with Shift or Alt held, where the pair has a name of its own (Shift+Tab, Alt+Enter).</summary>
    public static string WithModifiers(string name, bool shift, bool alt) => name switch
    {
        Keys.Tab when shift => Keys.ShiftTab,
        Keys.Enter when alt => Keys.AltEnter,
        _ => name,
    };
}
