/*
 * Works the settings window the way a player does, by clicking captions, and checks what each
 * control changes at once and what the next start finds. Language and volume are followed into the
 * data folder and back out through a second host. Mode switching and ending the game go through a
 * confirmation, tested for both answers. Other tests watch the window's surroundings: the shade
 * shared with windows opened over it, the screens behind it and the note shown on saving.
 */
using Wanderer.Engine.Localization;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic;
using Wanderer.Game.Tests.Scenes;
using Wanderer.Game.Tests.Ui;
using Wanderer.Game.Tool;
using Wanderer.Game.Windows;

namespace Wanderer.Game.Tests.Window;

public sealed class SettingWindowTests
{
    [Fact]
    public void TheLanguageSwitchRetextsEveryLabelAndIsKeptForTheNextStart()
    {
        using KitHost kit = WindowHost.Create(realStrings: true);
        kit.Windows.ShowSetting();
        Assert.Contains("Normal", kit.Host.VisibleTexts());

        kit.Host.ClickButton("中文");

        Assert.Equal(Locale.ChineseSimplified, kit.Host.Services.Localization.SelectedLocale);
        // The whole list in order, so a label left in the old language or out of place fails. The
        // switch itself now offers the other language.
        Assert.Equal(["设置", "普通", "切换模式", "音乐音量", "保存", "English", "文字大小：100%", "−", "+", "高对比度：关", "旅程", "按键", "关闭", "Esc"], kit.Host.VisibleTexts());
        // Kept by the click alone: neither Save nor Close has been pressed.
        Assert.Equal(Locale.ChineseSimplified, LocaleChoice.Saved(kit.Host.Services.DataFolder));

        kit.Host.ClickButton("English");
        Assert.Equal(["Settings", "Normal", "Switch mode", "Music volume", "Save", "中文", "Text size: 100%", "−", "+", "High contrast: off", "Journeys", "Keys", "Close", "Esc"], kit.Host.VisibleTexts());
        Assert.Equal(Locale.English, LocaleChoice.Saved(kit.Host.Services.DataFolder));
    }

    /// <summary>A window opened from the settings lays the one shade over them and the screen; closing it gives the settings theirs back.</summary>
    [Fact]
    public void AWindowOverTheSettingsShadesThemAndTheScreenOnce()
    {
        using GameHost game = GameHost.Start();
        game.Host.RunFrames(1);
        Color dim = game.Game.Look.Theme.Dim;
        game.Click("setting");
        Dimming settings = game.Host.Find<Dimming>("SettingWindow");
        Dimming journeys = game.Host.Find<Dimming>("JourneysWindow");
        game.Host.Canvas.Layout();
        Assert.Equal(dim, settings.Color);

        game.Click("Journeys");
        game.Host.Canvas.Layout();
        // If both windows kept their shade, the screen behind would be darkened twice.
        Assert.Equal((Color.Transparent, dim), (settings.Color, journeys.Color));
        // The settings are still open underneath, but their captions no longer count as visible.
        Assert.DoesNotContain("Keys", game.Host.VisibleTexts());

        // Closes the top window only; the settings stay open and take the shade back.
        game.Host.PressKey(Keys.Escape);
        game.Host.RunFrames(1);
        game.Host.Canvas.Layout();
        Assert.False(journeys.ActiveInHierarchy);
        Assert.Equal(dim, settings.Color);
    }

    [Fact]
    public void InTheWholeGameTheSwitchRetextsTheScreensBehindTheWindowToo()
    {
        using GameHost game = GameHost.Start();
        game.Host.RunFrames(1);
        Assert.Contains("Settings", game.Host.VisibleTexts());
        game.Click("setting");
        game.Click("中文");
        // The caption is already Chinese, since the window was retexted while open.
        game.Click("关闭");

        IReadOnlyList<string> texts = game.Host.VisibleTexts();
        Assert.Contains("设置", texts);
        Assert.DoesNotContain("Settings", texts);
        Assert.DoesNotContain("null", texts);
    }

    [Fact]
    public void AHostThatCannotShowChineseNeitherStartsInItNorOffersTheSwitch()
    {
        using var folder = new TempFolder();
        // Puts Chinese in the folder before the start. With a null locale the saved choice would
        // decide, but the host offers only English.
        LocaleChoice.Save(new Engine.Storage.PersistentDataFolder(folder.Path), Locale.ChineseSimplified);

        using GameHost game = GameHost.Start(folder.Path, locale: null, locales: [Locale.English]);
        game.Host.RunFrames(1);
        game.Click("setting");

        Assert.Equal(Locale.English, game.Host.Services.Localization.SelectedLocale);
        Assert.DoesNotContain("中文", game.Host.VisibleTexts());
        // Calls the switch directly, past the button that is not shown, and the language must
        // still hold.
        game.Windows.SettingWindow!.ChangeLanguage();
        Assert.Equal(Locale.English, game.Host.Services.Localization.SelectedLocale);
    }

    [Fact]
    public void SwitchingModeAsksFirstThenClosesTheWindowAndNamesTheNewMode()
    {
        using GameHost game = GameHost.Start();
        game.Host.RunFrames(1);

        game.Click("setting");
        Assert.Contains("Normal", game.Host.VisibleTexts());
        game.Click("Switch mode");
        // Asking changes nothing yet: the mode is still 1, which is Normal, while 0 is Easy.
        Assert.Equal((1, game.Text.GetUI("切换模式提问")), (game.Context.currentMode, game.Confirmation));
        game.Click("Cancel");
        Assert.Equal(1, game.Context.currentMode);
        Assert.True(game.Windows.SettingWindow!.Node.ActiveSelf);

        game.Click("Switch mode");
        game.Click("Continue");
        Assert.Equal((0, "Switched to Easy"), (game.Context.currentMode, game.Message));
        Assert.False(game.Windows.SettingWindow!.Node.ActiveSelf);

        // Outlasts the message's two seconds and its closing, so it no longer lies over the
        // settings when they are read.
        game.Host.AdvanceSeconds(3);
        game.Click("setting");
        Assert.Contains("Easy", game.Host.VisibleTexts());
        game.Click("Switch mode");
        // Enter answers the question as the Continue button does, and the second switch leads back
        // from 0 to 1.
        game.Host.PressKey(Keys.Enter);
        Assert.Equal((1, "Switched to Normal"), (game.Context.currentMode, game.Message));
    }

    [Fact]
    public void EndGameAsksFirstSayingTheJourneyIsKept()
    {
        using GameHost game = GameHost.Start();
        bool quit = false;
        // Replaces the real quit with a flag, so the test can see the call without ending its own
        // process.
        game.Logic.Quit = () => quit = true;

        game.Click("exit");
        Assert.Equal(game.Text.GetUI("结束游戏提问"), game.Confirmation);
        game.Host.PressKey(Keys.Escape);
        Assert.False(quit);
        Assert.Null(game.Confirmation);

        game.Click("exit");
        game.Click("Continue");
        Assert.True(quit);
    }

    [Fact]
    public void TheVolumeIsKeptForTheNextStartBesideTheLanguage()
    {
        using var folder = new TempFolder();
        using (GameHost game = GameHost.Start(folder.Path))
        {
            game.Click("setting");
            game.Click("中文");
            // Set after the language, so the second start shows that writing one choice keeps the
            // other.
            game.Host.SetSlider("VolumeSlider", 0.3f);
            game.Click("关闭");
        }

        using GameHost again = GameHost.Start(folder.Path, locale: null);
        // The second start is given no locale, so language and volume both come from the folder.
        // Three decimals allow for the rounding of a float.
        Assert.Equal(0.3f, again.Game.Music.GetVoice(), 3);
        Assert.Equal(0.3f, again.Windows.SettingWindow!.Scrollbar!.Value, 3);
        Assert.Equal(Locale.ChineseSimplified, again.Host.Services.Localization.SelectedLocale);
    }

    [Fact]
    public void TheSavedNoteSitsClearOfTheSettingsControls()
    {
        using GameHost game = GameHost.Start();
        game.Click("setting");
        // Gathered before the note appears. The mode's name is added by hand because it is a label
        // and not a button.
        List<string> controls = [.. game.Windows.SettingWindow!.Node.SelfAndDescendants().OfType<Button>().Where(b => b.ActiveInHierarchy).Select(ScreenDriver.Caption), "Normal"];

        game.Click("Save");
        // Gives the note time to reach its full size, when it covers the most.
        game.Host.AdvanceSeconds(0.5);

        // A label under the note's panel is no longer seen: every control of the window still is.
        Assert.Equal("Game saved", game.Message);
        // Intersect counts each text once, so all captions must be different and visible: nine
        // gathered ones and the note make ten.
        Assert.Equal(controls.Count + 1, controls.Append("Game saved").Intersect(game.Host.VisibleTexts()).Count());
    }

    [Fact]
    public void TheSliderSetsTheMusicVolume()
    {
        using KitHost kit = WindowHost.Create(scene => scene.Root.AddChild(new Node("GameMusic")).AddComponent(GameServices.Of(scene).Music));
        kit.Windows.ShowSetting();
        Slider slider = kit.Windows.SettingWindow!.Scrollbar!;
        Assert.Equal(GameMusic.StartVolume, kit.Game.Music.GetVoice());

        // Moving the slider is enough; the music follows without closing the window or saving.
        slider.Value = 0.25f;

        Assert.Equal(0.25f, kit.Game.Music.GetVoice());
    }
}
