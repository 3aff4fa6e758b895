using System.Globalization;
using Wanderer.Engine.Ads;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;

namespace Wanderer.Game.Windows;

/// <summary>
/// The game's bridge to the advertising service: it initialises it, requests ads for the game's ad spaces,
/// loads and shows rewarded video, banner, splash and interstitial ads, and logs every event the service
/// reports. Its control panel lets a tester run each step. Reports may come on any thread; each reaches
/// the widgets and the game only through the scene's main-thread queue.
/// </summary>
public sealed partial class AdDriver : GameComponent
{
    public const int PORTRAIT_BANNER_ID = 1001201;
    public const int LANDSCAPE_BANNER_ID = 1001559;
    public const int PORTRAIT_REWARD_ID = 1001253;
    public const int LANDSCAPE_REWARD_ID = 1001253;
    public const int PORTRAIT_SPLASH_ID = 1001560;
    public const int LANDSCAPE_SPLASH_ID = 1001561;
    public const int PORTRAIT_INTERSTITIAL_ID = 1000725;
    public const int LANDSCAPE_INTERSTITIAL_ID = 1001557;

    public const string Tag = "[AdDriver] ";
    public const string RewardName = "金钱";
    public const string UserId = "123";
    public const string Extra = "{}";
    public const string MediaVersion = "1";
    public const string BaselineError = "Banner Baseline 只能设置成 0 或者 1";

    public Button? initButton;
    public Button? requestPermissionButton;
    public Button? uploadUserActionButton;
    public Button? loadRewardVideoVerticalButton;
    public Button? loadRewardVideoHorizontalButton;
    public Button? playRewardVideoButton;
    public Button? loadBannerVerticalButton;
    public Button? loadBannerHorizontalButton;
    public InputField? bannerBaselineInput;
    public InputField? bannerOffsetInput;
    public Button? playBannerButton;
    public Button? loadSplashVerticalButton;
    public Button? loadSplashHorizontalButton;
    public Button? playSplashButton;
    public Button? loadInterstitialVerticalButton;
    public Button? loadInterstitialHorizontalButton;
    public Button? playInterstitialButton;

    /// <summary>Shows the last log line.</summary>
    public Label? infoText;

    public IRewardVideoAd? rewardVideoAd;
    public IBannerAd? bannerAd;
    public ISplashAd? splashAd;
    public IInterstitialAd? interstitialAd;

    /// <summary>The advertising service of this platform.</summary>
    public IAdSdk? Sdk;

    /// <summary>The media's account, from the settings.</summary>
    public AdAccount? Account;

    private MainThreadQueue? mainThread;

    /// <summary>The thread the driver woke on: the main thread.</summary>
    public int mainThreadId { get; private set; }

    /// <summary>A rewarded video finished loading (on the main thread).</summary>
    public UiEvent<IRewardVideoAd> OnRewardVideoLoaded { get; } = new();

    /// <summary>The service verified the reward of a watched video (on the main thread).</summary>
    public UiEvent<IRewardVideoAd> OnRewardVideoVerified { get; } = new();

    /// <summary>A rewarded video failed to load, failed to play or was skipped (on the main thread).</summary>
    public UiEvent<IRewardVideoAd> OnRewardVideoFailed { get; } = new();

    protected override void Awake()
    {
        mainThread = Scene.MainThread;
        Bind(initButton, Init);
        Bind(uploadUserActionButton, OnClickUserActionButton);
        Bind(requestPermissionButton, RequestPermission);
        Bind(loadRewardVideoVerticalButton, () => LoadRewardVideoAd(false, AdVedio.Reward));
        Bind(loadRewardVideoHorizontalButton, () => LoadRewardVideoAd(true, AdVedio.Reward));
        Bind(playRewardVideoButton, PlayRewardVideoAd);
        Bind(loadBannerVerticalButton, () => LoadBannerAd(false));
        Bind(loadBannerHorizontalButton, () => LoadBannerAd(true));
        Bind(playBannerButton, PlayBannerAd);
        Bind(loadSplashVerticalButton, () => LoadSplashAd(false));
        Bind(loadSplashHorizontalButton, () => LoadSplashAd(true));
        Bind(playSplashButton, PlaySplashAd);
        Bind(loadInterstitialVerticalButton, () => LoadInterstitialAd(false));
        Bind(loadInterstitialHorizontalButton, () => LoadInterstitialAd(true));
        Bind(playInterstitialButton, PlayInterstitialAd);
    }

    // Taken at the start, not on waking: a host may build the scene on a worker, but starts and steps it on the main thread.
    protected override void Start() => mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Writes a tagged, timed line to the info label and the log; the content is taken as it stands.</summary>
    public void ShowText(string content)
    {
        string line = Tag + content + " | Time: " + Services.Clock.Now.ToString("g", CultureInfo.CurrentCulture);
        if (infoText is not null)
        {
            infoText.Text = line;
        }
        Services.Log.Log(line);
    }

    /// <summary>An error line: to the log only.</summary>
    public void LogError(string content) => Services.Log.Log(Tag + "error: " + content);

    public void Init()
    {
        AdConfig config = Service.BuildConfig(Account ?? throw new InvalidOperationException("the driver has no ad account"), debug: true, MediaVersion);
        Service.Init(config, new DenyAllPrivacyController());
        ShowText("初始化完毕");
    }

    public void RequestPermission()
    {
        if (!Service.IsInitialized)
        {
            ShowText("SDK 未初始化，请先初始化");
            return;
        }
        Service.RequestPermission();
        ShowText("请求权限");
    }

    public void LoadRewardVideoAd(bool horizontal, int money) => StartCoroutine(Load(() =>
    {
        Discard(ref rewardVideoAd);
        AdRequest request = Service.BuildRequest(horizontal ? LANDSCAPE_REWARD_ID : PORTRAIT_REWARD_ID, rewardName: RewardName, rewardCount: money);
        IRewardVideoAd ad = Service.CreateRewardVideoAd(request);
        rewardVideoAd = ad;
        ad.Load(new RewardVideoAdLoadListener(this, ad));
    }));

    public void LoadBannerAd(bool isHorizontal) => StartCoroutine(Load(() =>
    {
        Discard(ref bannerAd);
        bannerAd = Service.CreateBannerAd(Service.BuildRequest(isHorizontal ? LANDSCAPE_BANNER_ID : PORTRAIT_BANNER_ID, userId: UserId));
        bannerAd.Load(new BannerAdLoadListener(this));
    }));

    public void LoadSplashAd(bool isHorizontal) => StartCoroutine(Load(() =>
    {
        Discard(ref splashAd);
        splashAd = Service.CreateSplashAd(Service.BuildRequest(isHorizontal ? LANDSCAPE_SPLASH_ID : PORTRAIT_SPLASH_ID, userId: UserId, extra: Extra));
        splashAd.Load(new SplashAdLoadListener(this));
    }));

    public void LoadInterstitialAd(bool isHorizontal) => StartCoroutine(Load(() =>
    {
        Discard(ref interstitialAd);
        AdRequest request = Service.BuildRequest(isHorizontal ? LANDSCAPE_INTERSTITIAL_ID : PORTRAIT_INTERSTITIAL_ID, userId: UserId, extra: Extra);
        interstitialAd = Service.CreateInterstitialAd(request);
        interstitialAd.Load(new InterstitialAdLoadListener(this));
    }));

    public void PlayRewardVideoAd()
    {
        if (Showable(rewardVideoAd, "激励视频") is { } ad)
        {
            ad.Show(new RewardVideoInteractionListener(this, ad));
        }
    }

    public void PlayBannerAd()
    {
        if (Showable(bannerAd, "Banner") is not { } ad)
        {
            return;
        }
        int baseline = Number(bannerBaselineInput);
        int offset = Number(bannerOffsetInput);
        if (baseline is not (0 or 1))
        {
            // Passed on all the same: the service decides what it makes of it.
            LogError(BaselineError);
        }
        ad.SetBaseline(baseline, offset);
        ad.Show(new BannerInteractionListener(this, ad));
    }

    public void PlaySplashAd()
    {
        if (Showable(splashAd, "Splash") is { } ad)
        {
            ad.Show(new SplashInteractionListener(this, ad));
        }
    }

    public void PlayInterstitialAd()
    {
        if (Showable(interstitialAd, "Interstitial") is { } ad)
        {
            ad.Show(new InterstitialAdInteractionListener(this, ad));
        }
    }

    /// <summary>Reports three user actions of types 0, 1 and 2, stamped now.</summary>
    public void OnClickUserActionButton()
    {
        long now = new DateTimeOffset(Services.Clock.Now).ToUnixTimeMilliseconds();
        List<AdUserAction> actions = [.. Enumerable.Range(0, 3).Select(i => new AdUserAction(i, now, i * 1000, i % 2 == 1))];
        Service.UploadUserActions(actions, new CustomUserAction(this));
    }

    private IAdSdk Service => Sdk ?? throw new InvalidOperationException("the driver has no advertising service");

    /// <summary>
    /// Steps a load, so that whatever it throws, at whichever step, ends it with a logged line: a failing ad
    /// service must never take the game's frame down with it.
    /// </summary>
    private IEnumerator<Wait?> Load(Action request)
    {
        IEnumerator<Wait?> load = InitialiseThenRequest(request);
        while (StepOrLog(load))
        {
            yield return load.Current;
        }
    }

    private bool StepOrLog(IEnumerator<Wait?> load)
    {
        try
        {
            return load.MoveNext();
        }
        catch (Exception e)
        {
            LogError("加载广告时出错: " + e.Message);
            return false;
        }
    }

    /// <summary>Initialises first when needed and waits for it a frame at a time, then makes the request.</summary>
    private IEnumerator<Wait?> InitialiseThenRequest(Action request)
    {
        if (!Service.IsInitialized)
        {
            ShowText("SDK 未初始化，现在初始化");
            Init();
            while (!Service.IsInitialized)
            {
                yield return Wait.NextFrame;
            }
            ShowText("SDK 初始化完成");
        }
        request();
    }

    /// <summary>Disposes of the ad last requested of a kind; the field is cleared first, so a request that then fails leaves no disposed ad in it.</summary>
    private static void Discard<T>(ref T? ad)
        where T : class, IAd
    {
        T? previous = ad;
        ad = null;
        previous?.Dispose();
    }

    private T? Showable<T>(T? ad, string kind)
        where T : class, IAd
    {
        if (!Service.IsInitialized)
        {
            ShowText("SDK 未初始化，请先初始化");
            return null;
        }
        if (ad is null)
        {
            LogError(kind + " 广告未加载，无法展示");
        }
        return ad;
    }

    /// <summary>The field's whole number; anything else counts as 0.</summary>
    private static int Number(InputField? field) =>
        int.TryParse(field?.Text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) ? value : 0;

    private static void Bind(Button? button, Action action)
    {
        if (button is null)
        {
            return;
        }
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    /// <summary>Hands a listener's report to the main thread; called on whatever thread the service reports on.</summary>
    private void OnMain(Action work) => mainThread?.Post(work);

    private bool OnMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    private static string Format(string format, params object?[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}
