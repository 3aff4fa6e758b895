using Wanderer.Engine.Hosting;
using Wanderer.Engine.Localization;
using Wanderer.Engine.Scene;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Tool;

/// <summary>
/// A headless scene with a <see cref="LocalString"/> and small tables in which every text names its
/// table ("ItemDes/冰" in English, "ItemDes|冰" in Chinese), so a test sees which table a lookup read.
/// </summary>
internal static class LocalizedHost
{
    private static readonly string[] SharedKeys = ["same", "冰", "武器", "无", "五行土", "穿刺", "none"];

    /// <param name="keys">Further keys that every table holds, for the texts a test composes.</param>
    public static HeadlessHost Create(
        Action<Scene>? build = null, bool localeKnownAtWake = true, string? skipTable = null, IEnumerable<string>? keys = null, Locale? locale = null) =>
        new(locale: locale, build: scene =>
        {
            LocalizationService service = scene.Services.Localization;
            foreach (string table in LocalString.TableNames.Where(t => t != skipTable))
            {
                StringTableLoader.AddTables(StringTableLoader.Parse(table + ".tsv", TableText(table, keys ?? [])), service);
            }
            if (localeKnownAtWake)
            {
                service.SelectedLocaleAsync.Complete(service.SelectedLocale);
            }
            scene.Root.AddChild(new Node("LocalString")).AddComponent(new LocalString());
            build?.Invoke(scene);
        });

    /// <summary>Punctuation that composed lines may take from the interface table, as the content writes it.</summary>
    private static readonly string[] Punctuation = ["、\t、\t, ", "、末\t、\t and ", ":\t:\t: ", "间隔\t  \t · ", "数目\t×\t ×", "括号开\t（\t (", "括号闭\t）\t)", "至多\t≤\t ≤"];

    private static string TableText(string table, IEnumerable<string> keys)
    {
        IEnumerable<string> lines = SharedKeys.Union(keys).Select(k => $"{k}\t{table}|{k}\t{table}/{k}");
        if (table == "UITable")
        {
            lines = lines.Concat(Punctuation);
        }
        if (table == "InteractButton")
        {
            lines = lines.Concat(["买入\t买入\tBuy", "卖出\t卖出\tSell"]);
        }
        if (table == "UITable")
        {
            lines = lines.Concat(["只有中文\t中文\t"]);
        }
        return StringTableLoader.Header + "\n" + string.Join("\n", lines);
    }
}
