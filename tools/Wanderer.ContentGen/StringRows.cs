/*
 * Collects string rows under unique keys, then writes them in the order added as tab-separated
 * lines.
 */
using System.Text;

namespace Wanderer.ContentGen;

/// <summary>Rows of a string table in the making, written in the table format with its escapes.</summary>
public sealed class StringRows
{
    private readonly List<(string Key, string ZhHans, string En)> rows = [];
    private readonly HashSet<string> keys = new(StringComparer.Ordinal);

    public int Count => rows.Count;

    public void Add(string key, string zhHans, string en)
    {
        // Add returns false for a key already present; the comparison is ordinal, so "Name" and
        // "name" are two keys.
        if (!keys.Add(key))
        {
            throw new InvalidOperationException($"the key \"{key}\" is made twice");
        }
        rows.Add((key, zhHans, en));
    }

    public void AppendTo(StringBuilder text)
    {
        foreach ((string key, string zhHans, string en) in rows)
        {
            text.Append(key).Append('\t').Append(Escape(zhHans)).Append('\t').Append(Escape(en)).Append('\n');
        }
    }

    /// <summary>
    /// Backslashes must be doubled first, otherwise the one in a tab's new "\t" would be doubled
    /// too.
    /// </summary>
    private static string Escape(string text) => text.Replace("\\", "\\\\").Replace("\t", "\\t").Replace("\n", "\\n");
}
