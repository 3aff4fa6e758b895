/*
 * Runs a LocalAdService inside a headless host and compares the texts that the listener collected
 * with the expected events, in order. The constructor adds the service to the scene with short
 * timings, and Initialise must run before a load can succeed. Ad delays and countdowns advance
 * with the host's frames, while the listener is called from another thread. A test therefore waits
 * through RunUntil or WaitForEvents before it relies on an event, and compares the whole list at
 * the end.
 */
using Wanderer.Engine.Ads;
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Tests.Ads;

public sealed class LocalAdServiceTests : IDisposable
{
    /// <summary>
    /// The media key is 60 letters plus WXYZ, 64 characters in all, which the masked form in the
    /// log test spells out.
    /// </summary>
    private static readonly AdAccount Account = new(1234567, "Test", new string('k', 60) + "WXYZ", "test", new string('c', 18));

    private readonly HeadlessHost host;
    private readonly LocalAdService service;
    /// <summary>
    /// One listener takes the load, show and upload callbacks of a whole test, so its events form a
    /// single running list.
    /// </summary>
    private readonly RecordingListener listener = new();

    public LocalAdServiceTests()
    {
        // A lambda cannot assign a readonly field, so the component is caught in a local and
        // stored once the host has built its scene.
        LocalAdService? added = null;
        host = new HeadlessHost(scene => added = scene.Root.AddChild(new Node("Ads")).AddComponent(new LocalAdService
        {
            Timings = new LocalAdTimings { InitSeconds = 0.1f, LoadSeconds = 0.2f, VideoSeconds = 3, SplashSeconds = 2 },
        }));
        service = added!;
    }

    public void Dispose() => host.Dispose();

    private void Initialise()
    {
        // Init returns before the service is ready; the frames run below bring it there.
        service.Init(service.BuildConfig(Account, debug: true, "1"), new DenyAllPrivacyController());
        RunUntil(() => service.IsInitialized);
    }

    /// <summary>Runs frames until the service's thread has delivered what is awaited.</summary>
    private void RunUntil(Func<bool> done)
    {
        // The limit is real time, not host time, so a callback that never comes fails the test
        // after five seconds instead of hanging it.
        var limit = DateTime.UtcNow.AddSeconds(5);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < limit, "timed out; events so far: " + string.Join(", ", listener.Events));
            // The frame moves the scene on, and the sleep gives the delivering thread a chance to
            // run.
            host.RunFrames(1);
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// The count covers the events since the test began, not since the last wait. Extra events do
    /// not fail here; the final comparison of the list catches them.
    /// </summary>
    private void WaitForEvents(int count) => RunUntil(() => listener.Events.Count >= count);

    [Fact]
    public void InitialisingTakesItsDelayAndLogsTheAccountWithTheKeyMasked()
    {
        // Initialise calls Init again while this first call is still pending. Assert.Single below
        // then also proves that the repeat logs no second line.
        service.Init(service.BuildConfig(Account, debug: true, "1"), new DenyAllPrivacyController());
        Assert.False(service.IsInitialized);
        Initialise();

        string line = Assert.Single(host.Services.Log.Recent, l => l.StartsWith("local ads: initialising", StringComparison.Ordinal));
        Assert.Contains("****WXYZ (64 characters)", line, StringComparison.Ordinal);
        Assert.DoesNotContain(Account.MediaKey, line, StringComparison.Ordinal);
        Assert.Contains("may use location no", line, StringComparison.Ordinal);
    }

    [Fact]
    public void ARewardedVideoLoadsThenCountsDownAndIsVerifiedOnlyAtTheEndAllReportedOffTheMainThread()
    {
        Initialise();
        IRewardVideoAd ad = service.CreateRewardVideoAd(service.BuildRequest(1001253, "金钱", 100));
        ad.Load(listener);
        // Six frames stay short of the 0.2 second load delay, so nothing may have been reported
        // yet.
        host.RunFrames(6);
        Assert.Empty(listener.Events);
        WaitForEvents(2);
        ad.Show(listener);
        WaitForEvents(3);

        Label countdown = host.Find<Label>("AdVideoCountdown");
        // The countdown rounds up: 3 seconds left reads 3, and about 1.5 left reads 2. The further
        // 1.6 seconds take the total past 3 and end the video.
        Assert.Equal("3秒", countdown.Text);
        Assert.False(host.Find<Button>("AdVideoClose").Interactable);
        host.AdvanceSeconds(1.5);
        Assert.Equal("2秒", countdown.Text);
        Assert.Equal(["load RewardVideo", "cached", "show"], listener.Events);

        host.AdvanceSeconds(1.6);
        // Completion and verification bring the count to five; the close button could not be used
        // before the end.
        WaitForEvents(5);
        host.ClickButton("AdVideoClose");
        WaitForEvents(6);

        Assert.Equal(["load RewardVideo", "cached", "show", "complete", "verify True 100 金钱", "close"], listener.Events);
        // This thread runs the frames, so its id must be missing from the callbacks, and those
        // must share one other thread.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, listener.Threads);
        Assert.Single(listener.Threads.Distinct());
        Assert.False(host.Find<Widget>("AdRewardVideo").ActiveSelf);
    }

    [Fact]
    public void ASkippedVideoIsNeverVerifiedAndAVideoPlaysOnlyOnce()
    {
        Initialise();
        IRewardVideoAd ad = service.CreateRewardVideoAd(service.BuildRequest(1001253, "金钱", 100));
        ad.Load(listener);
        WaitForEvents(2);
        ad.Show(listener);
        host.ClickButton("AdVideoSkip");
        // The video was already used up by the skipped showing, so this second Show yields only
        // the error.
        ad.Show(listener);
        WaitForEvents(6);
        // Four seconds outlast the three-second video, so a verification still pending after the
        // skip would show up in the list.
        host.AdvanceSeconds(4);

        Assert.Equal(["load RewardVideo", "cached", "show", "skipped", "close", "video error"], listener.Events);
    }

    [Fact]
    public void WhatCannotLoadOrShowIsReportedAsAnErrorAndADisposedAdReportsNothing()
    {
        // This ad is made and used before Initialise, so both its load and its show must end in an
        // error.
        IRewardVideoAd early = service.CreateRewardVideoAd(service.BuildRequest(1001253));
        early.Load(listener);
        early.Show(listener);
        WaitForEvents(2);
        Initialise();
        service.CreateInterstitialAd(service.BuildRequest(0)).Load(listener);
        WaitForEvents(3);
        IBannerAd banner = service.CreateBannerAd(service.BuildRequest(1001201));
        banner.Load(listener);
        // The ad is disposed before its load delay has run out. Silence cannot be awaited, so the
        // test lets a second of host time and a little real time pass, then checks that the list
        // has not grown.
        banner.Dispose();
        host.AdvanceSeconds(1);
        Thread.Sleep(50);
        host.RunFrames(1);

        Assert.Equal([$"error {LocalAdService.NotInitializedCode}", "video error", $"error {LocalAdService.NoSuchSpaceCode}"], listener.Events);
    }

    /// <summary>
    /// The expected top assumes a canvas 960 high. Baseline 1 with offset 20 gives 20; other
    /// baselines count up from the bottom, so offset 20 gives 960 less the strip's height less 20.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 20f)]
    [InlineData(0, 20, 960 - BannerStrip.Height - 20)]
    [InlineData(2, 0, 960 - BannerStrip.Height)]
    public void ABannerStandsOnTheTopEdgeForBaselineOneElseOnTheBottom(int baseline, int offset, float top)
    {
        Initialise();
        IBannerAd banner = service.CreateBannerAd(service.BuildRequest(1001201));
        banner.Load(listener);
        WaitForEvents(1);
        banner.SetBaseline(baseline, offset);
        banner.Show(listener);
        host.RunFrames(1);

        Widget strip = host.Find<Widget>("AdBanner");
        Assert.Equal((0f, top, 540f, BannerStrip.Height), (strip.WorldRect.X, strip.WorldRect.Y, strip.WorldRect.Width, strip.WorldRect.Height));
        host.ClickButton("AdBannerDownload");
        host.ClickButton("AdBannerClose");
        WaitForEvents(4);
        Assert.Equal(["load Banner", "show", "download", "close"], listener.Events);
    }

    [Fact]
    public void ASplashEndsByItselfAndAnInterstitialWhenClosed()
    {
        Initialise();
        ISplashAd splash = service.CreateSplashAd(service.BuildRequest(1001560, userId: "123", extra: "{}"));
        IInterstitialAd interstitial = service.CreateInterstitialAd(service.BuildRequest(1000725, userId: "123", extra: "{}"));
        splash.Load(listener);
        interstitial.Load(listener);
        // Both loads must be in before either ad is shown, which also fixes their order at the
        // head of the list.
        WaitForEvents(2);
        splash.Show(listener);
        Assert.Equal("跳过 2", host.Find<Button>("AdSplashSkip").Text);
        // The splash lasts 2 seconds, so 2.1 ends it without a click and reports the time over.
        // The show and close that follow belong to the interstitial.
        host.AdvanceSeconds(2.1);
        interstitial.Show(listener);
        host.ClickButton("AdInterstitialClose");
        WaitForEvents(5);

        Assert.Equal(["load Splash", "load Interstitial", "time over", "show", "close"], listener.Events);
    }

    [Fact]
    public void UserActionsAreTakenOnlyOnceInitialisedAndOnlyWhenWellFormed()
    {
        AdUserAction good = new(1, 1_700_000_000_000, 1000, true);
        service.UploadUserActions([good], listener);
        Initialise();
        // One malformed action refuses the whole batch: the good one beside it brings no success
        // of its own, and the list gains just one error.
        service.UploadUserActions([good, good with { ActionTime = 0 }], listener);
        service.UploadUserActions([good], listener);
        WaitForEvents(3);

        Assert.Equal([$"error {LocalAdService.NotInitializedCode}", $"error {LocalAdService.BadUserActionCode}", "success"], listener.Events);
    }
}
