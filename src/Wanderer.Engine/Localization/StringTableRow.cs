namespace Wanderer.Engine.Localization;

/// <summary>
/// One entry of a table file as written: the key, its two texts (unescaped; empty where the locale
/// has no text) and the 1-based line it stands on.
/// </summary>
public sealed record StringTableRow(string Key, string ZhHans, string En, int Line);
