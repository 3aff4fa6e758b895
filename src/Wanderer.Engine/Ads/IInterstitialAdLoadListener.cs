/*
 * Receives the result of IInterstitialAd.Load: the ad, or an error code.
 */
namespace Wanderer.Engine.Ads;

public interface IInterstitialAdLoadListener
{
    void OnInterstitialAdLoad(IInterstitialAd ad);

    void OnError(int code, string? message);
}
