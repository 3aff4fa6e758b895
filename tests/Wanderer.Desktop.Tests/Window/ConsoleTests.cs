namespace Wanderer.Desktop.Tests.Window;

/// <summary>What a player who starts the game from a terminal reads there.</summary>
[Collection(WindowCollection.Name)]
public sealed class ConsoleTests(XDisplay display) : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("wanderer-console-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [WindowFact]
    public void A_machine_without_sound_is_named_once_and_the_sound_librarys_noise_goes_to_the_log()
    {
        Assert.NotNull(display.Name);
        string log = Path.Combine(data, "debug.log");
        bool Drawn() => File.Exists(log) && File.ReadAllText(log).Contains("first frame drawn", StringComparison.Ordinal);

        (int exit, string output) = DesktopProgram.RunUntil(display.Name, Drawn, "--data-dir", data, "--locale", "en");

        Assert.Equal(0, exit);
        string[] lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        bool silent = File.ReadAllText(log).Contains("No sound device found", StringComparison.Ordinal);
        // With a sound device the console stays empty; without one it says so in one line.
        Assert.Equal(silent ? ["No sound device found: the game runs silent."] : [], lines);
    }
}
