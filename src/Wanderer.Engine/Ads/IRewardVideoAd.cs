/*
 * Load reports the video's arrival and its caching separately; Show reports playback and the
 * reward.
 */
namespace Wanderer.Engine.Ads;

public interface IRewardVideoAd : IAd
{
    void Load(IRewardVideoAdLoadListener listener);

    void Show(IRewardVideoInteractionListener listener);
}
