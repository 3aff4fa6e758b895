namespace Wanderer.Game.Tests.Scenes;

/// <summary>
/// A folder of its own for one test, removed with everything in it when the test ends: a data folder that
/// outlives one game (a second game starts on the first one's save), or a copy of the content to break.
/// </summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "wanderer-test-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>A folder holding a copy of the build's content, so a test can change one file of it.</summary>
    public static TempFolder CopyOfContent()
    {
        var folder = new TempFolder();
        foreach (string file in Directory.EnumerateFiles(TestContent.Folder, "*", SearchOption.AllDirectories))
        {
            string target = System.IO.Path.Combine(folder.Path, System.IO.Path.GetRelativePath(TestContent.Folder, file));
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
            System.IO.File.Copy(file, target);
        }
        return folder;
    }

    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
