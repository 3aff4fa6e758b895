/*
 * Ties an interstitial's load and its one permitted show to the base class's checks and the shared
 * interstitial panel.
 */
namespace Wanderer.Engine.Ads;

internal sealed class LocalInterstitialAd(LocalAdService service, AdRequest request)
    : LocalAd(service, request, "Interstitial", showsOnce: true), IInterstitialAd
{
    public void Load(IInterstitialAdLoadListener listener) => StartLoad(listener.OnError, () => listener.OnInterstitialAdLoad(this));

    public void Show(IInterstitialAdInteractionListener listener)
    {
        // When the ad is disposed, not loaded or already shown, the refusal reaches the listener
        // as OnAdError.
        if (BeginShow(listener.OnAdError))
        {
            Service.Panels.Interstitial.Show(this, listener);
            Service.Report(listener.OnAdShow);
        }
    }
}
