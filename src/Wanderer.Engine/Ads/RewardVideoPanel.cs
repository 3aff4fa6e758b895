/*
 * Plays a rewarded video as a countdown. Show sets the time and opens the ad, then the service's
 * per-frame Tick lowers the time until it runs out, which swaps skipping for closing and reports
 * completion and reward. Skip and Close both hide the panel before they report. One instance
 * serves all the rewarded videos of a service, so its fields describe the latest one shown.
 */
using System.Numerics;
using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Ads;

/// <summary>
/// A rewarded video over the whole window: it counts its seconds down, may be skipped while it plays (no
/// reward), and may be closed only once it has played to the end, when the reward is verified.
/// </summary>
internal sealed class RewardVideoPanel : ListeningAdPanel<IRewardVideoInteractionListener>
{
    private readonly Label countdown;
    private readonly Label screenText;
    private readonly Button skip;
    private readonly Button close;
    private float left;
    private bool playing;

    public RewardVideoPanel(LocalAdService service, Widget layer)
        : base(service, layer.AddChild(new Image("AdRewardVideo", new Color(8, 8, 12))))
    {
        Root.Stretch();
        AddCaption(Root, "AdVideoTitle", "激励视频", 30).StretchTop(50, 40, 20, 20);
        Button screen = AddButton(Root, "AdVideoScreen", "视频播放中", () => Report(l => l.OnAdClick()), new Vector2(480, 270));
        screen.Color = new Color(40, 70, 110);
        screen.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 140), screen.SizeDelta);
        screenText = screen.Label!;
        AddCaption(Root, "AdVideoHint", "看完可得奖励", 22).StretchTop(40, 440, 20, 20);
        countdown = Root.AddChild(new Label("AdVideoCountdown") { FontSize = 30, HorizontalAlign = HorizontalAlignment.Center, VerticalAlign = VerticalAlignment.Middle });
        countdown.StretchTop(90, 500, 20, 20);
        skip = AddButton(Root, "AdVideoSkip", "跳过", Skip, new Vector2(200, 56));
        skip.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(30, -40), skip.SizeDelta);
        close = AddButton(Root, "AdVideoClose", "关闭", Close, new Vector2(200, 56));
        close.Place(new Vector2(1, 1), new Vector2(1, 1), new Vector2(-30, -40), close.SizeDelta);
    }

    public void Show(LocalRewardVideoAd ad, IRewardVideoInteractionListener reportTo)
    {
        left = Service.Timings.VideoSeconds;
        playing = true;
        Open(ad, reportTo);
        skip.SetActive(true);
        // Until Tick sees the countdown end, skipping is the only button that leaves the panel.
        close.Interactable = false;
        ShowLeft();
    }

    /// <summary>
    /// While true, the service asks for its next update at once. The flag alone would not do:
    /// closing a disposed ad does not clear it, so the shown ad is checked too.
    /// </summary>
    public override bool IsCounting => playing && Showing is LocalRewardVideoAd;

    public override void Tick(float deltaTime)
    {
        if (!playing || Showing is not LocalRewardVideoAd ad)
        {
            return;
        }
        left -= deltaTime;
        // With 0.01 s left, a frame of 0.016 s gives -0.006 and ends the video in that same frame.
        if (left > 0)
        {
            ShowLeft();
            return;
        }
        // Cleared first so that later ticks return early and the reward is verified once per show.
        playing = false;
        skip.SetActive(false);
        close.Interactable = true;
        screenText.Text = Caption("视频已看完");
        countdown.Text = "";
        AdRequest request = ad.Request;
        Report(l => l.OnVideoComplete());
        // Posted after OnVideoComplete, and reports run in posting order. A request without a
        // reward name reports an empty one.
        Report(l => l.OnRewardVerify(ad, true, request.RewardCount, request.RewardName ?? "", 0, "verified"));
    }

    private void ShowLeft() => countdown.Text = WholeSeconds(left) + Caption("秒");

    private void Skip()
    {
        playing = false;
        Hide();
        // The listener is kept by the base class apart from the shown ad, so it can still be told
        // after hiding.
        Report(l => l.OnSkippedVideo());
        Report(l => l.OnAdClose());
    }

    private void Close()
    {
        Hide();
        Report(l => l.OnAdClose());
    }
}
