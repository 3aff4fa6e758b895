/*
 * Checks the message log from both ends: what a battle and plain messages put into it, and what
 * its window shows. One test wins a fight and compares the entries with the messages seen on the
 * way, then switches the language with the window open. The other overfills the log, saves and
 * starts again on the same folder.
 */
using Wanderer.Engine.Localization;
using Wanderer.Engine.Ui;
using Wanderer.Game.Tests.Battle;
using Wanderer.Game.Tests.Scenes;
using Wanderer.Game.Windows;

namespace Wanderer.Game.Tests.Window;

public sealed class MessageLogTests
{
    [Fact]
    public void A_won_battle_and_its_gain_are_logged_newest_first_with_the_survival_count_and_follow_the_language()
    {
        using var game = new BattleGame();
        game.Wear(BattleGame.Record(life: 50, cut: 50));
        game.Fight(BattleGame.Record(life: 5, cut: 1, level: 0));
        // Set before the fight ends, because each entry carries the survival count of the moment
        // it was logged.
        game.Player.liveTime = 42;
        game.Host.PressKey("F");
        game.Host.PressKey(Keys.Enter);
        game.Host.RunFrames(2);
        game.Click("RewardLeftChoose");
        string gain = Assert.IsType<string>(game.Message);

        MessageLog log = game.Services.Windows.Log;
        Assert.Equal([gain, game.Ui("胜利")], log.Entries.Take(2).Select(entry => entry.Text()));
        Assert.All(log.Entries.Take(2), entry => Assert.Equal(42, entry.Survival));

        Assert.True(game.Host.PressKey("L"));
        string shown = game.Host.Find<Label>("MessageLogText").Text;
        Assert.True(shown.IndexOf(gain, StringComparison.Ordinal) < shown.IndexOf(game.Ui("胜利"), StringComparison.Ordinal));
        Assert.Contains(game.Ui("存活") + ": 42", shown);

        // Switched while the log is open: entries give their text on demand, so the shown lines
        // must change without reopening it.
        game.Host.Services.Localization.SelectLocale(Locale.ChineseSimplified);
        Assert.Contains("胜利", game.Host.Find<Label>("MessageLogText").Text);
        game.Host.PressKey(Keys.Escape);
        Assert.False(game.Services.Windows.MessageLogWindow!.Node.ActiveSelf);
    }

    [Fact]
    public void The_log_keeps_the_newest_few_hundred_and_is_not_part_of_the_save()
    {
        using var folder = new TempFolder();
        using (GameHost game = GameHost.Start(folder.Path))
        {
            game.Host.RunFrames(1);
            // Five more than fit: with a capacity of 10, notes 0 to 14 would leave 5 to 14, hence
            // "note 5" as the oldest.
            for (int i = 0; i < MessageLog.Capacity + 5; i++)
            {
                game.Windows.ShowMessage("note " + i);
            }
            MessageLog log = game.Windows.Log;
            Assert.Equal(MessageLog.Capacity, log.Count);
            Assert.Equal("note " + (MessageLog.Capacity + 4), log.Entries.First().Text());
            Assert.Equal("note 5", log.Entries.Last().Text());
            // Without a save the next start would have nothing that could bring the notes back.
            game.Logic.SaveGame();
        }
        using GameHost again = GameHost.Start(folder.Path);
        again.Host.RunFrames(2);
        again.Click("log");
        Assert.DoesNotContain("note", again.Host.Find<Label>("MessageLogText").Text, StringComparison.Ordinal);
    }
}
