/*
 * Checks that selecting a locale raises the change event only on a real change, and that table
 * lookups follow the selected locale.
 */
using Wanderer.Engine.Localization;

namespace Wanderer.Engine.Tests.Localization;

public sealed class LocalizationServiceTests
{
    [Fact]
    public void EachRealSwitchRaisesTheEventOnceAndTablesFollowTheSelection()
    {
        var service = new LocalizationService([Locale.ChineseSimplified, Locale.English], Locale.English);
        service.AddTable(new StringTable("UITable", Locale.English, new Dictionary<string, string> { ["胜"] = "Won" }));
        service.AddTable(new StringTable("UITable", Locale.ChineseSimplified, new Dictionary<string, string> { ["胜"] = "胜" }));
        var seen = new List<string>();
        // Looking the table up inside the handler records what a subscriber sees during the event,
        // not after it.
        service.SelectedLocaleChanged += locale => seen.Add(locale.Code + ":" + (service.TryGetTable("UITable", out StringTable? t) ? t.Entries["胜"] : "?"));

        service.SelectLocale(Locale.ChineseSimplified);
        // Selecting the current locale again must stay silent, so four calls leave three entries.
        service.SelectLocale(Locale.ChineseSimplified);
        service.SelectLocale(Locale.English);
        service.SelectLocale(Locale.ChineseSimplified);

        // The handlers already see the new locale's tables.
        Assert.Equal(["zh-Hans:胜", "en:Won", "zh-Hans:胜"], seen);
        // A locale outside the list given to the constructor is refused and leaves the selection
        // as it was.
        Assert.Throws<ArgumentException>(() => service.SelectLocale(new Locale("fr", "French (fr)")));
        Assert.Equal(Locale.ChineseSimplified, service.SelectedLocale);
    }
}
