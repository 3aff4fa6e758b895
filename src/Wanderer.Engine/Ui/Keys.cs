namespace Wanderer.Engine.Ui;

/// <summary>
/// The key names the input dispatcher understands. Letters are "A".."Z" and digits "0".."9"; the host turns its
/// key codes into these names, and the table of input actions binds actions to them.
/// </summary>
public static class Keys
{
    public const string Enter = "Enter";
    public const string Escape = "Escape";
    public const string Backspace = "Backspace";
    public const string Delete = "Delete";
    public const string Left = "Left";
    public const string Right = "Right";
    public const string Up = "Up";
    public const string Down = "Down";
    public const string Home = "Home";
    public const string End = "End";
    public const string Space = "Space";
    public const string Tab = "Tab";

    /// <summary>Tab with Shift held: the host names the pair as one key.</summary>
    public const string ShiftTab = "Shift+Tab";

    /// <summary>Enter with Alt held.</summary>
    public const string AltEnter = "Alt+Enter";

    public const string F11 = "F11";
}
