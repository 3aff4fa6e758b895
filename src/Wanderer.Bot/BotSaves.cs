using Wanderer.Engine.Hosting;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic;
using Wanderer.Game.Tool;

namespace Wanderer.Bot;

/// <summary>
/// Once play is over, the bot uses the settings window's journey controls as a player would: it exports,
/// brings the export back as the import file, imports it, and restores the newest backup, which holds the
/// journey as it was before the import. The export must be the journey in play byte for byte; the import
/// and the restore, each read once from a save of that journey, must come back the same byte for byte
/// (a read lays the sets out afresh, so a read journey is compared with a read one). Done after the
/// counts are taken, so the summary is the same with or without it.
/// </summary>
internal sealed class BotSaves(GameLogic logic, HeadlessHost host)
{
    public void Use()
    {
        // The journey's files are a page of the settings.
        host.ClickButton("setting");
        host.ClickButton("Journeys");
        host.RunFrames(1);
        byte[] before = logic.StorePlayer.SavePlayer();
        host.ClickButton("Export");
        string folder = host.Services.DataFolder.Path;
        if (!before.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(folder, FileHandler.ExportFileName))))
        {
            throw new InvalidOperationException("the export is not the journey in play");
        }
        if (logic.Game.Context.isInBattle || !logic.IsAlive)
        {
            // Replacing the journey is refused here; the export alone is played.
            host.ClickButton("CloseJourneys");
            host.ClickButton("CloseSetting");
            return;
        }
        File.Copy(Path.Combine(folder, FileHandler.ExportFileName), Path.Combine(folder, FileHandler.ImportFileName), overwrite: true);
        host.ClickButton("Import");
        host.ClickButton("Continue");
        host.RunFrames(1);
        byte[] imported = logic.StorePlayer.SavePlayer();
        // The journey taken in closes the windows; opened again, the page lists the backup the import made.
        host.ClickButton("setting");
        host.ClickButton("Journeys");
        host.RunFrames(1);
        if (!host.Find<Button>("Backup1").ActiveInHierarchy)
        {
            throw new InvalidOperationException("no backup is listed after an import");
        }
        host.ClickButton("Backup1");
        host.ClickButton("Continue");
        host.RunFrames(1);
        // Backup 1 held the journey in play just before the import, which was the same journey.
        Same(imported, "the restored backup");
    }

    private void Same(byte[] expected, string what)
    {
        byte[] actual = logic.StorePlayer.SavePlayer();
        int at = expected.AsSpan().CommonPrefixLength(actual);
        if (at < expected.Length || at < actual.Length)
        {
            string Near(byte[] text) => System.Text.Encoding.UTF8.GetString(text, Math.Max(0, at - 80), Math.Min(text.Length, at + 40) - Math.Max(0, at - 80));
            throw new InvalidOperationException($"{what} is not the journey imported: \"{Near(expected)}\" became \"{Near(actual)}\"");
        }
    }
}
