namespace Wanderer.Engine.Localization;

/// <summary>A language the string tables are written in: its code ("zh-Hans") and its display name.</summary>
public sealed record Locale(string Code, string Name)
{
    public static readonly Locale ChineseSimplified = new("zh-Hans", "Chinese (Simplified) (zh-Hans)");

    public static readonly Locale English = new("en", "English (en)");
}
