/*
 * Takes the place of the advertising service in tests, with one class for the service and one for
 * the ads it makes. The code under test initialises it, builds a request and asks for an ad, which
 * is recorded and returned; the ad then keeps the listeners handed to Load and Show. Nothing
 * follows by itself: a test has to set IsInitialized and call the kept listeners to play a load, a
 * reward or a failure.
 */
using Wanderer.Engine.Ads;

namespace Wanderer.Game.Tests.Window;

/// <summary>
/// A service that does only what a test tells it: it remembers every call and every ad it made, and the
/// test plays the service's part by calling the listeners it was given, from whatever thread it likes.
/// </summary>
internal sealed class FakeAdSdk : IAdSdk
{
    /// <summary>
    /// Init does not set it, so a test can hold the driver in its wait for as many frames as it
    /// likes.
    /// </summary>
    public bool IsInitialized { get; set; }

    /// <summary>
    /// Takes Init and RequestPermission in the order they come; requests, ads and user actions have
    /// lists of their own, so tests can compare this one exactly.
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Filled when a request is built, before any ad exists, so it runs ahead of Ads when creation
    /// then throws.
    /// </summary>
    public List<AdRequest> Requests { get; } = [];

    public List<FakeAd> Ads { get; } = [];

    public List<AdUserAction> UserActions { get; } = [];

    public IAdUserActionListener? UserActionListener { get; private set; }

    public IAdPrivacyController? Privacy { get; private set; }

    /// <summary>
    /// Throws while no ad has been made, so reading it also proves that a load reached the service.
    /// </summary>
    public FakeAd Last => Ads[^1];

    /// <summary>Thrown by every request for an ad while set, as a broken service would.</summary>
    public Exception? CreateFault { get; set; }

    public AdConfig BuildConfig(AdAccount account, bool debug, string mediaVersion) => new(account, debug, mediaVersion);

    public void Init(AdConfig config, IAdPrivacyController privacy)
    {
        Calls.Add("Init");
        Privacy = privacy;
    }

    public void RequestPermission() => Calls.Add("RequestPermission");

    public void UploadUserActions(IReadOnlyList<AdUserAction> actions, IAdUserActionListener listener)
    {
        // Added to the fake's own list, so earlier uploads stay, whereas the listener below is
        // replaced by the newest.
        UserActions.AddRange(actions);
        UserActionListener = listener;
    }

    public AdRequest BuildRequest(int spaceId, string? rewardName = null, int rewardCount = 0, string? userId = null, string? extra = null)
    {
        var request = new AdRequest(spaceId, rewardName, rewardCount, userId, extra);
        Requests.Add(request);
        return request;
    }

    public IRewardVideoAd CreateRewardVideoAd(AdRequest request) => Add(new FakeAd("RewardVideo", request));

    public IBannerAd CreateBannerAd(AdRequest request) => Add(new FakeAd("Banner", request));

    public ISplashAd CreateSplashAd(AdRequest request) => Add(new FakeAd("Splash", request));

    public IInterstitialAd CreateInterstitialAd(AdRequest request) => Add(new FakeAd("Interstitial", request));

    /// <summary>
    /// The four create methods all pass through here, so one fault covers every kind of ad. The
    /// fault is thrown before the ad is recorded, and a refused ad therefore does not appear in
    /// Ads.
    /// </summary>
    private FakeAd Add(FakeAd ad)
    {
        if (CreateFault is { } fault)
        {
            throw fault;
        }
        Ads.Add(ad);
        return ad;
    }
}

/// <summary>An ad of every kind at once; it keeps the listeners it is given.</summary>
internal sealed class FakeAd(string adType, AdRequest request) : IRewardVideoAd, IBannerAd, ISplashAd, IInterstitialAd
{
    public string AdType => adType;

    public AdRequest Request => request;

    /// <summary>
    /// Only noted: a disposed ad keeps its listeners, so a test can still send reports for one that
    /// has been replaced.
    /// </summary>
    public bool Disposed { get; private set; }

    public int Shows { get; private set; }

    /// <summary>
    /// Null until it is set, which tells a baseline and offset of (0, 0) from none given.
    /// </summary>
    public (int Baseline, int Offset)? Baseline { get; private set; }

    /// <summary>
    /// Held as object because each kind of ad has its own listener interface; a later Load replaces
    /// it.
    /// </summary>
    public object? LoadListener { get; private set; }

    public object? ShowListener { get; private set; }

    /// <summary>
    /// Null before any load, in spite of the suppressed warning; a listener that lacks the reward
    /// video interface fails the cast.
    /// </summary>
    public IRewardVideoAdLoadListener RewardLoad => (IRewardVideoAdLoadListener)LoadListener!;

    public IRewardVideoInteractionListener RewardShow => (IRewardVideoInteractionListener)ShowListener!;

    public void Dispose() => Disposed = true;

    public void Load(IRewardVideoAdLoadListener listener) => LoadListener = listener;

    public void Load(IBannerAdLoadListener listener) => LoadListener = listener;

    public void Load(ISplashAdLoadListener listener) => LoadListener = listener;

    public void Load(IInterstitialAdLoadListener listener) => LoadListener = listener;

    public void Show(IRewardVideoInteractionListener listener) => Shown(listener);

    public void Show(IBannerInteractionListener listener) => Shown(listener);

    public void Show(ISplashInteractionListener listener) => Shown(listener);

    public void Show(IInterstitialAdInteractionListener listener) => Shown(listener);

    public void SetBaseline(int baseline, int offset) => Baseline = (baseline, offset);

    /// <summary>
    /// The Show overloads meet here, so a repeated showing is counted even when the listener is the
    /// same: two calls leave Shows at 2.
    /// </summary>
    private void Shown(object listener)
    {
        ShowListener = listener;
        Shows++;
    }
}
