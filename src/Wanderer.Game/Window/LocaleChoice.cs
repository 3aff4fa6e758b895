using System.Collections.Immutable;
using System.Globalization;
using System.Text.Json.Nodes;
using Wanderer.Engine.Localization;
using Wanderer.Engine.Logging;
using Wanderer.Engine.Storage;

namespace Wanderer.Game.Windows;

/// <summary>
/// Which language the game opens in: a locale asked for on the command line, else the one the player
/// last chose in the settings (kept in a small file beside the save), else the system's language.
/// Any Chinese system language opens the Chinese tables; everything else opens English.
/// </summary>
public static class LocaleChoice
{
    public const string FileName = SettingsFile.FileName;

    // POSIX order of precedence for the language of messages.
    private static readonly ImmutableArray<string> LanguageVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static ImmutableArray<Locale> Known { get; } = [Locale.ChineseSimplified, Locale.English];

    /// <summary>The locale to start in, with the settings read from <paramref name="folder"/>.</summary>
    public static Locale Initial(
        PersistentDataFolder folder,
        DebugLog? log = null,
        string? requested = null,
        IReadOnlyList<Locale>? available = null,
        Func<string, string?>? environment = null,
        string? uiCulture = null) =>
        Initial(SettingsFile.Read(folder, log), requested, available, environment, uiCulture);

    /// <summary>The locale to start in.</summary>
    /// <param name="settings">the settings as read at start</param>
    /// <param name="requested">a code from the command line, if any; an unknown code is ignored</param>
    /// <param name="available">the locales the host can show (without a Chinese font, English alone); both by default</param>
    /// <param name="environment">reads an environment variable (tests pass their own)</param>
    /// <param name="uiCulture">the culture name to fall back on (tests pass their own)</param>
    public static Locale Initial(
        JsonObject settings,
        string? requested = null,
        IReadOnlyList<Locale>? available = null,
        Func<string, string?>? environment = null,
        string? uiCulture = null)
    {
        available ??= Known;
        Locale wanted = (requested is null ? null : Understand(requested)) ?? Find(SettingsFile.Text(settings, SettingsFile.LocaleMember)) ?? FromSystem(environment ?? Environment.GetEnvironmentVariable, uiCulture ?? CultureInfo.CurrentUICulture.Name);
        return available.Contains(wanted) ? wanted : available.FirstOrDefault(Known.Contains) ?? wanted;
    }

    /// <summary>The locale kept in the settings file, or null when there is none or it cannot be read.</summary>
    public static Locale? Saved(PersistentDataFolder folder, DebugLog? log = null) =>
        Find(SettingsFile.Text(folder, SettingsFile.LocaleMember, log));

    /// <summary>Keeps the choice for the next start, beside the other settings.</summary>
    public static void Save(PersistentDataFolder folder, Locale locale, DebugLog? log = null) =>
        SettingsFile.Write(folder, SettingsFile.LocaleMember, locale.Code, log);

    /// <summary>
    /// The locale a player means by a tag such as "zh", "zh-CN", "zh_Hans", "en" or "en-US": the language
    /// before any script or region decides; null when it is neither of the two.
    /// </summary>
    public static Locale? Understand(string tag)
    {
        string language = tag.Split('-', '_')[0];
        return language.Equals("zh", StringComparison.OrdinalIgnoreCase) ? Locale.ChineseSimplified
            : language.Equals("en", StringComparison.OrdinalIgnoreCase) ? Locale.English
            : null;
    }

    /// <summary>The locale of a language tag such as "zh_CN.UTF-8", "zh-Hant", "en-US" or "C".</summary>
    public static Locale FromSystem(Func<string, string?> environment, string uiCulture)
    {
        string? tag = LanguageVariables.Select(environment).FirstOrDefault(v => !string.IsNullOrEmpty(v)) ?? uiCulture;
        return tag.StartsWith("zh", StringComparison.OrdinalIgnoreCase) ? Locale.ChineseSimplified : Locale.English;
    }

    /// <summary>The other of the two languages, for the switch in the settings; null when the host offers only one.</summary>
    public static Locale? Other(Locale current, IReadOnlyList<Locale> available) =>
        available.FirstOrDefault(l => l != current && Known.Contains(l));

    private static Locale? Find(string? code) => Known.FirstOrDefault(l => l.Code == code);
}
