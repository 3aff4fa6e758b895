/*
 * Loads a banner and shows it in the shared banner strip; unlike the other ad kinds, it may be
 * shown again after its first show.
 */
namespace Wanderer.Engine.Ads;

internal sealed class LocalBannerAd(LocalAdService service, AdRequest request)
    : LocalAd(service, request, "Banner", showsOnce: false), IBannerAd
{
    public int Baseline { get; private set; }

    public int Offset { get; private set; }

    public void Load(IBannerAdLoadListener listener) => StartLoad(listener.OnError, () => listener.OnBannerAdLoad(this));

    public void SetBaseline(int baseline, int offset)
    {
        Baseline = baseline;
        Offset = offset;
    }

    public void Show(IBannerInteractionListener listener)
    {
        // With null, a refused show is only logged and the listener hears nothing.
        if (BeginShow(null))
        {
            Service.Panels.Banner.Show(this, listener);
            Service.Report(listener.OnAdShow);
        }
    }
}
