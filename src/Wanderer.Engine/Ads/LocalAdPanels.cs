using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Ads;

/// <summary>The four panels the stand-in shows its ads in, one of each kind, all hidden until shown.</summary>
internal sealed class LocalAdPanels
{
    public LocalAdPanels(LocalAdService service, Canvas canvas)
    {
        var layer = canvas.AddChild(new Widget("LocalAds") { SortOrder = service.LayerOrder });
        layer.Stretch();
        Banner = new BannerStrip(service, layer);
        Interstitial = new InterstitialPanel(service, layer);
        Splash = new SplashPanel(service, layer);
        Video = new RewardVideoPanel(service, layer);
    }

    public RewardVideoPanel Video { get; }

    public BannerStrip Banner { get; }

    public SplashPanel Splash { get; }

    public InterstitialPanel Interstitial { get; }

    private IEnumerable<AdPanel> All => [Video, Banner, Splash, Interstitial];

    public bool IsCounting => All.Any(panel => panel.IsCounting);

    public void Tick(float deltaTime)
    {
        foreach (AdPanel panel in All)
        {
            panel.Tick(deltaTime);
        }
    }

    /// <summary>A disposed ad leaves the screen without a report.</summary>
    public void Close(LocalAd ad)
    {
        foreach (AdPanel panel in All)
        {
            panel.Close(ad);
        }
    }
}
