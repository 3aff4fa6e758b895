namespace Wanderer.Engine.Ads;

public interface IRewardVideoInteractionListener
{
    void OnAdShow();

    void OnAdClose();

    void OnVideoComplete();

    void OnVideoError();

    /// <summary>The ad network's word on the reward; <paramref name="rewardVerify"/> false means none is due.</summary>
    void OnRewardVerify(IRewardVideoAd ad, bool rewardVerify, int rewardAmount, string rewardName, int code, string msg);

    void OnSkippedVideo();

    void OnAdClick();
}
