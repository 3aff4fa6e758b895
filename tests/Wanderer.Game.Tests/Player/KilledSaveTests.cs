using System.Diagnostics;
using Wanderer.Game.Players;
using Wanderer.Game.Tests.Scenes;
using Wanderer.SaveWriter;

namespace Wanderer.Game.Tests.Players;

public sealed class KilledSaveTests
{
    [Fact]
    public void AWriterKilledMidSaveLeavesOneOfTheTwoWholeDocuments()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.Path);
        Dictionary<string, string> documents = SaveDocuments.Marks.ToDictionary(m => m, SaveDocuments.Of);
        var random = new Random(7);
        var seen = new HashSet<string>();
        for (int round = 0; round < 12; round++)
        {
            using Process writer = StartWriter(dir.Path);
            Assert.Equal("ready", writer.StandardOutput.ReadLine());
            Thread.Sleep(random.Next(0, 60));
            writer.Kill(entireProcessTree: true);
            writer.WaitForExit();

            string text = File.ReadAllText(dir.File("playerMemory"));
            string mark = JsonText.ParseObject(text)["mark"]!.GetValue<string>();
            Assert.Equal(documents[mark], text);
            seen.Add(mark);
        }
        Assert.Equal(2, seen.Count);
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
