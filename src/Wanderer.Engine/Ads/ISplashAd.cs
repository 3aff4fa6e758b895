/*
 * Load and Show each take their own listener, as with the other ads.
 */
namespace Wanderer.Engine.Ads;

public interface ISplashAd : IAd
{
    void Load(ISplashAdLoadListener listener);

    void Show(ISplashInteractionListener listener);
}
