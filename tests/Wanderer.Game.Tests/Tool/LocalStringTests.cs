/*
 * Checks the text lookups of LocalString, and how it starts up and follows the language, on a host
 * with made-up string tables. Most of those texts spell out their own table and key, with "/"
 * between them in English and "|" in Chinese, so an answer shows which table and locale it came
 * from. The start-up tests differ in whether the locale is known when the component wakes. Log
 * lines serve as evidence of which path ran.
 */
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Localization;
using Wanderer.Engine.Scene;
using Wanderer.Game.Enum;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Tool;

public sealed class LocalStringTests
{
    [Fact]
    public void EachLookupReadsItsOwnTable()
    {
        using HeadlessHost host = LocalizedHost.Create();
        LocalString s = host.Part<LocalString>();

        // The expected answers stand in the order of the calls below. Values outside an enum fall
        // back to a fixed key: item type 42 reads 无, five-element 9 reads the same key as earth,
        // and damage type 3 reads "none".
        Assert.Equal(
            [
                "UITable/same", "AreaName/same", "InteractButton/same", "MonsterDes/same", "ItemDes/same",
                "Element/same", "story/same", "mention/same", "worldPiece/same",
                "ItemDes/武器", "ItemDes/无",
                // The same key, two tables: an attack element reads the item table, a weakness the element table.
                "ItemDes/冰", "Element/冰",
                "Element/五行土", "Element/五行土",
                "Element/穿刺", "Element/none",
            ],
            [
                s.GetUI("same"), s.GetAreaDes("same"), s.GetInteractButton("same"), s.GetMonsterDes("same"), s.GetItemDes("same"),
                s.GetElement("same"), s.GetStory("same"), s.GetMention("same"), s.GetWorldPiece("same"),
                s.GetItemType(ItemType.WEAPON), s.GetItemType((ItemType)42),
                s.GetAttackElement(ElementEnum.ICE), s.GetElement("冰"),
                s.GetFiveElement(FiveElementEnum.earth), s.GetFiveElement((FiveElementEnum)9),
                s.GetDamageType(DamageTypeEnum.STAB), s.GetDamageType((DamageTypeEnum)3),
            ]);
    }

    [Fact]
    public void GenericLookupMapsEverySelectorAndAnswersDashesOutsideThem()
    {
        using HeadlessHost host = LocalizedHost.Create();
        LocalString s = host.Part<LocalString>();

        // GetValues returns the selectors in order of value, so the expected list has to follow
        // that order.
        Assert.Equal(
            ["UITable/same", "AreaName/same", "Status/same", "InteractButton/same", "MonsterDes/same", "ItemDes/same", "Element/same"],
            System.Enum.GetValues<StringTableEnum>().Select(t => s.GetLocalString(t, "same")));
        // This key has texts in several tables, so a selector sent to the wrong one would show.
        Assert.Equal(s.GetUI("冰"), s.GetLocalString(StringTableEnum.UI, "冰"));
        Assert.Equal(s.GetItemDes("冰"), s.GetLocalString(StringTableEnum.ITEM_DES, "冰"));

        // Counted beforehand to show that a selector outside the enum answers "--" without
        // logging, unlike a missing key.
        int logged = host.Services.Log.Recent.Count;
        Assert.Equal(["--", "--"], [s.GetLocalString((StringTableEnum)7, "same"), s.GetLocalString((StringTableEnum)(-1), "same")]);
        Assert.Equal(logged, host.Services.Log.Recent.Count);
    }

    [Fact]
    public void AnythingUnresolvedGivesNullAndLogsTheKey()
    {
        using HeadlessHost host = LocalizedHost.Create(skipTable: "story");
        LocalString s = host.Part<LocalString>();

        // The answer is the four-letter word "null", not a null reference, so callers can show it
        // as it is.
        Assert.Equal(
            ["null", "null", "null", "null"],
            // An unknown key, an absent table, a text missing in this locale, a key an authored record left out.
            [s.GetUI("不存在"), s.GetStory("same"), s.GetUI("只有中文"), s.GetItemDes(null!)]);
        // Each miss logs the prefix 未找到 followed by the key, so a null key leaves the prefix
        // alone. Only the last four lines count, because start-up logs too.
        Assert.Equal(["未找到不存在", "未找到same", "未找到只有中文", "未找到"], host.Services.Log.Recent.TakeLast(4));

        // The same key resolves in Chinese, so the miss above came from the locale and not from
        // the key.
        host.Services.Localization.SelectLocale(Locale.ChineseSimplified);
        Assert.Equal("中文", s.GetUI("只有中文"));
    }

    [Fact]
    public void LookupsAnswerInTheNewLanguageAtOnceAfterEachSwitch()
    {
        using HeadlessHost host = LocalizedHost.Create();
        LocalizationService service = host.Services.Localization;
        LocalString s = host.Part<LocalString>();

        // The first answer is taken before any switch, while English is selected, so four answers
        // result from three switches.
        var answers = new List<string> { s.GetElement("冰") };
        foreach (Locale locale in new[] { Locale.ChineseSimplified, Locale.English, Locale.ChineseSimplified })
        {
            service.SelectLocale(locale);
            answers.Add(s.GetElement("冰"));
        }

        Assert.Equal(["Element/冰", "Element|冰", "Element/冰", "Element|冰"], answers);
        // The component logs "999" once per switch, and the first locale does not count as one.
        Assert.Equal(3, host.Services.Log.Recent.Count(l => l == "999"));
    }

    [Fact]
    public void StartUpWithTheLocaleKnownFindsBothLocalesAtOnce()
    {
        using HeadlessHost host = LocalizedHost.Create();
        LocalString first = host.Part<LocalString>();

        // "iii" is logged when the locale is already known at wake, and "ooo" when the component
        // has to wait for it.
        Assert.Equal(["iii"], host.Services.Log.Recent);
        Assert.Same(host.Services.Localization.SelectedLocaleAsync, first.m_InitializeOperation);
        Assert.Equal((Locale.ChineseSimplified, Locale.English), (first._chineseLocale, first._englishLocale));
    }

    [Fact]
    public void StartUpWaitsForTheLocaleAndStopsListeningWhenDestroyed()
    {
        using HeadlessHost host = LocalizedHost.Create(localeKnownAtWake: false);
        LocalizationService service = host.Services.Localization;
        LocalString s = host.Part<LocalString>();

        Assert.Equal(["ooo"], host.Services.Log.Recent);
        // The locale fields stay empty until the operation completes.
        Assert.Null(s._chineseLocale);
        // Lookups do not wait for the start-up.
        Assert.Equal("UITable/same", s.GetUI("same"));

        // Completing the operation runs the waiting start-up at once; no frame is needed before
        // the fields are set.
        service.SelectedLocaleAsync.Complete(Locale.English);
        Assert.Equal((Locale.ChineseSimplified, Locale.English), (s._chineseLocale, s._englishLocale));

        // The node goes first and the switch follows, so a handler left on the service would log
        // "999".
        s.Node.Destroy();
        service.SelectLocale(Locale.ChineseSimplified);
        Assert.DoesNotContain("999", host.Services.Log.Recent);
    }

    [Fact]
    public void DestroyedBeforeTheLocaleIsKnownIgnoresTheLateCompletion()
    {
        using HeadlessHost host = LocalizedHost.Create(localeKnownAtWake: false);
        LocalString s = host.Part<LocalString>();
        // Destroyed while still waiting, so the completion below arrives for a dead component and
        // must leave its fields unset.
        s.Node.Destroy();

        host.Services.Localization.SelectedLocaleAsync.Complete(Locale.English);

        Assert.Null(s._chineseLocale);
    }
}
