using Wanderer.Engine.Hosting;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic;
using Wanderer.Game.Tool;

namespace Wanderer.Bot;

/// <summary>
/// Once play is over, the bot uses the settings window's journey controls as a player would: it exports,
/// brings the export back as the import file, imports it, and restores the newest backup. A journey that
/// comes back must be the journey that went out, byte for byte. Done after the counts are taken, so the
/// summary is the same with or without it.
/// </summary>
internal sealed class BotSaves(GameLogic logic, HeadlessHost host)
{
    public void Use()
    {
        host.ClickButton("setting");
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
            host.ClickButton("CloseSetting");
            return;
        }
        File.Copy(Path.Combine(folder, FileHandler.ExportFileName), Path.Combine(folder, FileHandler.ImportFileName), overwrite: true);
        host.ClickButton("Import");
        host.ClickButton("Continue");
        host.RunFrames(1);
        Same(before, "the imported journey");
        host.ClickButton("setting");
        host.RunFrames(1);
        if (!host.Find<Button>("Backup1").ActiveInHierarchy)
        {
            throw new InvalidOperationException("no backup is listed after an import");
        }
        host.ClickButton("Backup1");
        host.ClickButton("Continue");
        host.RunFrames(1);
        // Backup 1 held the journey in play just before the import, which was the same journey.
        Same(before, "the restored backup");
    }

    private void Same(byte[] expected, string what)
    {
        if (!expected.AsSpan().SequenceEqual(logic.StorePlayer.SavePlayer()))
        {
            throw new InvalidOperationException(what + " is not the journey that was saved");
        }
    }
}
