using Wanderer.Engine.Localization;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Players;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;
using Controller = Wanderer.Game.GameLogic.GameLogic;

namespace Wanderer.Game.Windows;

/// <summary>The settings: mode switch, music volume, save, and the language of every text.</summary>
public sealed class SettingWindow : GameComponent
{
    /// <summary>The volume, 0 to 1.</summary>
    public Slider? Scrollbar;

    /// <summary>Names the current mode.</summary>
    public LocalText? mode;

    /// <summary>Switches the language; offered only when the host can show another one.</summary>
    public Button? language;

    /// <summary>Names the text size in use.</summary>
    public LocalText? textSize;

    /// <summary>The caption of the high-contrast switch: it says whether the look is on.</summary>
    public LocalText? contrast;

    /// <summary>Switches the window to the whole screen and back; offered only where the host has a window.</summary>
    public Button? fullscreen;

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
        keptVolume = Game.Music.KeptVolume;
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
        textSize?.Show(TextSizeName);
        contrast?.Show(ContrastName);
        fullscreen?.SetActive(Services.Window is not null);
    }

    /// <summary>Opens the journey's backups, export and import over the settings.</summary>
    public void ShowJourneys() => Game.Windows.JourneysWindow!.Show();

    public void LargerText() => StepText(Theme.TextSizeStep);

    public void SmallerText() => StepText(-Theme.TextSizeStep);

    /// <summary>Switches the high-contrast look; the whole screen changes at once and the choice is kept.</summary>
    public void ToggleContrast()
    {
        Game.Look.SetHighContrast(!Game.Look.HighContrast);
        Show();
    }

    // Every screen lays its text out again at the new size at once; the choice is kept.
    private void StepText(int step)
    {
        Game.Look.SetTextSize(Game.Look.Theme.TextSize + step);
        Show();
    }

    private string TextSizeName() => Text.GetUI("文字大小") + Text.GetUI("冒号") + NumberText.Int(Game.Look.Theme.TextSize) + "%";

    private string ContrastName() => Text.GetUI("高对比度") + Text.GetUI("冒号") + Text.GetUI(Game.Look.HighContrast ? "开" : "关");

    /// <summary>The host remembers the choice with the window's size and place.</summary>
    public void ToggleFullscreen() => Services.Window?.ToggleFullscreen();

    /// <summary>Opens the shortcut keys over the settings.</summary>
    public void ShowKeys() => Game.Windows.KeyBindingWindow!.Show();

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
            Game.Windows.ShowMessage(() => Text.GetUI("已切换") + ModeName());
        });
    }

    public void SetVolume() => Game.Music.SetVoice(Scrollbar!.Value);

    /// <summary>Saves and says so; a dead player has nothing to save, and is told so instead. A failed save is told by the controller, with its reason.</summary>
    public void Save()
    {
        Controller logic = Game.Logic;
        if (!logic.IsAlive)
        {
            Game.Windows.ShowMessage(() => Text.GetUI("无法保存"));
            return;
        }
        if (logic.SaveGame())
        {
            Game.Windows.ShowMessage(() => Text.GetUI("已保存"));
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

    private string ModeName() => Text.GetUI(Game.Context.currentMode == PlayerMem.NormalMode ? "普通" : "简单");
}
