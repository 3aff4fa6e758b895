namespace Wanderer.Engine.Ads;

public interface IRewardVideoAdLoadListener
{
    void OnRewardVideoAdLoad(IRewardVideoAd ad);

    /// <summary>The video is on the device and plays without waiting.</summary>
    void OnRewardVideoAdCached(IRewardVideoAd ad);

    void OnError(int code, string? message);
}
