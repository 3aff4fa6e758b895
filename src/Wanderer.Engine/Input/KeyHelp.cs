namespace Wanderer.Engine.Input;

/// <summary>
/// The key help read from bindings, in words from a string table: a line per screen for the about panel, and the
/// README's markdown table. Actions of a screen that share a help text share its line ("1, 2, 3").
/// </summary>
public static class KeyHelp
{
    /// <summary>String keys of the words the help is made of, besides the actions' and screens' own.</summary>
    public const string OrKey = "键或";

    /// <summary>After a screen's title, and between its entries.</summary>
    public const string ColonKey = "冒号";

    public const string SeparatorKey = "键分隔";

    public const string KeyNamePrefix = "键名";

    /// <summary>The prefix of a key's short name, as a button shows it ("←", "Esc").</summary>
    public const string KeyCapPrefix = "键帽";

    /// <summary>One line per screen: its title, then each group's keys and what they do.</summary>
    public static IEnumerable<string> Lines(KeyBindings bindings, Func<string, string> localize) =>
        Entries(bindings, localize)
            .GroupBy(entry => entry.Screen)
            .Select(screen => localize(screen.Key.TitleKey) + localize(ColonKey) + string.Join(localize(SeparatorKey), screen.Select(entry => entry.Keys + " " + localize(entry.HelpKey))));

    /// <summary>The short name of <paramref name="action"/>'s own key, as a button shows it beside its caption.</summary>
    public static string CapName(InputAction action, Func<string, string> localize) =>
        action.Keys[0] is { Length: 1 } key ? key : localize(KeyCapPrefix + action.Keys[0]);

    /// <summary>The README's table: where, which keys, what they do.</summary>
    public static string Markdown(KeyBindings bindings, Func<string, string> localize) =>
        string.Join(
            "\n",
            ["| Where | Key | Does |", "|---|---|---|",
                .. Entries(bindings, localize).Select(entry => $"| {localize(entry.Screen.TitleKey)} | {entry.Keys} | {localize(entry.HelpKey)} |")]);

    /// <summary>The keys that do <paramref name="action"/>: its own, then its aliases ("Left or A").</summary>
    public static string KeysOf(InputAction action, Func<string, string> localize) =>
        string.Join(" " + localize(OrKey) + " ", action.Keys.Concat(action.Aliases).Select(key => KeyName(key, localize)));

    /// <summary>A key as the player reads it: a letter or digit as it is, any other by its name in the table.</summary>
    public static string KeyName(string key, Func<string, string> localize) => key.Length == 1 ? key : localize(KeyNamePrefix + key);

    private static IEnumerable<(InputScreen Screen, string HelpKey, string Keys)> Entries(KeyBindings bindings, Func<string, string> localize) =>
        bindings.Actions
            .GroupBy(action => (action.Screen, action.HelpKey))
            .Select(group => (group.Key.Screen, group.Key.HelpKey, string.Join(", ", group.Select(action => KeysOf(action, localize)))));
}
