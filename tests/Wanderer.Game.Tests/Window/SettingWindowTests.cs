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
        WindowHost.Windows.ShowSetting();
        Assert.Contains("Normal", kit.Host.VisibleTexts());

        kit.Host.ClickButton("中文");

        Assert.Equal(Locale.ChineseSimplified, kit.Host.Services.Localization.SelectedLocale);
        Assert.Equal(["设置", "普通", "切换模式", "音乐音量", "保存", "English", "关闭"], kit.Host.VisibleTexts());
        Assert.Equal(Locale.ChineseSimplified, LocaleChoice.Saved(kit.Host.Services.DataFolder));

        kit.Host.ClickButton("English");
        Assert.Equal(["Settings", "Normal", "Switch mode", "Music volume", "Save", "中文", "Close"], kit.Host.VisibleTexts());
        Assert.Equal(Locale.English, LocaleChoice.Saved(kit.Host.Services.DataFolder));
    }

    [Fact]
    public void InTheWholeGameTheSwitchRetextsTheScreensBehindTheWindowToo()
    {
        using GameHost game = GameHost.Start();
        game.Host.RunFrames(1);
        Assert.Contains("Settings", game.Host.VisibleTexts());
        game.Click("setting");
        game.Click("中文");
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
        LocaleChoice.Save(new Engine.Storage.PersistentDataFolder(folder.Path), Locale.ChineseSimplified);

        using GameHost game = GameHost.Start(folder.Path, locale: null, locales: [Locale.English]);
        game.Host.RunFrames(1);
        game.Click("setting");

        Assert.Equal(Locale.English, game.Host.Services.Localization.SelectedLocale);
        Assert.DoesNotContain("中文", game.Host.VisibleTexts());
        WindowHost.Windows.SettingWindow!.ChangeLanguage();
        Assert.Equal(Locale.English, game.Host.Services.Localization.SelectedLocale);
    }

    [Fact]
    public void SwitchingModeClosesTheWindowAndNamesTheNewMode()
    {
        using GameHost game = GameHost.Start();
        game.Host.RunFrames(1);

        game.Click("setting");
        Assert.Contains("Normal", game.Host.VisibleTexts());
        game.Click("Switch mode");
        Assert.Equal((0, "Switched to Easy"), (game.Context.currentMode, game.Message));
        Assert.False(WindowHost.Windows.SettingWindow!.Node.ActiveSelf);

        game.Host.AdvanceSeconds(3);
        game.Click("setting");
        Assert.Contains("Easy", game.Host.VisibleTexts());
        game.Click("Switch mode");
        Assert.Equal((1, "Switched to Normal"), (game.Context.currentMode, game.Message));
    }

    [Theory]
    [InlineData(false, "对战中")]
    [InlineData(true, "死亡中")]
    public void NoModeSwitchInBattleOrOnTheDeathScreen(bool dead, string key)
    {
        using GameHost game = GameHost.Start();
        game.Host.RunFrames(1);
        if (dead)
        {
            game.Logic.Dead(1);
        }
        else
        {
            game.Context.isInBattle = true;
        }

        game.Click("setting");
        game.Click("Switch mode");

        Assert.Equal(LocalString.Instance!.GetUI(key), game.Message);
        Assert.Equal(1, game.Context.currentMode);
        Assert.True(WindowHost.Windows.SettingWindow!.Node.ActiveSelf);
    }

    [Fact]
    public void SaveSaysSoOnlyWhenThereWasSomethingToSave()
    {
        using GameHost game = GameHost.Start();
        game.Host.RunFrames(1);

        game.Click("setting");
        game.Click("Save");
        Assert.Equal("Game saved", game.Message);
        Assert.True(File.Exists(game.SavePath));

        File.Delete(game.SavePath);
        game.Logic.Dead(1);
        game.Click("Save");
        Assert.Equal("Nothing to save while you are dead", game.Message);
        Assert.False(File.Exists(game.SavePath));
    }

    [Fact]
    public void TheSliderSetsTheMusicVolume()
    {
        using KitHost kit = WindowHost.Create(scene => scene.Root.AddChild(new Node("GameMusic")).AddComponent(new GameMusic()));
        WindowHost.Windows.ShowSetting();
        Slider slider = WindowHost.Windows.SettingWindow!.Scrollbar!;
        Assert.Equal(GameMusic.StartVolume, GameMusic.Instance!.GetVoice());

        slider.Value = 0.25f;

        Assert.Equal(0.25f, GameMusic.Instance.GetVoice());
    }
}
