/*
 * Compares the text between two marker lines of README.md with the Markdown that KeyHelp makes
 * from the default bindings, and on a difference fails with the expected table in its message,
 * ready to paste.
 */
using Wanderer.Engine.Input;

namespace Wanderer.Game.Tests.Ui;

/// <summary>The README's key table is written from the table of input actions, in the English of the string table.</summary>
public sealed class ReadmeKeyTableTests
{
    private const string Start = "<!-- The key table is generated from InputActions: ReadmeKeyTableTests prints it when it differs. -->";
    private const string End = "<!-- End of the key table. -->";

    [Fact]
    public void TheReadmesKeyTableIsTheOneTheActionsMake()
    {
        Dictionary<string, string> english = TestContent.Bundle.StringTables.Single(t => t.TableName == "UITable").Rows.ToDictionary(r => r.Key, r => r.En);
        // A key without a row throws, so a missing text can't slip into the table unnoticed.
        string expected = KeyHelp.Markdown(KeyBindings.Default, key => english.TryGetValue(key, out string? text) ? text : throw new KeyNotFoundException($"UITable has no {key}"));

        // Line endings are made alike, so a checkout with CRLF compares equal.
        string readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md")).ReplaceLineEndings("\n");
        int from = readme.IndexOf(Start, StringComparison.Ordinal);
        int to = readme.IndexOf(End, StringComparison.Ordinal);
        // A missing marker gives -1, which fails one of the two conditions before the slice below
        // is taken.
        Assert.True(from >= 0 && to > from, $"README.md needs the lines\n{Start}\n{End}\naround its key table");
        string actual = readme[(from + Start.Length)..to].Trim('\n');

        Assert.True(expected == actual, $"README.md's key table is out of date; put this between its markers:\n{expected}");
    }

    /// <summary>
    /// Climbs from the test binaries to the folder holding the solution; above the root
    /// GetDirectoryName gives null, which ends the search with an exception.
    /// </summary>
    private static string RepositoryRoot()
    {
        string folder = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(folder, "Wanderer.sln")))
        {
            folder = Path.GetDirectoryName(folder) ?? throw new InvalidOperationException("no Wanderer.sln above the tests");
        }
        return folder;
    }
}
