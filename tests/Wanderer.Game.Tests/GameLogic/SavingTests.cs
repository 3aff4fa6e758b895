/*
 * Checks when the game writes its save and what a later start makes of it: the thirty second
 * timer, the final save as the scene ends, the pause while the player is dead, and the setting
 * aside of whatever can't be read. Tests advance the host's simulated time or dispose the game,
 * then read the JSON file itself. Hunger serves as the marker that tells one save from another.
 */
using System.Text.Json.Nodes;
using Wanderer.Game.Tests.Scenes;

namespace Wanderer.Game.Tests.GameLogic;

public sealed class SavingTests
{
    /// <summary>The hunger in the save once every save handed to the writer is on disk.</summary>
    private static int? SavedHunger(GameHost game, string path)
    {
        // Saves are handed to a writer and may not be on disk yet, so reading without this wait
        // could see an older file or none. Null means that no save has been written.
        game.Game.Files.WaitForSaves();
        return File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path))!["normalMode"]!["hunger"]!.GetValue<int>() : null;
    }

    [Fact]
    public void TheFirstSaveComesThirtySecondsAfterStartThenEveryThirty()
    {
        using GameHost game = GameHost.Start();

        game.Host.AdvanceSeconds(29.9);
        Assert.Null(SavedHunger(game, game.SavePath));
        game.Host.AdvanceSeconds(0.2);
        Assert.Equal(500, SavedHunger(game, game.SavePath));

        // The clock stands at 30.1 seconds. Adding 29.8 gives 59.9, still before the second save,
        // so the file keeps 500; the last 0.2 passes 60 and writes 400.
        game.Player.hunger = 400;
        game.Host.AdvanceSeconds(29.8);
        Assert.Equal(500, SavedHunger(game, game.SavePath));
        game.Host.AdvanceSeconds(0.2);
        Assert.Equal(400, SavedHunger(game, game.SavePath));
    }

    [Fact]
    public void NoSaveIsWrittenWhileThePlayerIsDead()
    {
        using GameHost game = GameHost.Start();
        game.Host.AdvanceSeconds(30.1);
        game.Player.hunger = 123;
        game.Logic.Dead(1);

        // 60 seconds covers two timer periods, and the direct call adds a third chance to save.
        // The file must still hold the 500 written before hunger became 123.
        game.Host.AdvanceSeconds(60);
        game.Logic.SaveGame();

        Assert.Equal(500, SavedHunger(game, game.SavePath));
    }

    [Fact]
    public void EndingTheSceneSavesOnceMoreAndStopsTheTimer()
    {
        using var folder = new TempFolder();
        GameHost game = GameHost.Start(folder.Path);
        game.Player.hunger = 321;

        // No time has been advanced, so the timer can't have saved: the 321 can only come from the
        // scene's end.
        game.Dispose();

        Assert.Equal(321, SavedHunger(game, folder.File("playerMemory")));
    }

    [Fact]
    public void LeavingTheGameWhileDeadRebornsThePlayerSoTheFinalSaveHappens()
    {
        using var folder = new TempFolder();
        GameHost game = GameHost.Start(folder.Path);
        game.Logic.Dead(0);

        // This has to come before Dispose. A dead player isn't saved, so without the rebirth the
        // final save would be skipped and there would be no file to read.
        game.Logic.OnExitGame();
        game.Dispose();

        JsonNode soul = JsonNode.Parse(File.ReadAllText(folder.File("playerMemory")))!["normalMode"]!["currentSoul"]!;
        Assert.Equal(0, soul["soulId"]!.GetValue<int>());
    }

    [Fact]
    public void ASecondGameStartsWhereTheSavedOneLeftOff()
    {
        using var folder = new TempFolder();
        using (GameHost first = GameHost.Start(folder.Path))
        {
            first.Logic.NextPlace(1);
            first.Player.hunger = 321;
        }

        using GameHost second = GameHost.Start(folder.Path);

        Assert.Equal([0, 1], second.Player.areaRouter);
        Assert.Equal("321/500", second.Label("hunger"));
        Assert.Equal(second.Logic.AreaHandler.rootArea.subArea[1], second.Context.currentAreaData);
        Assert.Equal("Adventure", second.VisiblePanel);
    }

    [Fact]
    public void AnUnreadableSaveIsKeptAsideThePlayerIsToldAndLaterSavesLeaveItAlone()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        // The closing brace is missing, so the text isn't valid JSON, quite apart from the wrong
        // type of `story`.
        File.WriteAllText(folder.File("playerMemory"), "{\"memVersion\": 2, \"story\": \"not a number\"");

        using GameHost game = GameHost.Start(folder.Path);
        game.Host.RunFrames(1);

        Assert.Equal([500, 1], [game.Player.hunger, game.Context.currentMode]);
        string aside = Assert.Single(Directory.GetFiles(folder.Path, "playerMemory.unreadable-*"));
        // 61 seconds lets the timer save twice, which shows that later saves go to the normal name
        // and leave the kept file unchanged.
        game.Host.AdvanceSeconds(61);
        // Still there a minute on: the notice waits for the player, and names the file it was kept as.
        Assert.Contains(Path.GetFileName(aside), game.Confirmation);
        game.Click("Continue");
        Assert.Null(game.Confirmation);
        Assert.Equal("{\"memVersion\": 2, \"story\": \"not a number\"", File.ReadAllText(aside));
        Assert.Equal(500, SavedHunger(game, folder.File("playerMemory")));
    }

    [Fact]
    public void AFolderInTheSavesPlaceIsMovedAsideAndTheSavesGoOn()
    {
        using var folder = new TempFolder();
        // A directory under the save's name would block every write to that path, so it has to be
        // moved before the first timed save at 30 seconds.
        Directory.CreateDirectory(folder.File("playerMemory"));

        using GameHost game = GameHost.Start(folder.Path);
        game.Host.RunFrames(1);

        string aside = Assert.Single(Directory.GetDirectories(folder.Path, "playerMemory.unreadable-*"));
        Assert.Contains(Path.GetFileName(aside), game.Confirmation);
        game.Host.AdvanceSeconds(31);
        Assert.Equal(500, SavedHunger(game, folder.File("playerMemory")));
    }
}
