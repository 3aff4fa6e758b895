/*
 * Checks the driver's developer panel in the real game scene with the local ad service. One test
 * makes sure it stays hidden in a normal start; the other builds the scene with AdPanel set and
 * takes banner, splash and interstitial ads through loading, showing and closing. Init has to be
 * pressed first, and each kind must report its load before it is played. Progress is read from one
 * info label.
 */
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Ui;
using Wanderer.Game.Scenes;
using Wanderer.Game.Tests.Scenes;

namespace Wanderer.Game.Tests.Window;

/// <summary>The driver's developer panel over the local ad service, as a tester uses it with --ad-panel.</summary>
public sealed class AdTestPanelTests
{
    [Fact]
    public void PlayersNeverSeeThePanel()
    {
        using GameHost game = GameHost.Start();
        // Both widgets exist in the scene even without the option; they are merely inactive.
        game.Host.RunFrames(1);
        Assert.False(game.Host.Find<Widget>("AdDriverPanel").ActiveInHierarchy);
        Assert.False(game.Host.Find<Widget>("AdDriverOpen").ActiveInHierarchy);
    }

    [Fact]
    public void ATesterLoadsAndShowsEveryKindAndReadsTheLastLine()
    {
        using var host = new HeadlessHost(
            scene => GameScene.Build(scene, new GameSceneOptions { Locale = "en", Content = TestContent.Bundle, AdPanel = true }),
            contentPath: TestContent.Folder);
        Label info = host.Find<Label>("AdInfoText");
        // The label holds just the latest line, so each step waits for its own text before the
        // next press replaces it.
        bool Says(string text) => info.Text.Contains(text, StringComparison.Ordinal);
        bool Shown(string name) => host.Find<Widget>(name).ActiveInHierarchy;

        host.ClickButton("Init");
        Assert.True(Says("初始化完毕"));
        host.ClickButton("AdLoadBannerHorizontal");
        // False at the end shows that the local service reports from a thread of its own, as the
        // driver must expect.
        host.RunUntil(() => Says("Banner广告 Loaded 完毕! ad != null: True Thread On MainThread: False"), "the banner");
        // The baseline field must hold 0 or 1 if the driver is not to log an error.
        host.TypeInto("AdBannerBaseline", "1");
        host.ClickButton("AdPlayBanner");
        host.RunUntil(() => Says("Banner OnAdShow"), "the banner shown");
        Assert.True(Shown("AdBanner"));

        host.ClickButton("AdLoadSplashVertical");
        host.RunUntil(() => Says("Splash OnSplashAdLoad ad != null: True Thread On MainThread: False"), "the splash");
        host.ClickButton("AdPlaySplash");
        // Pressed without waiting, so the splash has to be up as soon as it is played.
        host.ClickButton("AdSplashSkip");
        host.RunUntil(() => Says("Splash OnAdSkip"), "the skip");

        host.ClickButton("AdLoadInterstitialVertical");
        host.RunUntil(() => Says("Interstitial OnInterstitialAdLoad"), "the interstitial");
        host.ClickButton("AdPlayInterstitial");
        host.ClickButton("AdInterstitialClose");
        host.RunUntil(() => Says("Interstitial OnAdClose"), "the close");

        host.ClickButton("AdUploadUserAction");
        host.RunUntil(() => Says("上报成功"), "the upload");
        host.ClickButton("AdDriverClose");
        Assert.False(Shown("AdDriverPanel"));
        // Closing leaves the open button usable, which brings the panel back.
        host.ClickButton("AdDriverOpen");
        Assert.True(Shown("AdDriverPanel"));
    }
}
