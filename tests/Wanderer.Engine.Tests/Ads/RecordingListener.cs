/*
 * Turns ad service callbacks into short text events that tests can compare as a list. Each
 * callback goes through one note method, which appends the text and the calling thread's id to a
 * shared queue, and the two lists are read back from that queue in arrival order.
 */
using System.Collections.Concurrent;
using Wanderer.Engine.Ads;

namespace Wanderer.Engine.Tests.Ads;

/// <summary>Every listener of the service in one, noting each event with the thread it came on.</summary>
internal sealed class RecordingListener
    : IRewardVideoAdLoadListener, IRewardVideoInteractionListener, IBannerAdLoadListener, IBannerInteractionListener,
      ISplashAdLoadListener, ISplashInteractionListener, IInterstitialAdLoadListener, IInterstitialAdInteractionListener, IAdUserActionListener
{
    /// <summary>
    /// The service's thread appends while the test thread reads, so the queue has to be a
    /// concurrent one.
    /// </summary>
    private readonly ConcurrentQueue<(string Event, int Thread)> events = new();

    /// <summary>
    /// Each read builds a new list, so a list fetched earlier does not grow; a waiting loop has to
    /// read the property again.
    /// </summary>
    public IReadOnlyList<string> Events => [.. events.Select(e => e.Event)];

    public IReadOnlyList<int> Threads => [.. events.Select(e => e.Thread)];

    private void Note(string name) => events.Enqueue((name, Environment.CurrentManagedThreadId));

    public void OnRewardVideoAdLoad(IRewardVideoAd ad) => Note("load " + ad.AdType);

    public void OnRewardVideoAdCached(IRewardVideoAd ad) => Note("cached");

    public void OnError(int code, string? message) => Note("error " + code);

    public void OnAdShow() => Note("show");

    public void OnAdClose() => Note("close");

    public void OnVideoComplete() => Note("complete");

    public void OnVideoError() => Note("video error");

    /// <summary>
    /// The code and message are left out of the text, so a test cannot notice a change in them.
    /// </summary>
    public void OnRewardVerify(IRewardVideoAd ad, bool rewardVerify, int rewardAmount, string rewardName, int code, string msg) =>
        Note($"verify {rewardVerify} {rewardAmount} {rewardName}");

    public void OnSkippedVideo() => Note("skipped");

    public void OnAdClick() => Note("click");

    public void OnBannerAdLoad(IBannerAd ad) => Note("load " + ad.AdType);

    public void OnDownloadClick() => Note("download");

    public void OnSplashAdLoad(ISplashAd ad) => Note("load " + ad.AdType);

    public void OnAdSkip() => Note("skip");

    public void OnAdTimeOver() => Note("time over");

    public void OnInterstitialAdLoad(IInterstitialAd ad) => Note("load " + ad.AdType);

    public void OnAdError() => Note("ad error");

    public void OnSuccess() => Note("success");
}
