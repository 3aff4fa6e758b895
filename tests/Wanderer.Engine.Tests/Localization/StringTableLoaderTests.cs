/*
 * Checks how tab-separated string tables are read, first from text in memory and then from a
 * folder into a localization service. Parsing never stops at a bad line: it returns the usable
 * rows together with a list of problems, each with file and line. Loading a folder feeds one table
 * per file and locale into the service and returns the problems of its files together. Each test
 * gets a fresh temporary folder that is deleted afterwards.
 */
using System.Text;
using Wanderer.Engine.Localization;

namespace Wanderer.Engine.Tests.Localization;

public sealed class StringTableLoaderTests : IDisposable
{
    /// <summary>
    /// The random part keeps tests that run at the same time out of each other's folder, which
    /// matters because loading takes in whatever tables the folder holds.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "wanderer-strings-" + Guid.NewGuid().ToString("N"));

    public StringTableLoaderTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ReadsEscapesAndSkipsCommentsBlanksAndCarriageReturns()
    {
        string text = "# a comment before the header\n"
            + "key\tzh-Hans\ten\r\n"
            + "\n"
            + "   \n"
            + "# 注释\tnot\tan entry\n"
            + "two\t第一行\\n第二行\tfirst\\nsecond\r\n"
            + "tab\t甲\\t乙\ta\\tb\n"
            + "slash\t\\\\n\tC:\\\\dir\n"
            + " 胜 \t胜 \t win \n";

        StringTableFile file = StringTableLoader.Parse("UITable.tsv", text);

        Assert.Equal("UITable", file.TableName);
        // In the "slash" row the file holds two backslashes and an n, which must become a
        // backslash and an n. Replacing \n before \\ would wrongly produce a line break there.
        Assert.Equal(
            [
                new StringTableRow("two", "第一行\n第二行", "first\nsecond", 6),
                new StringTableRow("tab", "甲\t乙", "a\tb", 7),
                new StringTableRow("slash", "\\n", "C:\\dir", 8),
                new StringTableRow(" 胜 ", "胜 ", " win ", 9),
            ],
            file.Rows);
        // Texts keep their spaces; only the key's spaces are suspicious.
        Assert.Equal(["UITable.tsv:9: key \" 胜 \" has spaces around it"], file.Problems.Select(p => p.ToString()));
    }

    [Fact]
    public void BrokenLinesAreLeftOutAndReportedWithFileAndLine()
    {
        // The header has its two language columns swapped. It is reported, but the line is then
        // read as an ordinary entry, which is why a row with the key "key" is expected below, and
        // the remaining lines are still read as key, zh-Hans, en.
        string text = "key\ten\tzh-Hans\n"
            + "ok\t好\tgood\n"
            + "short\t短\n"
            + "long\t长\tlong\textra\n"
            + "ok\t又\tagain\n"
            + "\t空\tempty\n"
            + "esc\t\\q\tend\\\n"
            + "last\t末\tlast";

        StringTableFile file = StringTableLoader.Parse("t/ItemDes.tsv", text);

        Assert.Equal(
            [
                (1, "the first line is not the header \"key<TAB>zh-Hans<TAB>en\""),
                (3, "expected 3 columns (key, zh-Hans, en), found 2"),
                (4, "expected 3 columns (key, zh-Hans, en), found 4"),
                (5, "duplicate key \"ok\" (first at line 2)"),
                (6, "empty key"),
                (7, "zh-Hans text has an unknown escape \\q (write \\\\ for a backslash)"),
                (7, "en text ends in a lone backslash (write \\\\)"),
            ],
            file.Problems.Select(p => (p.Line, p.Message)));
        Assert.All(file.Problems, p => Assert.Equal("t/ItemDes.tsv", p.File));
        // The first of a duplicate wins; faulty escapes keep the text as written.
        Assert.Equal(["key", "ok", "esc", "last"], file.Rows.Select(r => r.Key));
        Assert.Equal("好", file.Rows[1].ZhHans);
        Assert.Equal(("\\q", "end\\"), (file.Rows[2].ZhHans, file.Rows[2].En));
        // The last line has no line break after it and must still be loaded.
        Assert.Equal(8, file.Rows[3].Line);
    }

    [Fact]
    public void LoadsOneTablePerFileAndLocaleAndCollectsEveryFilesProblems()
    {
        // The file starts with a UTF-8 byte order mark; if it were left on the first column name,
        // the header would not match and a problem would be reported.
        File.WriteAllBytes(Path.Combine(folder, "UITable.tsv"), [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("key\tzh-Hans\ten\n钱不够\t钱不够\tNot enough money\n只有中文\t中文\t\n")]);
        // The byte 0xFF cannot occur in valid UTF-8, so it stands for a damaged file.
        File.WriteAllBytes(Path.Combine(folder, "Element.tsv"), [.. Encoding.UTF8.GetBytes("key\tzh-Hans\ten\n冰\t冰\tIce\nbad\t"), 0xFF, .. Encoding.UTF8.GetBytes("\tbad\nshort\n")]);
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "not a table");
        // The extension only begins with .tsv, so the file must not be taken for a table.
        File.WriteAllText(Path.Combine(folder, "Status.tsvx"), "key\tzh-Hans\ten\nx\ty\tz\n");
        var service = new LocalizationService([Locale.ChineseSimplified, Locale.English], Locale.English);

        IReadOnlyList<StringTableProblem> problems = StringTableLoader.LoadFolder(folder, service);

        string element = Path.Combine(folder, "Element.tsv");
        Assert.Equal(
            [new StringTableProblem(element, 0, "not valid UTF-8"), new StringTableProblem(element, 4, "expected 3 columns (key, zh-Hans, en), found 1")],
            problems);
        Assert.False(service.TryGetTable("Status", out _));
        Assert.False(service.TryGetTable("notes", out _));
        Assert.True(service.TryGetTable("UITable", out StringTable? english));
        Assert.Equal("Not enough money", english.Entries["钱不够"]);
        // An empty cell is a text missing in that locale, not an empty text.
        Assert.False(english.TryGet("只有中文", out _));
        // The line with the broken byte still loads, with a replacement mark in its place.
        Assert.Equal("bad", service.TryGetTable("Element", out StringTable? elementEn) ? elementEn.Entries["bad"] : null);

        // The same table names now give the Chinese texts without loading the folder again, and
        // the key without an English text has one here.
        service.SelectLocale(Locale.ChineseSimplified);
        Assert.True(service.TryGetTable("UITable", out StringTable? chinese));
        Assert.Equal(("钱不够", "中文"), (chinese.Entries["钱不够"], chinese.Entries["只有中文"]));
        Assert.Equal("\uFFFD", service.TryGetTable("Element", out StringTable? elementZh) ? elementZh.Entries["bad"] : null);
    }

    [Fact]
    public void MissingFolderIsAProblemNotACrash()
    {
        string missing = Path.Combine(folder, "absent");
        var service = new LocalizationService([Locale.ChineseSimplified, Locale.English], Locale.English);

        StringTableProblem problem = Assert.Single(StringTableLoader.LoadFolder(missing, service));

        Assert.Equal((missing, 0), (problem.File, problem.Line));
    }
}
