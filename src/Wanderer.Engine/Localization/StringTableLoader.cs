using System.Text;

namespace Wanderer.Engine.Localization;

/// <summary>
/// Reads the string tables of the build: one UTF-8 file per table, <c>&lt;TableName&gt;.tsv</c>, one entry a
/// line as <c>key&lt;TAB&gt;zh-Hans text&lt;TAB&gt;en text</c> under the header line. Inside a text <c>\n</c> is a
/// line break, <c>\t</c> a tab and <c>\\</c> a backslash; blank lines and lines starting with <c>#</c> are
/// skipped. A broken line never stops start-up: it is left out and reported with its file and line.
/// </summary>
public static class StringTableLoader
{
    public const string Extension = ".tsv";

    public const string Header = "key\tzh-Hans\ten";

    private const int ColumnCount = 3;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static readonly UTF8Encoding LenientUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    /// <summary>
    /// Reads every table file in <paramref name="folder"/> (in ordinal order of file names) and adds one
    /// table per locale to <paramref name="service"/>. Returns every problem met; empty when all is well.
    /// </summary>
    public static IReadOnlyList<StringTableProblem> LoadFolder(string folder, LocalizationService service)
    {
        var problems = new List<StringTableProblem>();
        IReadOnlyList<string> paths;
        try
        {
            paths = TableFiles(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add(new StringTableProblem(folder, 0, "string table folder unreadable: " + e.Message));
            return problems;
        }
        foreach (string path in paths)
        {
            StringTableFile file = ReadFile(path);
            problems.AddRange(file.Problems);
            AddTables(file, service);
        }
        return problems;
    }

    /// <summary>The table files of a folder, in ordinal order of their names, so every machine loads them alike.</summary>
    public static IReadOnlyList<string> TableFiles(string folder)
    {
        string[] paths = Directory.GetFiles(folder);
        Array.Sort(paths, StringComparer.Ordinal);
        // Filtered here rather than by a search pattern, which on Windows also matches ".tsvx".
        return Array.FindAll(paths, p => string.Equals(Path.GetExtension(p), Extension, StringComparison.Ordinal));
    }

    /// <summary>Reads one table file into its rows; the table is named after the file.</summary>
    public static StringTableFile ReadFile(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new StringTableFile(path, TableNameOf(path), [], [new StringTableProblem(path, 0, "unreadable: " + e.Message)]);
        }
        ReadOnlySpan<byte> body = bytes;
        if (body.StartsWith("\uFEFF"u8))
        {
            body = body[3..];
        }
        string text;
        StringTableProblem? encodingProblem = null;
        try
        {
            text = StrictUtf8.GetString(body);
        }
        catch (DecoderFallbackException)
        {
            // Keep the readable entries; the broken characters show as replacement marks.
            text = LenientUtf8.GetString(body);
            encodingProblem = new StringTableProblem(path, 0, "not valid UTF-8");
        }
        StringTableFile file = Parse(path, text);
        return encodingProblem is null ? file : file with { Problems = [encodingProblem, .. file.Problems] };
    }

    /// <summary>Parses the text of a table file; <paramref name="path"/> names the table and the problems.</summary>
    public static StringTableFile Parse(string path, string text)
    {
        var rows = new List<StringTableRow>();
        var problems = new List<StringTableProblem>();
        var firstLineOfKey = new Dictionary<string, int>(StringComparer.Ordinal);
        bool headerSeen = false;
        int lineNumber = 0;
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }
            lineNumber++;
            ReadOnlySpan<char> line = text.AsSpan(start, end - start);
            start = end + 1;
            if (line.EndsWith("\r"))
            {
                line = line[..^1];
            }
            if (line.IsWhiteSpace() || line[0] == '#')
            {
                continue;
            }
            if (!headerSeen)
            {
                headerSeen = true;
                if (line.SequenceEqual(Header))
                {
                    continue;
                }
                problems.Add(new StringTableProblem(path, lineNumber, "the first line is not the header \"key<TAB>zh-Hans<TAB>en\""));
            }
            if (ParseRow(path, line, lineNumber, problems) is not { } row)
            {
                continue;
            }
            if (firstLineOfKey.TryGetValue(row.Key, out int firstLine))
            {
                problems.Add(new StringTableProblem(path, lineNumber, $"duplicate key \"{row.Key}\" (first at line {firstLine})"));
                continue;
            }
            firstLineOfKey.Add(row.Key, lineNumber);
            rows.Add(row);
        }
        return new StringTableFile(path, TableNameOf(path), rows, problems);
    }

    /// <summary>Adds the file's two tables, one per locale; an empty text leaves the key out of its locale.</summary>
    public static void AddTables(StringTableFile file, LocalizationService service)
    {
        var zhHans = new Dictionary<string, string>(file.Rows.Count, StringComparer.Ordinal);
        var en = new Dictionary<string, string>(file.Rows.Count, StringComparer.Ordinal);
        foreach (StringTableRow row in file.Rows)
        {
            if (row.ZhHans.Length > 0)
            {
                zhHans[row.Key] = row.ZhHans;
            }
            if (row.En.Length > 0)
            {
                en[row.Key] = row.En;
            }
        }
        service.AddTable(new StringTable(file.TableName, Locale.ChineseSimplified, zhHans));
        service.AddTable(new StringTable(file.TableName, Locale.English, en));
    }

    private static string TableNameOf(string path) => Path.GetFileNameWithoutExtension(path);

    private static StringTableRow? ParseRow(string path, ReadOnlySpan<char> line, int lineNumber, List<StringTableProblem> problems)
    {
        int columns = line.Count('\t') + 1;
        if (columns != ColumnCount)
        {
            problems.Add(new StringTableProblem(path, lineNumber, $"expected {ColumnCount} columns (key, zh-Hans, en), found {columns}"));
            return null;
        }
        int firstTab = line.IndexOf('\t');
        int secondTab = firstTab + 1 + line[(firstTab + 1)..].IndexOf('\t');
        ReadOnlySpan<char> key = line[..firstTab];
        if (key.IsEmpty)
        {
            problems.Add(new StringTableProblem(path, lineNumber, "empty key"));
            return null;
        }
        if (char.IsWhiteSpace(key[0]) || char.IsWhiteSpace(key[^1]))
        {
            // Kept as written, but a key with stray spaces never matches what the code asks for.
            problems.Add(new StringTableProblem(path, lineNumber, $"key \"{key}\" has spaces around it"));
        }
        string zhHans = Unescape(path, lineNumber, "zh-Hans", line[(firstTab + 1)..secondTab], problems);
        string en = Unescape(path, lineNumber, "en", line[(secondTab + 1)..], problems);
        return new StringTableRow(key.ToString(), zhHans, en, lineNumber);
    }

    private static string Unescape(string path, int lineNumber, string column, ReadOnlySpan<char> cell, List<StringTableProblem> problems)
    {
        if (!cell.Contains('\\'))
        {
            return cell.ToString();
        }
        var text = new StringBuilder(cell.Length);
        for (int i = 0; i < cell.Length; i++)
        {
            char c = cell[i];
            if (c != '\\')
            {
                text.Append(c);
                continue;
            }
            if (i + 1 == cell.Length)
            {
                problems.Add(new StringTableProblem(path, lineNumber, $"{column} text ends in a lone backslash (write \\\\)"));
                text.Append(c);
                continue;
            }
            char next = cell[++i];
            switch (next)
            {
                case 'n':
                    text.Append('\n');
                    break;
                case 't':
                    text.Append('\t');
                    break;
                case '\\':
                    text.Append('\\');
                    break;
                default:
                    problems.Add(new StringTableProblem(path, lineNumber, $"{column} text has an unknown escape \\{next} (write \\\\ for a backslash)"));
                    text.Append(c).Append(next);
                    break;
            }
        }
        return text.ToString();
    }
}
