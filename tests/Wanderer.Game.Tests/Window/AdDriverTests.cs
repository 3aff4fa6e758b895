/*
 * Drives the advertising panel through its buttons against a fake ad service, in a host whose
 * frames the test runs by hand. A load may act at once or go on waiting over several frames until
 * the service is ready. The service's answers are played by calling the listeners the fake has
 * kept, mostly from another thread, and show on the info label after the next frame. Results are
 * read in two places: the label, which holds one line with its time, and the log, which also keeps
 * earlier lines and errors.
 */
using Wanderer.Engine.Ads;
using Wanderer.Engine.Ui;
using Wanderer.Game.Tests.Ui;
using Wanderer.Game.Windows;

namespace Wanderer.Game.Tests.Window;

public sealed class AdDriverTests : IDisposable
{
    private readonly FakeAdSdk sdk = new();
    private readonly KitHost kit;
    /// <summary>
    /// Assigned in the scene callback handed to KitHost.Create, so it is null until that callback
    /// has run; the Driver property reads it without a check.
    /// </summary>
    private AdDriver? built;

    public AdDriverTests()
    {
        kit = KitHost.Create(scene => built = AdBuilder.Driver(Canvas.Of(scene), sdk, AdAccountSettings.Defaults, showPanel: true), realStrings: true);
    }

    public void Dispose() => kit.Dispose();

    private AdDriver Driver => built!;

    /// <summary>
    /// Uses the host's clock and the current culture, as the stamp after each line does. The short
    /// g format carries no seconds, so a few frames run between the line and the check do not
    /// normally alter it.
    /// </summary>
    private string Time => kit.Host.Clock.Now.ToString("g", System.Globalization.CultureInfo.CurrentCulture);

    private IReadOnlyList<string> Log => kit.Host.Services.Log.Recent;

    private string Info => Driver.infoText!.Text;

    private void Click(string name) => kit.Host.ClickButton(name);

    [Fact]
    public void ALoadBeforeInitialisationInitialisesFirstAndLoadsOnTheFirstFrameTheServiceIsReady()
    {
        Click("AdLoadRewardVideoVertical");
        // Three frames of waiting still leave a single Init call and no ad, so the pending load
        // does not initialise again on each frame.
        kit.Host.RunFrames(3);
        Assert.Equal(["Init"], sdk.Calls);
        Assert.Empty(sdk.Ads);

        // The fake's Init leaves this flag alone, so the test decides on which frame the wait
        // ends.
        sdk.IsInitialized = true;
        kit.Host.RunFrames(1);

        Assert.Single(sdk.Ads);
        Assert.Same(sdk.Last, Driver.rewardVideoAd);
        Assert.NotNull(sdk.Last.LoadListener);
        // The time stamp is cut off each line so that the three messages can be compared in their
        // order.
        Assert.Equal(
            ["[AdDriver] SDK 未初始化，现在初始化", "[AdDriver] 初始化完毕", "[AdDriver] SDK 初始化完成"],
            Log.Where(l => l.StartsWith(AdDriver.Tag, StringComparison.Ordinal)).Select(l => l.Split(" | Time: ")[0]));
        Assert.Equal(AdDriver.Tag + "SDK 初始化完成 | Time: " + Time, Info);
    }

    [Theory]
    [InlineData("AdLoadRewardVideoVertical", 1001253, "金钱", 100, null, null)]
    [InlineData("AdLoadRewardVideoHorizontal", 1001253, "金钱", 100, null, null)]
    [InlineData("AdLoadBannerVertical", 1001201, null, 0, "123", null)]
    [InlineData("AdLoadBannerHorizontal", 1001559, null, 0, "123", null)]
    [InlineData("AdLoadSplashVertical", 1001560, null, 0, "123", "{}")]
    [InlineData("AdLoadSplashHorizontal", 1001561, null, 0, "123", "{}")]
    [InlineData("AdLoadInterstitialVertical", 1000725, null, 0, "123", "{}")]
    [InlineData("AdLoadInterstitialHorizontal", 1001557, null, 0, "123", "{}")]
    public void EachLoadButtonRequestsItsAdSpaceAndALoadDisposesOfTheAdBeforeIt(string button, int spaceId, string? rewardName, int rewardCount, string? userId, string? extra)
    {
        // With the service ready beforehand each click makes its ad at once, which is why no frame
        // is run between them.
        sdk.IsInitialized = true;
        Click(button);
        Click(button);

        Assert.Equal(new AdRequest(spaceId, rewardName, rewardCount, userId, extra), sdk.Last.Request);
        // The second load disposes of the first ad and must leave its own alive.
        Assert.Equal([true, false], sdk.Ads.Select(a => a.Disposed));
        // The cases do not say which of the four fields an ad lands in; it is enough that one of
        // them holds the newest.
        Assert.Contains(sdk.Last, new object?[] { Driver.rewardVideoAd, Driver.bannerAd, Driver.splashAd, Driver.interstitialAd });
    }

    [Theory]
    [InlineData("the service refuses the request", "no such ad space")]
    [InlineData("there is no account to initialise with", "the driver has no ad account")]
    [InlineData("the service goes while the load waits for it", "the driver has no advertising service")]
    public void AnythingALoadThrowsEndsItWithALoggedLineAndTheGameRunsOn(string fault, string message)
    {
        // Counted before the load, so that the last check can tell a coroutine that has ended from
        // one left running in the scene.
        int running = kit.Host.Scene.Coroutines.Count;
        // Two faults are set up before the click. The third must come after it, when the load is
        // already waiting for a service that is not yet initialised, so it is handled below.
        switch (fault)
        {
            case "the service refuses the request":
                sdk.IsInitialized = true;
                sdk.CreateFault = new NotSupportedException(message);
                break;
            case "there is no account to initialise with":
                Driver.Account = null;
                break;
        }
        Click("AdLoadBannerVertical");
        if (fault == "the service goes while the load waits for it")
        {
            Driver.Sdk = null;
        }
        kit.Host.RunFrames(2);

        Assert.Contains(AdDriver.Tag + "error: 加载广告时出错: " + message, Log);
        Assert.Equal(running, kit.Host.Scene.Coroutines.Count);
    }

    /// <summary>
    /// A baseline of 2 is passed on and also reported as an error. Blanks around a number are
    /// ignored, so " 0 " gives 0, and a negative offset goes through unchanged. Text that is no
    /// number, and an empty offset, count as 0; since 0 is a valid baseline, "top" raises no error.
    /// </summary>
    [Theory]
    [InlineData("2", "", true, 2, 0)]
    [InlineData("1", "30", false, 1, 30)]
    [InlineData(" 0 ", "-8", false, 0, -8)]
    [InlineData("top", "abc", false, 0, 0)]
    public void TheBannerTakesItsBaselineAndOffsetFromTheFieldsAndSaysWhenTheBaselineIsNeitherZeroNorOne(string baseline, string offset, bool error, int shownBaseline, int shownOffset)
    {
        sdk.IsInitialized = true;
        Click("AdLoadBannerVertical");
        // Filled in after the load, so the values have to be read when the banner is played, not
        // when it is requested.
        Driver.bannerBaselineInput!.Text = baseline;
        Driver.bannerOffsetInput!.Text = offset;
        Click("AdPlayBanner");

        Assert.Equal((shownBaseline, shownOffset), sdk.Last.Baseline);
        Assert.Equal(1, sdk.Last.Shows);
        Assert.Equal(error, Log.Contains(AdDriver.Tag + "error: " + AdDriver.BaselineError));
    }

    [Fact]
    public void NothingIsShownOrAskedBeforeInitialisationOrBeforeALoad()
    {
        Click("AdPlayRewardVideo");
        Click("AdRequestPermission");
        Assert.Equal(AdDriver.Tag + "SDK 未初始化，请先初始化 | Time: " + Time, Info);
        // From here the service is ready but no interstitial has been loaded, so the play click
        // ends in an error line instead of a showing.
        sdk.IsInitialized = true;
        Click("AdPlayInterstitial");
        Click("AdRequestPermission");

        // One entry for two clicks: the permission request made before initialisation was turned
        // away and did not reach the service.
        Assert.Equal(["RequestPermission"], sdk.Calls);
        Assert.Contains(AdDriver.Tag + "error: Interstitial 广告未加载，无法展示", Log);
        Assert.Equal(AdDriver.Tag + "请求权限 | Time: " + Time, Info);
    }

    [Fact]
    public void ReportsFromAnotherThreadReachTheLabelOnlyThroughTheMainThreadAndSayWhereTheyCameFrom()
    {
        sdk.IsInitialized = true;
        Click("AdLoadRewardVideoVertical");
        FakeAd ad = sdk.Last;
        // Taken after the load, so that the comparison below shows the two reports leaving the
        // label alone until a frame has run.
        string before = Info;
        Frames.FromAnotherThread(() =>
        {
            ad.RewardLoad.OnRewardVideoAdLoad(ad);
            ad.RewardLoad.OnError(40001, null);
        });
        Assert.Equal(before, Info);

        kit.Host.RunFrames(1);
        // False tells where the report was made, not where the label was written. The error came
        // after this line and yet did not replace it on the label; it is looked for in the log.
        Assert.Equal(AdDriver.Tag + "RewardVideo素材 Load 完毕! ad != null: True Thread On MainThread: False | Time: " + Time, Info);
        Assert.Contains(AdDriver.Tag + "error: 加载激励视频错误! 错误 code: 40001 message: NULL", Log);

        // Called straight from the test's own thread, so the line now says True.
        ad.RewardLoad.OnRewardVideoAdCached(ad);
        kit.Host.RunFrames(1);
        Assert.Equal(AdDriver.Tag + "RewardVideo素材 Cached 完毕! ad != null: True Thread On MainThread: True | Time: " + Time, Info);
    }

    [Fact]
    public void ALineIsTakenAsItStandsBracesAndTagsIncluded()
    {
        // The {0} would not survive string.Format, nor the colour tag a label that parsed markup,
        // so both show whether the line is passed through untouched.
        Driver.ShowText("{0} <color=#ff0000>red</color>");
        Assert.Equal(AdDriver.Tag + "{0} <color=#ff0000>red</color> | Time: " + Time, Info);
        Assert.Equal(Info, Log[^1]);
        Assert.Contains("<color=#ff0000>", kit.Host.VisibleTexts().Single(t => t.StartsWith(AdDriver.Tag, StringComparison.Ordinal)), StringComparison.Ordinal);
    }

    [Fact]
    public void UserActionsAreThreeOfTypesZeroToTwoStampedNowAndTheirResultIsLogged()
    {
        sdk.IsInitialized = true;
        Click("AdUploadUserAction");
        // Read before any further frame is run, because the three stamps are compared with it to
        // the millisecond.
        long now = new DateTimeOffset(kit.Host.Clock.Now).ToUnixTimeMilliseconds();

        // The third value is a thousand times the type, and the flag is true for type 1 alone.
        Assert.Equal([new AdUserAction(0, now, 0, false), new AdUserAction(1, now, 1000, true), new AdUserAction(2, now, 2000, false)], sdk.UserActions);
        // The same listener takes a failure first and then a success, each showing on the label
        // after one frame.
        Frames.FromAnotherThread(() => sdk.UserActionListener!.OnError(40003, "bad"));
        kit.Host.RunFrames(1);
        Assert.Equal(AdDriver.Tag + "上报失败 code: 40003 message: bad | Time: " + Time, Info);
        Frames.FromAnotherThread(sdk.UserActionListener!.OnSuccess);
        kit.Host.RunFrames(1);
        Assert.Equal(AdDriver.Tag + "上报成功 | Time: " + Time, Info);
    }

    [Fact]
    public void ARewardedVideoClickIsLoggedBothAsAnEventAndAsAnError()
    {
        sdk.IsInitialized = true;
        Click("AdLoadRewardVideoVertical");
        // Playing is what gives the fake ad its interaction listener; until this click RewardShow
        // is null.
        Click("AdPlayRewardVideo");
        Frames.FromAnotherThread(sdk.Last.RewardShow.OnAdClick);
        kit.Host.RunFrames(1);

        Assert.Equal(AdDriver.Tag + "RewardVideo OnAdClick | Time: " + Time, Info);
        Assert.Contains(AdDriver.Tag + "error: 激励视频 点击", Log);
    }
}
