/*
 * Receives the result of ISplashAd.Load: the ad, or an error code.
 */
namespace Wanderer.Engine.Ads;

public interface ISplashAdLoadListener
{
    void OnSplashAdLoad(ISplashAd ad);

    void OnError(int code, string? message);
}
