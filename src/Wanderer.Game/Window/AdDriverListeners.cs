/*
 * Turns the advertising service's callbacks into log lines and, for rewarded videos, into the
 * driver's events. The driver makes a new listener for each load, showing or upload, and the
 * listener sends its callbacks back through the driver's Report helpers or straight through
 * OnMain. Both post to the scene's queue, so the label and the event handlers are touched only
 * when that queue runs the work. The offer window listens to the rewarded video events and matches
 * the ad they carry against its own, so each event must carry the very ad object it concerns.
 */
using Wanderer.Engine.Ads;

namespace Wanderer.Game.Windows;

/// <summary>
/// The listeners the driver gives the service. Each notes, where it is called, whether that is the main
/// thread, then hands its line (and, for the rewarded video, the event the offer window waits for) to the
/// main thread. None changes the game itself.
/// </summary>
public sealed partial class AdDriver
{
    private const string LoadedMaterial = "{0}素材 Load 完毕! ad != null: {1} Thread On MainThread: {2}";
    private const string CachedMaterial = "{0}素材 Cached 完毕! ad != null: {1} Thread On MainThread: {2}";
    private const string LoadedAd = "{0}广告 Loaded 完毕! ad != null: {1} Thread On MainThread: {2}";
    /// <summary>
    /// Takes four values where the formats above take three: the callback's name comes second,
    /// which moves the thread flag to {3}.
    /// </summary>
    private const string LoadEvent = "{0} {1} ad != null: {2} Thread On MainThread: {3}";

    /// <summary>A tagged line naming the ad's type and the event.</summary>
    private void ReportEvent(IAd ad, string eventName) => OnMain(() => ShowText(ad.AdType + " " + eventName));

    private void ReportLoad(string format, IAd ad)
    {
        // Read before posting: inside the posted work the answer would describe the queue's
        // thread, not the one the service called on.
        bool onMain = OnMainThread;
        OnMain(() => ShowText(Format(format, ad.AdType, true, onMain)));
    }

    private void ReportLoadEvent(IAd ad, string eventName)
    {
        bool onMain = OnMainThread;
        OnMain(() => ShowText(Format(LoadEvent, ad.AdType, eventName, true, onMain)));
    }

    /// <summary>
    /// The format must take the code as {0} and the message as {1}. The line goes to the log only,
    /// so the info label keeps its previous text.
    /// </summary>
    private void ReportError(string format, int code, string? message) =>
        OnMain(() => LogError(Format(format, code, message ?? "NULL")));

    /// <summary>
    /// An error callback brings no ad, so the listener keeps the one it was made for and can name
    /// it in the failure event.
    /// </summary>
    public sealed class RewardVideoAdLoadListener(AdDriver example, IRewardVideoAd requested) : IRewardVideoAdLoadListener
    {
        /// <summary>
        /// The initialiser reads the constructor parameter; the methods below read this field,
        /// which hides it.
        /// </summary>
        public AdDriver example = example;

        public void OnRewardVideoAdLoad(IRewardVideoAd ad)
        {
            example.ReportLoad(LoadedMaterial, ad);
            // Starts playback when the offer window still waits for this ad: its handler closes
            // the window and shows the video.
            example.OnMain(() => example.OnRewardVideoLoaded.Invoke(ad));
        }

        /// <summary>
        /// Logged only; playback hangs on the load callback, not on this one.
        /// </summary>
        public void OnRewardVideoAdCached(IRewardVideoAd ad) => example.ReportLoad(CachedMaterial, ad);

        public void OnError(int code, string? message)
        {
            example.ReportError("加载激励视频错误! 错误 code: {0} message: {1}", code, message);
            // Carries the requested ad, so the offer window can ignore a late failure of a video
            // that a newer request has replaced.
            example.OnMain(() => example.OnRewardVideoFailed.Invoke(requested));
        }
    }

    public sealed class RewardVideoInteractionListener(AdDriver example, IRewardVideoAd ad) : IRewardVideoInteractionListener
    {
        public AdDriver example = example;

        public void OnAdShow() => example.ReportEvent(ad, nameof(OnAdShow));

        /// <summary>
        /// Raises no event, so closing the video does not end the offer's wait: a verification that
        /// comes afterwards still pays.
        /// </summary>
        public void OnAdClose() => example.ReportEvent(ad, nameof(OnAdClose));

        public void OnVideoComplete() => example.ReportEvent(ad, nameof(OnVideoComplete));

        public void OnVideoError()
        {
            example.ReportEvent(ad, nameof(OnVideoError));
            // Makes the offer window forget this video, so a later verification of it pays
            // nothing.
            example.OnMain(() => example.OnRewardVideoFailed.Invoke(ad));
        }

        /// <summary>
        /// The ad parameter hides the constructor's, so the event carries the object the service
        /// passes here. The amount is only logged; the offer window pays its own constant.
        /// </summary>
        public void OnRewardVerify(IRewardVideoAd ad, bool rewardVerify, int rewardAmount, string rewardName, int code, string msg)
        {
            string line = Format("{0} OnRewardVerify rewardVerify: {1} rewardAmount: {2} rewardName: {3} code: {4} msg: {5}", ad.AdType, rewardVerify, rewardAmount, rewardName, code, msg);
            example.OnMain(() =>
            {
                example.ShowText(line);
                // A refused verification, with rewardVerify false, is logged but raises neither
                // the verified nor the failed event.
                if (rewardVerify)
                {
                    example.OnRewardVideoVerified.Invoke(ad);
                }
            });
        }

        public void OnSkippedVideo()
        {
            example.ReportEvent(ad, nameof(OnSkippedVideo));
            example.OnMain(() => example.OnRewardVideoFailed.Invoke(ad));
        }

        public void OnAdClick()
        {
            example.ReportEvent(ad, nameof(OnAdClick));
            // A second line for the same click, to the log only; the one above also reaches the
            // label.
            example.OnMain(() => example.LogError("激励视频 点击"));
        }
    }

    public sealed class BannerAdLoadListener(AdDriver example) : IBannerAdLoadListener
    {
        public AdDriver example = example;

        public void OnBannerAdLoad(IBannerAd ad) => example.ReportLoad(LoadedAd, ad);

        public void OnError(int code, string? message) => example.ReportError("加载Banner错误! 错误 code: {0} message: {1}", code, message);
    }

    public sealed class BannerInteractionListener(AdDriver example, IBannerAd ad) : IBannerInteractionListener
    {
        public AdDriver example = example;

        public void OnAdShow() => example.ReportEvent(ad, nameof(OnAdShow));

        public void OnAdClose() => example.ReportEvent(ad, nameof(OnAdClose));

        public void OnAdClick() => example.ReportEvent(ad, nameof(OnAdClick));

        public void OnDownloadClick() => example.ReportEvent(ad, nameof(OnDownloadClick));
    }

    public sealed class SplashAdLoadListener(AdDriver example) : ISplashAdLoadListener
    {
        public AdDriver example = example;

        /// <summary>
        /// Logs the callback's name as the event, so a splash load on a worker thread ends with
        /// "OnSplashAdLoad ad != null: True Thread On MainThread: False".
        /// </summary>
        public void OnSplashAdLoad(ISplashAd ad) => example.ReportLoadEvent(ad, nameof(OnSplashAdLoad));

        public void OnError(int code, string? message) => example.ReportError("加载Splash错误! 错误 code: {0} message: {1}", code, message);
    }

    public sealed class SplashInteractionListener(AdDriver example, ISplashAd ad) : ISplashInteractionListener
    {
        public AdDriver example = example;

        public void OnAdSkip() => example.ReportEvent(ad, nameof(OnAdSkip));

        public void OnAdTimeOver() => example.ReportEvent(ad, nameof(OnAdTimeOver));

        public void OnAdClick() => example.ReportEvent(ad, nameof(OnAdClick));
    }

    public sealed class InterstitialAdLoadListener(AdDriver example) : IInterstitialAdLoadListener
    {
        public AdDriver example = example;

        public void OnInterstitialAdLoad(IInterstitialAd ad) => example.ReportLoadEvent(ad, nameof(OnInterstitialAdLoad));

        public void OnError(int code, string? message) => example.ReportError("加载Interstitial错误! 错误 code: {0} message: {1}", code, message);
    }

    public sealed class InterstitialAdInteractionListener(AdDriver example, IInterstitialAd ad) : IInterstitialAdInteractionListener
    {
        public AdDriver example = example;

        public void OnAdShow() => example.ReportEvent(ad, nameof(OnAdShow));

        public void OnAdClose() => example.ReportEvent(ad, nameof(OnAdClose));

        /// <summary>
        /// Only logged: unlike a rewarded video's error, it raises no event for the game to react
        /// to.
        /// </summary>
        public void OnAdError() => example.ReportEvent(ad, nameof(OnAdError));
    }

    public sealed class CustomUserAction(AdDriver example) : IAdUserActionListener
    {
        public AdDriver example = example;

        public void OnSuccess() => example.OnMain(() => example.ShowText("上报成功"));

        /// <summary>
        /// Shown on the label as well as logged, unlike a failed ad load. A null message leaves the
        /// text after "message:" empty.
        /// </summary>
        public void OnError(int code, string? message) =>
            example.OnMain(() => example.ShowText(Format("上报失败 code: {0} message: {1}", code, message)));
    }
}
