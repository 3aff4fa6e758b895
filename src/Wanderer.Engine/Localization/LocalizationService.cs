using System.Diagnostics.CodeAnalysis;

namespace Wanderer.Engine.Localization;

/// <summary>
/// String tables by name for each locale, the selected locale and its change event. Tables are
/// fetched synchronously for the selected locale.
/// </summary>
public sealed class LocalizationService
{
    // By locale, then by name: a lookup of the selected locale hashes the table's name alone, as lookups come by the thousand.
    private readonly Dictionary<string, Dictionary<string, StringTable>> tables = [];
    private readonly List<Locale> locales = [];
    private Dictionary<string, StringTable>? selectedTables;

    public LocalizationService(IEnumerable<Locale> availableLocales, Locale selected)
    {
        locales.AddRange(availableLocales);
        if (!locales.Contains(selected))
        {
            throw new ArgumentException($"locale {selected.Code} is not available", nameof(selected));
        }
        SelectedLocale = selected;
        SelectedLocaleAsync = new AsyncOperation<Locale>();
    }

    public IReadOnlyList<Locale> AvailableLocales => locales;

    public Locale SelectedLocale { get; private set; }

    /// <summary>Completes once the selected locale is known (the host completes it after loading the tables).</summary>
    public AsyncOperation<Locale> SelectedLocaleAsync { get; }

    public event Action<Locale>? SelectedLocaleChanged;

    public void AddTable(StringTable table)
    {
        if (!tables.TryGetValue(table.Locale.Code, out Dictionary<string, StringTable>? ofLocale))
        {
            ofLocale = [];
            tables[table.Locale.Code] = ofLocale;
        }
        ofLocale[table.Name] = table;
    }

    /// <summary>The named table of the selected locale, if the build has it.</summary>
    public bool TryGetTable(string tableName, [NotNullWhen(true)] out StringTable? table)
    {
        table = null;
        return SelectedTables() is { } ofLocale && ofLocale.TryGetValue(tableName, out table);
    }

    // The selected locale's tables, found once for every lookup until the locale changes or a first table of it comes.
    private Dictionary<string, StringTable>? SelectedTables()
    {
        if (selectedTables is null && tables.TryGetValue(SelectedLocale.Code, out Dictionary<string, StringTable>? ofLocale))
        {
            selectedTables = ofLocale;
        }
        return selectedTables;
    }

    public Locale? FindLocale(string codeOrName) =>
        locales.FirstOrDefault(l => l.Code == codeOrName || l.Name == codeOrName);

    /// <summary>Makes <paramref name="locale"/> active; the change event fires once, and only when it differs.</summary>
    public void SelectLocale(Locale locale)
    {
        if (!locales.Contains(locale))
        {
            throw new ArgumentException($"locale {locale.Code} is not available", nameof(locale));
        }
        if (locale == SelectedLocale)
        {
            return;
        }
        SelectedLocale = locale;
        selectedTables = null;
        SelectedLocaleChanged?.Invoke(locale);
    }
}
