using Wanderer.Engine.Ads;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Tool;
using Controller = Wanderer.Game.GameLogic.GameLogic;

namespace Wanderer.Game.Windows;

/// <summary>
/// The merchant's offer: money for a rewarded video watched to the end. Accepting loads a video; once it
/// has loaded the window closes and the video plays; the service's verification of that video pays once.
/// A video that fails to load, fails to play or is skipped pays nothing, and nor does a verification of a
/// video this window did not show, or a second one of the same video.
/// </summary>
public sealed class AdVedio : GameComponent
{
    public const int Reward = 100;

    /// <summary>The driver that serves the offer.</summary>
    public AdDriver? demo;

    /// <summary>Says what the offer is waiting for; empty while the player decides.</summary>
    public Label? status;

    // Accepted, and the video not loaded yet.
    private bool waitingForLoad;

    // The video shown from this window, until it pays or ends without a reward.
    private IRewardVideoAd? watching;

    protected override void Start()
    {
        if (demo is null)
        {
            return;
        }
        demo.OnRewardVideoLoaded.AddListener(RewardVideoLoaded);
        demo.OnRewardVideoVerified.AddListener(RewardVideoVerified);
        demo.OnRewardVideoFailed.AddListener(RewardVideoFailed);
    }

    public void Show()
    {
    }

    /// <summary>Opens the offer afresh: a load given up before is forgotten.</summary>
    public void Open()
    {
        waitingForLoad = false;
        SetStatus("");
        Node.SetActive(true);
        Show();
    }

    public void TakeIn()
    {
        waitingForLoad = true;
        SetStatus(Text("视频加载中"));
        demo!.LoadRewardVideoAd(false, Reward);
    }

    public void OnAdLoaded()
    {
        Node.SetActive(false);
        demo!.PlayRewardVideoAd();
    }

    public void OnGetReward() => Game.Logic.AdReward(Reward);

    public void Refuse()
    {
        waitingForLoad = false;
        Node.SetActive(false);
    }

    private void RewardVideoLoaded(IRewardVideoAd ad)
    {
        // Only the video asked for last, and only while the offer still waits for it.
        if (!waitingForLoad || ad != demo!.rewardVideoAd)
        {
            return;
        }
        waitingForLoad = false;
        watching = ad;
        OnAdLoaded();
    }

    private void RewardVideoVerified(IRewardVideoAd ad)
    {
        if (ad != watching)
        {
            return;
        }
        watching = null;
        OnGetReward();
    }

    private void RewardVideoFailed(IRewardVideoAd ad)
    {
        bool ours = ad == watching || (waitingForLoad && ad == demo!.rewardVideoAd);
        if (!ours)
        {
            return;
        }
        watching = null;
        waitingForLoad = false;
        SetStatus("");
        Game.Windows.ShowMessage(Text("没有奖励"));
    }

    private void SetStatus(string text)
    {
        if (status is not null)
        {
            status.Text = text;
        }
    }

    private string Text(string key) => Game.Text.GetUI(key);
}
