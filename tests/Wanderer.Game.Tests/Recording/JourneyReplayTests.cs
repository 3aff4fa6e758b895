/*
 * Records a bot's journey and replays it without a display, to show that the recorded inputs alone
 * lead to the same save. RecordJourney plays, leaves the recording on disk and returns the final
 * save; Replay runs a recording in a folder of its own. One test compares the two saves, the other
 * cuts the recording short and checks what can still be read and played.
 */
using Wanderer.Bot;
using Wanderer.Engine.Recording;
using Wanderer.Engine.Ui;
using Wanderer.Game.Scenes;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Recording;

public sealed class JourneyReplayTests : IDisposable
{
    // Seed 27 meets shops within its first 300 searches, and fights.
    private const int Seed = 27;

    /// <summary>
    /// The test framework makes a new instance for each test, so each gets its own folder and
    /// recording.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "wanderer-replay-" + Guid.NewGuid().ToString("N"));

    private string RecordingPath => Path.Combine(folder, "journey.rec");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AHeadlessReplayOfARecordedJourneyEndsWithTheSameSaveByteForByte()
    {
        byte[] recorded = RecordJourney();
        Engine.Recording.Recording recording = Engine.Recording.Recording.Read(RecordingPath);
        // Makes sure the clicks in the settings were recorded too, not only the bot's play.
        Assert.Contains(recording.Events, e => e.Path.EndsWith("/Language", StringComparison.Ordinal));
        Assert.True(recording.Events.Count > 300, $"only {recording.Events.Count} inputs recorded");

        string replayed = Replay(recording);

        Assert.Equal(recorded, File.ReadAllBytes(Path.Combine(replayed, FileHandler.SaveFileName)));
    }

    [Fact]
    public void ARecordingCutMidLineReplaysToItsLastWholeLine()
    {
        RecordJourney();
        string text = File.ReadAllText(RecordingPath);
        // Ends the text three characters into a line: with the newline at 1000, the cut keeps
        // characters up to 1003.
        int middle = text.IndexOf('\n', text.Length / 2) + 4;
        File.WriteAllText(RecordingPath, text[..middle]);

        Engine.Recording.Recording cut = Engine.Recording.Recording.Read(RecordingPath);

        Assert.Null(cut.EndFrame);
        // Every newline left closes a whole line. Without the header lines these are the events,
        // so the broken last line must not count.
        Assert.Equal(text[..middle].Count(c => c == '\n') - RecordingFormat.HeaderLines(cut.Header).Count(), cut.Events.Count);
        Replay(cut);
    }

    private string Replay(Engine.Recording.Recording recording)
    {
        string replayFolder = JourneyRecording.DefaultReplayFolder(RecordingPath);
        // Null means the folder is ready. This must come before the replay, which plays in it.
        Assert.Null(JourneyRecording.PrepareFolder(recording, RecordingPath, replayFolder));
        JourneyRecording.ReplayHeadless(recording, replayFolder);
        return replayFolder;
    }

    /// <summary>The bot plays and trades in English, then the language is switched in the settings; the save it ended with.</summary>
    private byte[] RecordJourney()
    {
        var options = new BotOptions { Seed = Seed, Searches = 300, DataDir = folder, RecordPath = RecordingPath };
        using (var bot = new BotPlayer(options))
        {
            bot.Play();
            // Fails early if the seed no longer leads to battles and purchases, as the replay
            // would then prove less.
            Assert.True(bot.Summary.battles > 0 && bot.Summary.bought > 0, bot.Summary.Line());
            var screen = new ScreenDriver(Canvas.Of(bot.Game.Logic.Scene));
            screen.ClickButton("setting");
            screen.ClickButton("Language");
            screen.ClickButton("CloseSetting");
        }
        // Read only after the bot is disposed, so the file is the one the whole session ended
        // with.
        return File.ReadAllBytes(Path.Combine(options.SeedDataDir!, FileHandler.SaveFileName));
    }
}
