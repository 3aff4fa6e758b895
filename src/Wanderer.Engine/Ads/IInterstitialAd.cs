/*
 * Loading and showing take separate listeners, so load errors arrive apart from display events.
 */
namespace Wanderer.Engine.Ads;

public interface IInterstitialAd : IAd
{
    void Load(IInterstitialAdLoadListener listener);

    void Show(IInterstitialAdInteractionListener listener);
}
