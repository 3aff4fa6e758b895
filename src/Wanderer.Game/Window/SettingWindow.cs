using Wanderer.Engine.Localization;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic;
using Wanderer.Game.Players;
using Wanderer.Game.Tool;
using Controller = Wanderer.Game.GameLogic.GameLogic;

namespace Wanderer.Game.Windows;

/// <summary>The settings: mode switch, music volume, save, and the language of every text.</summary>
public sealed class SettingWindow : GameComponent
{
    public GameMusic? GameMusic;

    /// <summary>The volume, 0 to 1.</summary>
    public Slider? Scrollbar;

    /// <summary>Names the current mode.</summary>
    public LocalText? mode;

    /// <summary>Switches the language; offered only when the host can show another one.</summary>
    public Button? language;

    /// <summary>One control per backup there may be, each restoring the one it names.</summary>
    public List<Button> backups = [];

    /// <summary>Says that there are no backups yet, in their place.</summary>
    public LocalText? noBackups;

    private Journeys? journeys;

    // The backups as listed when the window was last shown, in the order of the controls.
    private IReadOnlyList<BackupLine> listed = [];

    /// <summary>The languages the host can show; without a Chinese font, English alone.</summary>
    public IReadOnlyList<Locale> Locales = LocaleChoice.Known;

    // The volume last written to the settings file, so closing the window writes only a change.
    private float keptVolume = float.NaN;

    protected override void Awake()
    {
        Scrollbar?.OnValueChanged.AddListener(_ => SetVolume());
    }

    protected override void Start()
    {
        keptVolume = GameLogic.GameMusic.KeptVolume(Services);
        Scrollbar?.SetValueWithoutNotify(keptVolume);
    }

    /// <summary>A volume still being set when the game ends is kept as well.</summary>
    protected override void OnDestroy() => KeepVolume();

    /// <summary>Shows the window with the current mode's name.</summary>
    public void Show()
    {
        Node.SetActive(true);
        mode!.text!.Text = ModeName();
        mode.GetText = ModeName;
        language?.SetActive(OtherLanguage() is not null);
        // A window built without a whole game (as the kit's tests build it) has no save to list backups of.
        if (backups.Count > 0 && Game.Files.IsAttached)
        {
            ListBackups();
        }
    }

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
            bool shows = i < listed.Count;
            backups[i].SetActive(shows);
            if (shows && backups[i].SelfAndDescendants().Select(n => n.GetComponent<LocalText>()).OfType<LocalText>().FirstOrDefault() is { } caption)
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

    /// <summary>
    /// Switches between easy and normal once the player confirms. The controller refuses in battle and on
    /// the death screen and says why; the window then stays open.
    /// </summary>
    public void ChangeMode()
    {
        Controller logic = Game.Logic;
        if (logic.RefusesModeChange())
        {
            return;
        }
        // The other mode's journey looks like a wiped game: the player confirms knowing this one is kept.
        Game.Windows.Ask(Text.GetUI("切换模式提问"), "切换模式", () =>
        {
            if (!logic.ChangeMode())
            {
                return;
            }
            Hide();
            Game.Windows.ShowMessage(Text.GetUI("已切换") + ModeName());
        });
    }

    public void SetVolume() => (GameMusic ?? Game.Music)?.SetVoice(Scrollbar!.Value);

    /// <summary>Saves and says so; a dead player has nothing to save, and is told so instead. A failed save is told by the controller, with its reason.</summary>
    public void Save()
    {
        Controller logic = Game.Logic;
        if (!logic.IsAlive)
        {
            Game.Windows.ShowMessage(Text.GetUI("无法保存"));
            return;
        }
        // A failure was told when saving first failed; pressed again, the control still answers.
        Game.Windows.ShowMessage(logic.SaveGame() ? Text.GetUI("已保存") : Text.GetUI("存档失败") + Game.Files.SaveProblem);
    }

    /// <summary>Switches to the other language; every self-refreshing label follows, and the choice is kept.</summary>
    public void ChangeLanguage()
    {
        if (OtherLanguage() is not { } next)
        {
            return;
        }
        Services.Localization.SelectLocale(next);
        LocaleChoice.Save(Services.DataFolder, next, Services.Log);
    }

    /// <summary>Closes the window and keeps the volume for the next start.</summary>
    public void Hide()
    {
        Node.SetActive(false);
        KeepVolume();
    }

    // Written when the window closes rather than on every step of a drag.
    private void KeepVolume()
    {
        if (Scrollbar is null || Scrollbar.Value == keptVolume)
        {
            return;
        }
        keptVolume = Scrollbar.Value;
        SettingsFile.Write(Services.DataFolder, SettingsFile.VolumeMember, keptVolume, Services.Log);
    }

    private Locale? OtherLanguage()
    {
        LocalizationService service = Services.Localization;
        return LocaleChoice.Other(service.SelectedLocale, Locales.Where(service.AvailableLocales.Contains).ToList());
    }

    private LocalString Text => Game.Text;

    private Journeys Journeys => journeys ??= new Journeys(Game);

    private string ModeName() => Text.GetUI(Game.Context.currentMode == PlayerMem.NormalMode ? "普通" : "简单");
}
