namespace Wanderer.Engine.Localization;

/// <summary>One named table of one locale: key to text.</summary>
public sealed class StringTable(string name, Locale locale, IReadOnlyDictionary<string, string> entries)
{
    public string Name { get; } = name;

    public Locale Locale { get; } = locale;

    public IReadOnlyDictionary<string, string> Entries { get; } = entries;

    public bool TryGet(string key, out string text) => Entries.TryGetValue(key, out text!);
}
