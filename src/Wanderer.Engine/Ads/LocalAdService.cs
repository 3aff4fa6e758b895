using Wanderer.Engine.Logging;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Ads;

/// <summary>
/// The advertising service of this machine: it reaches no network and writes no file, initialises and
/// loads after short delays of the scene's time, shows every ad as a panel inside the window, and calls
/// every listener on a thread of its own, as a device's ad service may.
/// </summary>
public sealed class LocalAdService : Component, IAdSdk
{
    public const int NotInitializedCode = 40001;
    public const int NoSuchSpaceCode = 40002;
    public const int BadUserActionCode = 40003;


    private AdEventThread? events;
    private LocalAdPanels? panels;
    private DebugLog? log;
    private volatile bool initialized;
    private bool initializing;

    public LocalAdTimings Timings { get; init; } = new();

    /// <summary>Where among the canvas's layers the ads are drawn; by default over everything.</summary>
    public int LayerOrder { get; init; } = 1000;

    /// <summary>The panels' words by key; the game hands in its own table.</summary>
    public Func<string, string> Captions { get; init; } = key => key;

    public bool IsInitialized => initialized;

    internal LocalAdPanels Panels => panels ?? throw new InvalidOperationException("the ad service has not woken");

    protected internal override void Awake()
    {
        log = Services.Log;
        events = new AdEventThread(log.Log);
        panels = new LocalAdPanels(this, Canvas.Of(Scene));
    }

    protected internal override void Update() => panels?.Tick(Scene.Time.DeltaTime);

    protected internal override double NextUpdateIn => panels is { IsCounting: true } ? 0 : double.PositiveInfinity;

    protected internal override void OnDestroy() => events?.Dispose();

    public AdConfig BuildConfig(AdAccount account, bool debug, string mediaVersion) => new(account, debug, mediaVersion);

    public void Init(AdConfig config, IAdPrivacyController privacy)
    {
        if (initialized || initializing)
        {
            return;
        }
        initializing = true;
        // The account prints with its key masked.
        Log($"local ads: initialising for {config.Account}, version {config.MediaVersion}, debug {(config.Debug ? "on" : "off")}; {Describe(privacy)}");
        After(Timings.InitSeconds, () => Report(() => initialized = true));
    }

    /// <summary>A desktop has no device permissions to grant; the request is noted and nothing is asked.</summary>
    public void RequestPermission() => Log("local ads: no device permissions to ask for on this machine");

    public void UploadUserActions(IReadOnlyList<AdUserAction> actions, IAdUserActionListener listener)
    {
        if (!initialized)
        {
            Report(() => listener.OnError(NotInitializedCode, "the ad service is not initialised"));
            return;
        }
        AdUserAction? bad = actions.FirstOrDefault(a => a.ActionType < 0 || a.ActionTime <= 0 || a.ActionNumber < 0);
        if (bad is not null)
        {
            Report(() => listener.OnError(BadUserActionCode, $"user action {bad.ActionType} at {bad.ActionTime} is not valid"));
            return;
        }
        Log($"local ads: {actions.Count} user actions taken");
        Report(listener.OnSuccess);
    }

    public AdRequest BuildRequest(int spaceId, string? rewardName = null, int rewardCount = 0, string? userId = null, string? extra = null) =>
        new(spaceId, rewardName, rewardCount, userId, extra);

    public IRewardVideoAd CreateRewardVideoAd(AdRequest request) => new LocalRewardVideoAd(this, request);

    public IBannerAd CreateBannerAd(AdRequest request) => new LocalBannerAd(this, request);

    public ISplashAd CreateSplashAd(AdRequest request) => new LocalSplashAd(this, request);

    public IInterstitialAd CreateInterstitialAd(AdRequest request) => new LocalInterstitialAd(this, request);

    /// <summary>Hands a report to the service's thread, after every report posted before it.</summary>
    internal void Report(Action report) => events?.Post(report);

    /// <summary>Runs <paramref name="work"/> on the main thread after that many seconds of the scene's time.</summary>
    internal void After(float seconds, Action work) => StartCoroutine(Later(seconds, work));

    internal void Log(string line) => log?.Log(line);

    private static IEnumerator<Wait?> Later(float seconds, Action work)
    {
        yield return Wait.Seconds(seconds);
        work();
    }

    private static string Describe(IAdPrivacyController privacy)
    {
        static string Word(bool allowed) => allowed ? "yes" : "no";
        return $"may use location {Word(privacy.CanUseLocation)}, phone state {Word(privacy.CanUsePhoneState)}, Wi-Fi state {Word(privacy.CanUseWifiState)}, "
            + $"external storage {Word(privacy.CanUseWriteExternal)}, installed apps {Word(privacy.AlistAppList)}, Android id {Word(privacy.CanUseAndroidId)}";
    }
}
