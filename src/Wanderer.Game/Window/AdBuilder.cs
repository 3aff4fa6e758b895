using System.Numerics;
using Wanderer.Engine.Ads;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Scenes;
using Wanderer.Game.Tool;
using static Wanderer.Game.Ui.WidgetTemplates;

namespace Wanderer.Game.Windows;

/// <summary>
/// Builds the advertising side of the scene: the local ad service, the driver with its developer panel
/// (hidden from players; a tester opens it with <c>--ad-panel</c>), and the driver serving the offer window.
/// </summary>
public static class AdBuilder
{
    /// <summary>Over the screens, under the ads the service shows.</summary>
    public const int PanelOrder = WindowBuilder.LayerOrder - 10;

    /// <summary>
    /// Under the pop-up windows: the message of the reward, given as the video ends, is seen over the
    /// video. No other window can open while an ad covers the screen.
    /// </summary>
    public const int AdsOrder = WindowBuilder.LayerOrder - 5;

    private const float Row = 60;
    private const float Left = 16;
    private const float KindWidth = 130;
    private const float Gap = 6;

    private static readonly Color PanelColor = new(24, 26, 32);
    private static readonly Color InfoColor = new(150, 220, 150);

    /// <summary>Adds the service and the driver, and lets the driver serve <paramref name="windows"/>' offer.</summary>
    public static AdDriver Build(Scene scene, Canvas canvas, Window windows, bool showPanel, LocalAdTimings? timings = null)
    {
        var service = scene.Root.AddChild(new Node("LocalAdService")).AddComponent(new LocalAdService
        {
            Timings = timings ?? new LocalAdTimings(),
            LayerOrder = AdsOrder,
            Captions = GameServices.Of(scene).Text.GetUI,
        });
        AdAccount account = AdAccountSettings.Load(scene.Services.DataFolder, scene.Services.Log);
        AdDriver driver = Driver(canvas, service, account, showPanel);
        windows.AdVedio!.demo = driver;
        return driver;
    }

    /// <summary>The driver on its control panel, over any service.</summary>
    public static AdDriver Driver(Canvas canvas, IAdSdk sdk, AdAccount account, bool showPanel)
    {
        var layer = canvas.AddChild(new Widget("AdDriverLayer") { SortOrder = PanelOrder });
        layer.Stretch();
        Landscape.WholeScreen(layer);
        var panel = layer.AddChild(new Image("AdDriverPanel", PanelColor));
        panel.Stretch();
        panel.SetActive(showPanel);
        Caption(panel, "AdDriverTitle", "广告调试", 30, HorizontalAlignment.Center).StretchTop(44, 16, Left, Left);

        float wide = (canvas.Size.X - (2 * Left) - (2 * Gap)) / 3;
        var driver = new AdDriver
        {
            Sdk = sdk,
            Account = account,
            initButton = PanelButton(panel, "AdInit", "初始化", Left, 70, wide),
            requestPermissionButton = PanelButton(panel, "AdRequestPermission", "请求权限", Left + wide + Gap, 70, wide),
            uploadUserActionButton = PanelButton(panel, "AdUploadUserAction", "上报行为", Left + (2 * (wide + Gap)), 70, wide),
        };
        (driver.loadRewardVideoVerticalButton, driver.loadRewardVideoHorizontalButton, driver.playRewardVideoButton) = KindRow(panel, "RewardVideo", "激励视频", 150);
        (driver.loadBannerVerticalButton, driver.loadBannerHorizontalButton, driver.playBannerButton) = KindRow(panel, "Banner", "横幅广告", 150 + Row);
        float fields = 150 + (2 * Row);
        driver.bannerBaselineInput = Field(panel, "AdBannerBaseline", "横幅基线", Left, fields);
        driver.bannerOffsetInput = Field(panel, "AdBannerOffset", "横幅偏移", canvas.Size.X / 2, fields);
        (driver.loadSplashVerticalButton, driver.loadSplashHorizontalButton, driver.playSplashButton) = KindRow(panel, "Splash", "开屏广告", 150 + (3 * Row));
        (driver.loadInterstitialVerticalButton, driver.loadInterstitialHorizontalButton, driver.playInterstitialButton) = KindRow(panel, "Interstitial", "插屏广告", 150 + (4 * Row));

        var info = panel.AddChild(new Label("AdInfoText") { FontSize = SubFont, Color = InfoColor, UseRichText = false, VerticalAlign = VerticalAlignment.Top });
        info.Stretch(Left, 150 + (5 * Row) + 10, Left, 90);
        driver.infoText = info;

        Button close = PanelButton(panel, "AdDriverClose", "关闭", 0, 0, 200);
        close.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -20), close.SizeDelta);
        // Closed, the panel leaves a small tab behind to open it again; players never see either.
        Button reopen = PanelButton(layer, "AdDriverOpen", "广告调试", 0, 0, 130);
        reopen.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(130, 44));
        reopen.SetActive(false);
        close.OnClick.AddListener(() => Toggle(panel, reopen));
        reopen.OnClick.AddListener(() => Toggle(panel, reopen));
        // On the layer, which stays active: the driver's loads wait frame by frame while the panel is closed.
        return layer.AddComponent(driver);
    }

    private static void Toggle(Widget panel, Widget tab)
    {
        tab.SetActive(panel.ActiveSelf);
        panel.SetActive(!panel.ActiveSelf);
    }

    /// <summary>One kind of ad: its name, then loading upright, loading sideways and showing.</summary>
    private static (Button Vertical, Button Horizontal, Button Play) KindRow(Widget panel, string kind, string nameKey, float y)
    {
        Caption(panel, "Ad" + kind + "Kind", nameKey, SubFont, HorizontalAlignment.Left).SetRect(Left, y, KindWidth, 48);
        float width = (panel.Canvas!.Size.X - (2 * Left) - KindWidth - (3 * Gap)) / 3;
        float x = Left + KindWidth + Gap;
        return (
            PanelButton(panel, "AdLoad" + kind + "Vertical", "竖屏加载", x, y, width),
            PanelButton(panel, "AdLoad" + kind + "Horizontal", "横屏加载", x + width + Gap, y, width),
            PanelButton(panel, "AdPlay" + kind, "展示", x + (2 * (width + Gap)), y, width));
    }

    private static InputField Field(Widget panel, string name, string key, float x, float y)
    {
        const float captionWidth = 120;
        Caption(panel, name + "Caption", key, SubFont, HorizontalAlignment.Left).SetRect(x, y, captionWidth, 48);
        var field = panel.AddChild(new InputField(name) { Placeholder = "0", CharacterLimit = 6 });
        field.SetRect(x + captionWidth, y + 4, 100, 40);
        return field;
    }

    private static Button PanelButton(Widget parent, string name, string key, float x, float y, float width)
    {
        var button = parent.AddChild(new Button(name) { Sprite = Sprites.Frame });
        button.SetRect(x, y, width, 48);
        Label caption = Caption(button, "Text", key, SubFont, HorizontalAlignment.Center);
        caption.Stretch(4, 2, 4, 2);
        button.Label = caption;
        return button;
    }

    private static Label Caption(Widget parent, string name, string key, float fontSize, HorizontalAlignment align)
    {
        var label = parent.AddChild(new Label(name) { FontSize = fontSize, HorizontalAlign = align, VerticalAlign = VerticalAlignment.Middle, ShrinkToFit = true, MinFontSize = 11 });
        LocalString text = GameServices.Of(parent).Text;
        string Text() => text.GetUI(key);
        label.Text = Text();
        label.AddComponent(new LocalText { text = label, GetText = Text });
        return label;
    }
}
