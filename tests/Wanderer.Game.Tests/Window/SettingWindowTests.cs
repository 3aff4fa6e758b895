using Wanderer.Engine.Localization;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic;
using Wanderer.Game.Tests.Ui;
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
