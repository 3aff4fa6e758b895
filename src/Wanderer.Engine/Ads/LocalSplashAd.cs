/*
 * Hands a loaded splash to the shared splash panel, which counts it down and reports how it ended.
 */
namespace Wanderer.Engine.Ads;

internal sealed class LocalSplashAd(LocalAdService service, AdRequest request)
    : LocalAd(service, request, "Splash", showsOnce: true), ISplashAd
{
    public void Load(ISplashAdLoadListener listener) => StartLoad(listener.OnError, () => listener.OnSplashAdLoad(this));

    public void Show(ISplashInteractionListener listener)
    {
        // A refusal is logged but not reported.
        if (BeginShow(null))
        {
            Service.Panels.Splash.Show(this, listener);
        }
    }
}
