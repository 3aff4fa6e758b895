using System.Diagnostics;
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Scene;
using Wanderer.Game.Tool;
using Wanderer.Game.Tests.Scenes;
using Wanderer.SaveWriter;

namespace Wanderer.Game.Tests.Players;

public sealed class KilledSaveTests
{
    [Fact]
    public void AWriterKilledMidSaveLeavesOneOfTheTwoWholeDocumentsAndNoTemporaryFileAfterARestart()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.Path);
        Dictionary<string, byte[]> documents = SaveDocuments.Marks.ToDictionary(m => m, SaveDocuments.Of);
        var random = new Random(7);
        var seen = new HashSet<string>();
        int leftBehind = 0;
        // Where a kill falls is a matter of timing, so the rounds go on (within a bound) until both documents
        // were found in place and some kill left a temporary file behind.
        for (int round = 0; round < 12 || (round < 48 && (seen.Count < 2 || leftBehind == 0)); round++)
        {
            using Process writer = StartWriter(dir.Path);
            Assert.Equal("ready", writer.StandardOutput.ReadLine());
            Thread.Sleep(random.Next(0, 60));
            writer.Kill(entireProcessTree: true);
            writer.WaitForExit();

            byte[] bytes = File.ReadAllBytes(dir.File("playerMemory"));
            string mark = System.Text.Json.Nodes.JsonNode.Parse(bytes)!["mark"]!.GetValue<string>();
            Assert.Equal(documents[mark], bytes);
            seen.Add(mark);

            leftBehind += File.Exists(dir.File("playerMemory.tmp")) ? 1 : 0;
            var files = new FileHandler();
            using (new HeadlessHost(scene => scene.Root.AddChild(new Node("Files")).AddComponent(files), dataDir: dir.Path))
            {
                files.ReadMem();
            }
            // Backups are whole copies of earlier saves, however the kill fell.
            Assert.Equal(["playerMemory"], Directory.GetFiles(dir.Path).Select(Path.GetFileName).Where(n => !n!.Contains(".bak", StringComparison.Ordinal)));
            foreach (string backup in Directory.GetFiles(dir.Path, "playerMemory.bak*"))
            {
                Assert.Matches(@"\.bak[1-3]$", backup);
                Assert.Contains(File.ReadAllBytes(backup), documents.Values);
            }
        }
        Assert.Equal(2, seen.Count);
        // Most kills land mid-write, so the restart had a temporary file to remove.
        Assert.True(leftBehind > 0, "no kill left a temporary file");
    }

    private static Process StartWriter(string dir)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Wanderer.SaveWriter.dll"));
        start.ArgumentList.Add(dir);
        return Process.Start(start)!;
    }
}
