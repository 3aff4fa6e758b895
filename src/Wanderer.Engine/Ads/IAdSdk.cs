namespace Wanderer.Engine.Ads;

/// <summary>
/// What the game asks of an advertising service, and no more. A service may call the listeners it is
/// given on any thread; callers hand the reports to their own main thread.
/// </summary>
public interface IAdSdk
{
    /// <summary>True once <see cref="Init"/> has finished; it stays true.</summary>
    bool IsInitialized { get; }

    AdConfig BuildConfig(AdAccount account, bool debug, string mediaVersion);

    /// <summary>Starts initialising; it finishes later, as <see cref="IsInitialized"/> reports.</summary>
    void Init(AdConfig config, IAdPrivacyController privacy);

    void RequestPermission();

    void UploadUserActions(IReadOnlyList<AdUserAction> actions, IAdUserActionListener listener);

    AdRequest BuildRequest(int spaceId, string? rewardName = null, int rewardCount = 0, string? userId = null, string? extra = null);

    IRewardVideoAd CreateRewardVideoAd(AdRequest request);

    IBannerAd CreateBannerAd(AdRequest request);

    ISplashAd CreateSplashAd(AdRequest request);

    IInterstitialAd CreateInterstitialAd(AdRequest request);
}
