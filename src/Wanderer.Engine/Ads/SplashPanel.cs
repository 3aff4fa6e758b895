/*
 * Shows a splash whose whole surface is one clickable button, with a skip button on top that also
 * displays the time left. Show sets the time, the service's per-frame Tick lowers it, and both
 * running out and skipping go through End, which differs only in the report it sends.
 */
using System.Numerics;
using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Ads;

/// <summary>A splash over the whole window that ends by itself after a few seconds, or at once when skipped.</summary>
internal sealed class SplashPanel : ListeningAdPanel<ISplashInteractionListener>
{
    private readonly Button skip;
    private float left;

    public SplashPanel(LocalAdService service, Widget layer)
        : base(service, layer.AddChild(new Button("AdSplash") { Color = new Color(30, 60, 50) }))
    {
        Root.Stretch();
        var body = (Button)Root;
        body.Label = AddCaption(body, "AdSplashText", "开屏广告", 30);
        body.Label.Stretch(20, 200, 20, 200);
        // A click is only reported; the splash stays up and keeps counting.
        body.OnClick.AddListener(() => Report(l => l.OnAdClick()));
        skip = AddButton(body, "AdSplashSkip", "跳过", () => End(l => l.OnAdSkip()), new Vector2(150, 52));
        skip.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(-24, 24), skip.SizeDelta);
    }

    public void Show(LocalSplashAd ad, ISplashInteractionListener reportTo)
    {
        left = Service.Timings.SplashSeconds;
        Open(ad, reportTo);
        ShowLeft();
    }

    /// <summary>
    /// No separate playing flag is needed, because a splash counts for as long as it is on screen.
    /// </summary>
    public override bool IsCounting => Showing is not null;

    public override void Tick(float deltaTime)
    {
        if (Showing is null)
        {
            return;
        }
        left -= deltaTime;
        // Exactly zero counts as over, so a SplashSeconds of 0 ends the splash on its first tick.
        if (left > 0)
        {
            ShowLeft();
        }
        else
        {
            End(l => l.OnAdTimeOver());
        }
    }

    private void ShowLeft() => skip.Label!.Text = Caption("跳过") + " " + WholeSeconds(left);

    /// <summary>
    /// Hiding comes first, so the panel is already closed when the outcome is posted to the
    /// listener's thread.
    /// </summary>
    private void End(Action<ISplashInteractionListener> report)
    {
        Hide();
        Report(report);
    }
}
