using System.Collections.Immutable;
using System.Text;
using Wanderer.Engine.Localization;
using Wanderer.Engine.Logging;
using Wanderer.Engine.Scene;
using Wanderer.Game.Enum;

namespace Wanderer.Game.Tool;

/// <summary>
/// Every shown word comes through here, looked up by key in one of the ten string tables of the
/// selected locale. A key that cannot be resolved never stops the game: it yields "null" and a log line.
/// </summary>
public sealed class LocalString : GameComponent
{
    public const string Missing = "null";

    public const string NoTable = "--";

    /// <summary>UI-table keys of the punctuation that composed lines put between lookups.</summary>
    public const string ListSeparatorKey = "、";

    public const string ColonKey = ":";

    /// <summary>What joins the last two entries of a list of <see cref="ListSeparatorKey"/>: English reads "a, b and c".</summary>
    public const string LastListSeparatorKey = "、末";

    /// <summary>Between a name and what follows it on the same line.</summary>
    public const string GapKey = "间隔";

    public readonly string uiTable = "UITable";
    public readonly string areaNameTable = "AreaName";
    public readonly string statusTable = "Status";
    public readonly string interactButton = "InteractButton";
    public readonly string monsterDes = "MonsterDes";
    public readonly string itemDes = "ItemDes";
    public readonly string element = "Element";
    public readonly string story = "story";
    public readonly string mention = "mention";
    public readonly string worldPiece = "worldPiece";

    public AsyncOperation<Locale>? m_InitializeOperation;
    public Locale? _chineseLocale;
    public Locale? _englishLocale;

    /// <summary>Every table name, in field order; the content lint checks each of them.</summary>
    public static readonly ImmutableArray<string> TableNames =
        ["UITable", "AreaName", "Status", "InteractButton", "MonsterDes", "ItemDes", "Element", "story", "mention", "worldPiece"];

    // Held from waking on, so that the destroyed hook still reaches the service once the node has left the scene.
    private LocalizationService? service;
    private DebugLog? log;

    private LocalizationService Service => service ??= Services.Localization;

    private DebugLog Log => log ??= Services.Log;

    protected override void Awake()
    {
        Ini();
    }

    protected override void OnDestroy()
    {
        Service.SelectedLocaleChanged -= OnLocaleChanged;
        if (m_InitializeOperation is not null)
        {
            m_InitializeOperation.Completed -= InitializeCompleted;
        }
    }

    private void Ini()
    {
        Service.SelectedLocaleChanged += OnLocaleChanged;
        m_InitializeOperation = Service.SelectedLocaleAsync;
        if (m_InitializeOperation.IsDone)
        {
            Log.Log("iii");
            InitializeCompleted(m_InitializeOperation);
        }
        else
        {
            Log.Log("ooo");
            m_InitializeOperation.Completed += InitializeCompleted;
        }
    }

    private void OnLocaleChanged(Locale locale) => Log.Log("999");

    private void InitializeCompleted(AsyncOperation<Locale> operation)
    {
        foreach (Locale locale in Service.AvailableLocales)
        {
            if (locale.Name == "Chinese (Simplified) (zh-Hans)")
            {
                _chineseLocale = locale;
            }
            else if (locale.Name == "English (en)")
            {
                _englishLocale = locale;
            }
        }
    }

    public string GetUI(string key) => Lookup(uiTable, key);

    public string GetAreaDes(string key) => Lookup(areaNameTable, key);

    public string GetInteractButton(string key) => Lookup(interactButton, key);

    public string GetMonsterDes(string key) => Lookup(monsterDes, key);

    public string GetItemDes(string key) => Lookup(itemDes, key);

    public string GetItemType(ItemType itemType) => Lookup(itemDes, EnumTrans.ItemTypeStrTrans(itemType));

    public string GetAttackElement(ElementEnum attackElement) => Lookup(itemDes, EnumTrans.ElementStrTrans(attackElement));

    public string GetElement(string key) => Lookup(element, key);

    public string GetFiveElement(FiveElementEnum fiveElement) => Lookup(element, EnumTrans.FiveElementStrTrans(fiveElement));

    public string GetDamageType(DamageTypeEnum damageType) => Lookup(element, EnumTrans.DamageTypeStrId(damageType));

    public string GetStory(string key) => Lookup(story, key);

    public string GetMention(string key) => Lookup(mention, key);

    public string GetWorldPiece(string key) => Lookup(worldPiece, key);

    /// <summary>
    /// Whether the selected locale runs its words together, as Chinese does. Every other locale writes a
    /// space between words and a separator only between the entries of a list.
    /// </summary>
    private const char NoBreakSpace = '\u00A0';

    public bool RunsWordsTogether => Service.SelectedLocale.Code == Locale.ChineseSimplified.Code;

    /// <summary>
    /// Words of a composed line in the locale's spacing: Chinese joins them as they are; elsewhere each
    /// word is trimmed and one space goes between the words that are left, so the tables give bare words.
    /// </summary>
    public string Words(params string[] words) =>
        RunsWordsTogether ? string.Concat(words) : string.Join(' ', words.Select(w => w.Trim()).Where(w => w.Length > 0));

    /// <summary>
    /// Appends <paramref name="words"/> that must stay on one line, spaced as <see cref="Words"/> spaces them but with
    /// no-break spaces (so a line break can fall only before the first of them), after what <paramref name="to"/> holds
    /// past <paramref name="from"/>: the words written since then are the first of the group.
    /// </summary>
    public StringBuilder AppendUnbroken(StringBuilder to, int from, params ReadOnlySpan<string> words)
    {
        foreach (string word in words)
        {
            if (RunsWordsTogether)
            {
                to.Append(word);
                continue;
            }
            ReadOnlySpan<char> trimmed = word.AsSpan().Trim();
            if (trimmed.IsEmpty)
            {
                continue;
            }
            if (to.Length > from)
            {
                to.Append(NoBreakSpace);
            }
            to.Append(trimmed);
        }
        return to;
    }

    /// <summary>
    /// A builder for composing one text at a time: each use clears it first and makes its string before anything
    /// else can use it. Lines built on every search are put together here, not from a string per piece.
    /// </summary>
    public StringBuilder Composer { get; } = new();

    /// <summary>
    /// The entries of a list with the separator the UI table gives under <paramref name="separatorKey"/>
    /// between them (never after the last: a list ends as its last entry does). A list of the plain separator
    /// joins its last two entries as the locale's prose does.
    /// </summary>
    public string List(IEnumerable<string> entries, string separatorKey = ListSeparatorKey) =>
        AppendList(new StringBuilder(), [.. entries], separatorKey).ToString();

    /// <summary>Appends the list <see cref="List"/> makes, without making it first.</summary>
    public StringBuilder AppendList(StringBuilder to, IReadOnlyList<string> entries, string separatorKey = ListSeparatorKey)
    {
        string separator = GetUI(separatorKey);
        string last = separatorKey == ListSeparatorKey ? GetUI(LastListSeparatorKey) : separator;
        for (int i = 0; i < entries.Count; i++)
        {
            if (i > 0)
            {
                to.Append(i == entries.Count - 1 ? last : separator);
            }
            to.Append(entries[i]);
        }
        return to;
    }

    /// <summary>A label and its value, joined by the locale's colon.</summary>
    public string Labelled(string label, string value) => label + GetUI(ColonKey) + value;

    public string GetLocalString(StringTableEnum stringTableEnum, string key) => stringTableEnum switch
    {
        StringTableEnum.UI => Lookup(uiTable, key),
        StringTableEnum.AREANAME => Lookup(areaNameTable, key),
        StringTableEnum.STATUS => Lookup(statusTable, key),
        StringTableEnum.INTERACT_BUTTON => Lookup(interactButton, key),
        StringTableEnum.MONSTER_DES => Lookup(monsterDes, key),
        StringTableEnum.ITEM_DES => Lookup(itemDes, key),
        StringTableEnum.ELEMENT => Lookup(element, key),
        _ => NoTable,
    };

    private string Lookup(string tableName, string key) =>
        GetLocalizedString(Service.TryGetTable(tableName, out StringTable? table) ? table : null, key, Log);

    /// <summary>The one resolving step behind every lookup: a table that is absent or a key it lacks gives the placeholder.</summary>
    private static string GetLocalizedString(StringTable? stringTable, string key, DebugLog log)
    {
        // Keys come from authored records too, so a null one is possible despite the signature.
        if (stringTable is not null && key is not null && stringTable.TryGet(key, out string text))
        {
            return text;
        }
        log.Log("未找到" + key);
        return Missing;
    }
}
