using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Windows;

/// <summary>
/// The journey's files, opened from the settings: the backups the saves keep, each restored once the player
/// confirms, and the export and import of the journey through fixed files in the data folder.
/// </summary>
public sealed class JourneysWindow : GameComponent
{
    /// <summary>One control per backup there may be, each restoring the one it names, with the caption that names it.</summary>
    public List<(Button Control, LocalText Caption)> backups = [];

    /// <summary>Says that there are no backups yet, in their place.</summary>
    public LocalText? noBackups;

    private Journeys? journeys;

    // The backups as listed when the window was last shown, in the order of the controls.
    private IReadOnlyList<BackupLine> listed = [];

    private Journeys Journeys => journeys ??= new Journeys(Game);

    public void Show()
    {
        Node.SetActive(true);
        // A window built without a whole game (as the kit's tests build it) has no save to list backups of.
        if (backups.Count > 0 && Game.Files.IsAttached)
        {
            ListBackups();
        }
    }

    public void Hide() => Node.SetActive(false);

    /// <summary>Restores the backup on control <paramref name="shown"/>, once the player confirms.</summary>
    public void Restore(int shown)
    {
        if (shown < listed.Count)
        {
            Journeys.AskRestore(listed[shown]);
        }
    }

    /// <summary>Writes the journey to the export file and says where.</summary>
    public void Export() => Journeys.Export();

    /// <summary>Reads the import file and asks before it replaces the journey; one that cannot be read is refused and changes nothing.</summary>
    public void Import() => Journeys.AskImport();

    private void ListBackups()
    {
        Journeys journeys = Journeys;
        listed = journeys.Backups();
        for (int i = 0; i < backups.Count; i++)
        {
            (Button control, LocalText caption) = backups[i];
            bool shows = i < listed.Count;
            control.SetActive(shows);
            if (shows)
            {
                BackupLine line = listed[i];
                caption.GetText = () => journeys.Describe(line);
                caption.text!.Text = caption.GetText();
            }
        }
        if (noBackups is not null)
        {
            noBackups.Node.SetActive(listed.Count == 0);
            noBackups.text!.Text = noBackups.GetText!();
        }
    }
}
