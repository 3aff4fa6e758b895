/*
 * Exercises PersistentDataFolder on real files: atomic writes, the write probe, removal of stale
 * temporary files and refusal of unsuitable names. Each test works below its own uniquely named
 * folder in the system's temporary directory, which Dispose deletes afterwards.
 */
using Wanderer.Engine.Storage;

namespace Wanderer.Engine.Tests.Storage;

public sealed class PersistentDataFolderTests : IDisposable
{
    /// <summary>
    /// Only the name is made here; the folder appears when a test first writes or probes, so
    /// Dispose has to check that it exists.
    /// </summary>
    private readonly string path = Path.Combine(Path.GetTempPath(), "wanderer-folder-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }
    }

    [Fact]
    public void AWriteReplacesTheWholeFileAsUtf8WithoutAMarkAndLeavesNoTemporaryFile()
    {
        var folder = new PersistentDataFolder(Path.Combine(path, "not yet made"));

        folder.WriteAllTextAtomic("save", "a much longer first document 一");
        // The second text is much shorter, so any tail left over from the first would show. The
        // three bytes below are its UTF-8 form, with no byte order mark before them.
        folder.WriteAllTextAtomic("save", "短");

        Assert.Equal("短", folder.ReadAllText("save"));
        Assert.Equal([0xE7, 0x9F, 0xAD], File.ReadAllBytes(folder.PathOf("save")));
        Assert.Equal(["save"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void TheWriteProbeMakesAMissingFolderAndNamesTheProblemWhenThePathIsAFile()
    {
        var fresh = new PersistentDataFolder(Path.Combine(path, "a", "b"));
        Assert.Null(fresh.WriteProblem("save", 100_000));
        Assert.Empty(Directory.GetFileSystemEntries(fresh.Path));

        // The parent folder exists by now because the probe above created it along with a and b.
        File.WriteAllText(Path.Combine(path, "plain"), "");
        Assert.Contains("is a file", new PersistentDataFolder(Path.Combine(path, "plain")).WriteProblem("save"), StringComparison.Ordinal);
    }

    [Fact]
    public void AtStartTheTemporaryFilesOfWritesCutShortAreRemovedAndNothingElse()
    {
        var folder = new PersistentDataFolder(path);
        folder.WriteAllTextAtomic("save", "kept");
        // Stale names are the current temporary name and those ending in digits. The others differ
        // in one way each: a suffix that is no number, another file's name, or another kind of
        // suffix.
        string[] stale = [PersistentDataFolder.TempNameOf("save"), "save.tmp-4242", "save.tmp-77"];
        string[] others = ["save.tmp-notes", "other.tmp", "save.unreadable-20260101-120000"];
        foreach (string name in stale.Concat(others))
        {
            File.WriteAllText(folder.PathOf(name), "left behind");
        }

        Assert.True(folder.RemoveStaleTemp("save"));
        // The result says whether something was removed, so a second call finds nothing and
        // returns false.
        Assert.False(folder.RemoveStaleTemp("save"));

        Assert.Equal(others.Append("save").Order(), Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
        Assert.Equal("kept", folder.ReadAllText("save"));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("sub/file")]
    [InlineData("..")]
    [InlineData("")]
    public void OnlyPlainNamesAreAccepted(string name)
    {
        var folder = new PersistentDataFolder(path);

        Assert.Throws<ArgumentException>(() => folder.WriteAllTextAtomic(name, "x"));
    }

    [Fact]
    public void AFailedWriteLeavesTheOldFile()
    {
        var folder = new PersistentDataFolder(path);
        folder.WriteAllTextAtomic("save", "old");
        // A folder where the temporary file belongs makes the write fail before anything is replaced.
        Directory.CreateDirectory(folder.PathOf(PersistentDataFolder.TempNameOf("save")));

        Exception? failure = Record.Exception(() => folder.WriteAllTextAtomic("save", "new"));
        // Which of the two exceptions a folder in the way raises depends on the platform, so both
        // are accepted.
        Assert.True(failure is IOException or UnauthorizedAccessException, failure?.ToString());
        Assert.Equal("old", folder.ReadAllText("save"));
    }
}
