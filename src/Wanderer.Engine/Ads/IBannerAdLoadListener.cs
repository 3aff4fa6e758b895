/*
 * Receives the result of IBannerAd.Load: the ad, or an error code.
 */
namespace Wanderer.Engine.Ads;

public interface IBannerAdLoadListener
{
    void OnBannerAdLoad(IBannerAd ad);

    void OnError(int code, string? message);
}
