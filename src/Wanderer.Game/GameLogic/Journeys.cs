using System.Globalization;
using Wanderer.Engine.Time;
using Wanderer.Game.Players;
using Wanderer.Game.Tool;

namespace Wanderer.Game.GameLogic;

/// <summary>A backup as the settings window lists it: its file, the searches survived in it and when it was written.</summary>
public sealed record BackupLine(int Number, string Name, int LiveTime, DateTime Written);

/// <summary>
/// Every way a saved journey replaces the one in play: a backup restored, or a file imported. Each is read
/// by the save's own strict reader before anything changes, is asked about first, and the journey in play
/// is saved and kept as the newest backup before it is replaced, so that no journey is ever lost.
/// </summary>
public sealed class Journeys(GameServices game)
{
    private GameLogic logic => game.Logic;

    /// <summary>The backups that read, newest first. Read with a chance of their own: looking must not change the journey's draws.</summary>
    public IReadOnlyList<BackupLine> Backups()
    {
        var lines = new List<BackupLine>();
        foreach ((int number, string name, DateTime written) in game.Files.Backups())
        {
            if (Read(name, out _) is { } mem)
            {
                lines.Add(new BackupLine(number, name, mem.GetCurrentPlayer().liveTime, written));
            }
        }
        return lines;
    }

    /// <summary>How the settings window names a backup: its number, its searches survived and its time.</summary>
    public string Describe(BackupLine line) =>
        game.Text.GetUI("备份") + " " + NumberText.Int(line.Number) + " · " + game.Text.Labelled(game.Text.GetUI("存活"), NumberText.Int(line.LiveTime))
        + " · " + line.Written.ToString("MM-dd HH:mm", CultureInfo.InvariantCulture);

    /// <summary>The unreadable-save notice; with a backup that reads, it offers to restore the newest.</summary>
    public void OfferNewestBackup(string notice)
    {
        if (Backups() is [var newest, ..])
        {
            game.Windows.Ask(notice + "\n" + Describe(newest) + "\n" + Ui("恢复最新备份提问"), "恢复备份", () => Replace(newest.Name, "已恢复备份"));
        }
        else
        {
            game.Windows.ShowConfirmWindow(notice, null);
        }
    }

    /// <summary>Asks before restoring a listed backup.</summary>
    public void AskRestore(BackupLine line) =>
        game.Windows.Ask(Describe(line) + "\n" + Ui("恢复备份提问"), "恢复备份", () => Replace(line.Name, "已恢复备份"));

    /// <summary>Writes the journey in play to the export file of the data folder and says where.</summary>
    public void Export()
    {
        if (!logic.IsAlive)
        {
            game.Windows.ShowMessage(Ui("无法保存"));
            return;
        }
        byte[] document = logic.StorePlayer.SavePlayer();
        string? problem = game.Files.CreatePersistentDataFile(FileHandler.ExportFileName, stream => stream.Write(document));
        game.Windows.ShowMessage(problem is null ? Ui("已导出到") + FileHandler.ExportFileName : Ui("导出失败") + problem);
    }

    /// <summary>Reads the import file; one that cannot be read is refused with its reason and nothing changes, one that reads is asked about.</summary>
    public void AskImport()
    {
        if (Read(FileHandler.ImportFileName, out string? problem) is null)
        {
            game.Windows.ShowConfirmWindow(Ui("导入失败") + game.Text.Labelled(FileHandler.ImportFileName, problem ?? ""), null);
            return;
        }
        game.Windows.Ask(Ui("导入提问") + FileHandler.ImportFileName, "导入", () => Replace(FileHandler.ImportFileName, "已导入"));
    }

    /// <summary>
    /// Replaces the journey in play by the one saved in <paramref name="fileName"/>: not in battle nor on
    /// the death screen; the journey in play is saved first and that save kept as the newest backup.
    /// </summary>
    private void Replace(string fileName, string doneKey)
    {
        if (logic.RefusesModeChange())
        {
            return;
        }
        byte[]? document = game.Files.ReadFile(fileName, out string? problem);
        if (document is null || Read(document, out problem) is null)
        {
            game.Windows.ShowConfirmWindow(Ui("导入失败") + game.Text.Labelled(fileName, problem ?? ""), null);
            return;
        }
        // Saved now, so the backup made by the next save holds the journey as it is this moment.
        if (!logic.SaveGame())
        {
            return;
        }
        byte[] inPlay = logic.StorePlayer.SavePlayer();
        logic.StorePlayer.ReadPlayer(document);
        try
        {
            logic.InitPlayer();
        }
#pragma warning disable CA1031 // A journey that reads but cannot be shown must leave the one in play as it was.
        catch (Exception e) when (e is not OutOfMemoryException)
#pragma warning restore CA1031
        {
            logic.StorePlayer.ReadPlayer(inPlay);
            logic.InitPlayer();
            game.Windows.ShowConfirmWindow(Ui("导入失败") + game.Text.Labelled(fileName, e.Message), null);
            return;
        }
        logic.SaveGame();
        game.Windows.JourneysWindow?.Hide();
        game.Windows.SettingWindow?.Hide();
        game.Windows.ShowMessage(Ui(doneKey));
    }

    private PlayerMem? Read(string fileName, out string? problem) =>
        game.Files.ReadFile(fileName, out problem) is { } document ? Read(document, out problem) : null;

    private PlayerMem? Read(byte[] document, out string? problem)
    {
        var mem = new PlayerMem(new Records(game.Registry, game.Context, new SystemRandomFactory(0)));
        try
        {
            new StorePlayer(mem).ReadPlayer(document);
            problem = null;
            return mem;
        }
#pragma warning disable CA1031 // As at start-up: whatever stops the reader, the file is refused.
        catch (Exception e) when (e is not OutOfMemoryException)
#pragma warning restore CA1031
        {
            problem = e.Message;
            return null;
        }
    }

    private string Ui(string key) => game.Text.GetUI(key);
}
