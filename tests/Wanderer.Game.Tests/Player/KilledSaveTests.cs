using System.Diagnostics;
using Wanderer.Game.Players;
using Wanderer.SaveWriter;

namespace Wanderer.Game.Tests.Players;

public sealed class KilledSaveTests
{
    [Fact]
    public void AWriterKilledMidSaveLeavesOneOfTheTwoWholeDocuments()
    {
        string dir = Path.Combine(Path.GetTempPath(), "wanderer-kill-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        Dictionary<string, string> documents = SaveDocuments.Marks.ToDictionary(m => m, SaveDocuments.Of);
        var random = new Random(7);
        var seen = new HashSet<string>();
        try
        {
            for (int round = 0; round < 12; round++)
            {
                using Process writer = StartWriter(dir);
                Assert.Equal("ready", writer.StandardOutput.ReadLine());
                Thread.Sleep(random.Next(0, 60));
                writer.Kill(entireProcessTree: true);
                writer.WaitForExit();

                string text = File.ReadAllText(Path.Combine(dir, "playerMemory"));
                string mark = JsonText.ParseObject(text)["mark"]!.GetValue<string>();
                Assert.Equal(documents[mark], text);
                seen.Add(mark);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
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
