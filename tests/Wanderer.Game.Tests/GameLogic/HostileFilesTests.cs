/*
 * Puts damaged, odd or extreme files into a temporary data folder, starts the whole game on it and
 * checks both what the player sees and what is left on disk. Most tests follow one path: prepare
 * the folder, start a GameHost, run a frame or two so that notices appear, then click through the
 * windows by name. The backup and import tests tell saves apart by the money in them, and ReadBack
 * opens a backup file by starting another game on a copy. Each test owns its folder, so no file
 * carries over to another.
 */
using System.Text;
using Wanderer.Game.Tests.Players;
using Wanderer.Game.Tests.Scenes;
using Wanderer.Game.Tool;
using Wanderer.Game.Windows;

namespace Wanderer.Game.Tests.GameLogic;

/// <summary>Files that would stop the game at every start, fed through the real start-up: each is kept aside, the defaults or a new journey serve, and the player is told.</summary>
public sealed class HostileFilesTests
{
    [Fact]
    public void APipeUnderTheSavesNameIsMovedAsideWithoutBlockingTheStart()
    {
        // The test needs the mkfifo command, so on Windows it returns early and passes without
        // checking anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", folder.File("playerMemory")))
        {
            // The pipe must exist before the game starts. Nothing ever writes to it, so a plain
            // blocking read at start-up would hang here.
            mkfifo.WaitForExit();
        }

        using GameHost game = GameHost.Start(folder.Path);
        game.Host.RunFrames(1);

        Assert.Equal(MemReadOutcome.SetAside, game.Game.Files.LastRead!.Outcome);
        Assert.Contains("not a regular file", game.Game.Files.LastRead.Problem, StringComparison.Ordinal);
        Assert.Single(Directory.GetFiles(folder.Path, "playerMemory.unreadable-*"));
        Assert.True(game.Logic.SaveGame());
    }

    /// <summary>
    /// The cases cover a key given twice, in either settings file, and a root that is an array
    /// instead of an object. All three are valid JSON syntax, so it is the stricter reading that
    /// refuses them.
    /// </summary>
    [Theory]
    [InlineData(SettingsFile.FileName, """{"volume": 0.5, "volume": 0.6}""")]
    [InlineData(AdAccountSettings.FileName, """{"channel": "a", "channel": "b"}""")]
    [InlineData(SettingsFile.FileName, "[1]")]
    public void ASettingsFileThatCannotBeReadIsKeptAsideAsItWasAndTheDefaultsServe(string fileName, string text)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        File.WriteAllText(folder.File(fileName), text);

        using (GameHost game = GameHost.Start(folder.Path))
        {
            game.Host.RunFrames(2);

            Assert.Single(game.Host.Services.Log.Recent, l => l.StartsWith(SettingsJson.SetAsidePrefix + fileName, StringComparison.Ordinal));
            Assert.StartsWith(game.Text.GetUI("设置文件已另存为") + fileName, game.Confirmation, StringComparison.Ordinal);
        }
        // A new file may already stand under the old name, so its absence isn't required; only the
        // refused text must no longer be there. The copy with suffix 1 must match that text
        // exactly.
        Assert.False(File.Exists(folder.File(fileName)) && File.ReadAllText(folder.File(fileName)) == text);
        Assert.Equal(text, File.ReadAllText(folder.File(fileName + FileHandler.UnreadableInfix + "1")));
    }

    [Fact]
    public void CountersAtTheirLimitsKeepCountingIntoASaveThatReadsBack()
    {
        using var folder = new TempFolder();
        using (GameHost game = GameHost.Start(folder.Path))
        {
            // The counter starts one below the limit and is raised three times: the first step
            // reaches int.MaxValue and the other two must leave it there rather than wrap to a
            // negative number. The win count starts at its limit and must stay.
            game.Player.liveTime = int.MaxValue - 1;
            game.Player.GOODSID = int.MaxValue;
            game.Player.SOULID = int.MaxValue;
            game.Player.winCount[3] = Wanderer.Game.Players.Player.MaxWins;
            for (int i = 0; i < 3; i++)
            {
                game.Player.SurviveSearch();
                game.Player.WinMonster(3);
                game.Player.AddItemToStoreItem(game.Game.Registry.GetItem(18));
                game.Player.AddSoulCream(2);
            }
            Assert.Equal((int.MaxValue, Wanderer.Game.Players.Player.MaxWins), (game.Player.liveTime, game.Player.winCount[3]));
            Assert.True(game.Logic.SaveGame());
        }
        using GameHost again = GameHost.Start(folder.Path);
        // The outcome must be Read, so a save with counters at their limits is neither set aside
        // nor changed by an upgrade.
        Assert.Equal(MemReadOutcome.Read, again.Game.Files.LastRead!.Outcome);
        Assert.Empty(SaveInvariants.Problems(again.Logic.PlayerMem));
    }

    [Fact]
    public void BackupsRotateAndARestoreKeepsTheJourneyInPlayAsTheNewestBackup()
    {
        using var folder = new TempFolder();
        using GameHost game = GameHost.Start(folder.Path);
        // Five saves hold 1 to 5 money. The last is the current file, backups 1, 2 and 3 hold 4, 3
        // and 2, and the save with 1 has dropped out.
        for (int money = 1; money <= 5; money++)
        {
            game.Player.AddMoney(1);
            Assert.True(game.Logic.SaveGame());
        }
        Assert.Equal(["playerMemory.bak1", "playerMemory.bak2", "playerMemory.bak3"], Directory.GetFiles(folder.Path, "*.bak*").Select(Path.GetFileName).Order());

        game.Click("setting");
        game.Click("Journeys");
        Assert.Equal(3, game.Windows.JourneysWindow!.backups.Count(b => b.Control.ActiveInHierarchy));
        // This brings the journey in play to 105 without a save, so finding 105 in backup 1 later
        // proves that the restore itself stored it.
        game.Player.AddMoney(100);
        // Backup 3 holds the save of 2 money, taken three saves before the last one.
        game.Click("Backup3");
        game.Click("Continue");

        Assert.Equal(2, game.Player.GetMoney());
        Assert.Equal(MemReadOutcome.Read, ReadBack(folder.File("playerMemory.bak1"), out int keptMoney));
        Assert.Equal(105, keptMoney);
    }

    [Fact]
    public void AnImportIsReadStrictlyRefusedWhenUnreadableAndReplacesTheJourneyOnlyWhenConfirmed()
    {
        using var folder = new TempFolder();
        using GameHost game = GameHost.Start(folder.Path);
        game.Player.AddMoney(7);
        game.Click("setting");
        game.Click("Journeys");
        game.Click("Export");
        Assert.Contains(FileHandler.ExportFileName, game.Message, StringComparison.Ordinal);

        // Valid JSON with nothing but a version is still refused, and the 7 money in play stays.
        File.WriteAllText(folder.File(FileHandler.ImportFileName), "{\"memVersion\": 2}");
        game.Click("Import");
        Assert.StartsWith(game.Text.GetUI("导入失败"), game.Confirmation, StringComparison.Ordinal);
        game.Click("Continue");
        Assert.Equal(7, game.Player.GetMoney());

        File.Copy(folder.File(FileHandler.ExportFileName), folder.File(FileHandler.ImportFileName), overwrite: true);
        // The export holds 7 while the game now has 57, which tells the two journeys apart: Cancel
        // must leave 57, Continue must bring 7 and push 57 into backup 1.
        game.Player.AddMoney(50);
        game.Click("Import");
        game.Click("Cancel");
        Assert.Equal(57, game.Player.GetMoney());
        game.Click("Import");
        game.Click("Continue");

        Assert.Equal(7, game.Player.GetMoney());
        Assert.Equal(MemReadOutcome.Read, ReadBack(folder.File("playerMemory.bak1"), out int keptMoney));
        Assert.Equal(57, keptMoney);
    }

    [Fact]
    public void TheUnreadableSaveNoticeOffersTheNewestBackupThatReads()
    {
        using var folder = new TempFolder();
        using (GameHost game = GameHost.Start(folder.Path))
        {
            // The second save turns the first into a backup, so 9 money survives when the current
            // file is overwritten below.
            game.Player.AddMoney(9);
            Assert.True(game.Logic.SaveGame());
            Assert.True(game.Logic.SaveGame());
        }
        File.WriteAllBytes(folder.File("playerMemory"), Encoding.UTF8.GetBytes("{ damaged"));

        using GameHost again = GameHost.Start(folder.Path);
        again.Host.RunFrames(1);
        // Until the offer is accepted a new journey is in play, hence 0 money; Continue then loads
        // the backup.
        Assert.Equal(0, again.Player.GetMoney());
        Assert.Contains(again.Text.GetUI("恢复最新备份提问"), again.Confirmation, StringComparison.Ordinal);
        again.Click("Continue");
        Assert.Equal(9, again.Player.GetMoney());
    }

    /// <summary>
    /// Copies the file under the save's own name into a fresh folder and starts a game there, so it
    /// passes through the real reader and the folder under test isn't touched.
    /// </summary>
    private static MemReadOutcome ReadBack(string file, out int money)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        File.Copy(file, folder.File("playerMemory"));
        using GameHost game = GameHost.Start(folder.Path);
        money = game.Player.GetMoney();
        return game.Game.Files.LastRead!.Outcome;
    }
}
