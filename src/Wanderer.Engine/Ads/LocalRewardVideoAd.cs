/*
 * Loads a rewarded video and hands it to the shared video panel, which reports what follows
 * OnAdShow.
 */
namespace Wanderer.Engine.Ads;

internal sealed class LocalRewardVideoAd(LocalAdService service, AdRequest request)
    : LocalAd(service, request, "RewardVideo", showsOnce: true), IRewardVideoAd
{
    public void Load(IRewardVideoAdLoadListener listener) =>
        StartLoad(listener.OnError, () =>
        {
            // Both calls sit in one report, so the cached notice directly follows the load notice.
            listener.OnRewardVideoAdLoad(this);
            listener.OnRewardVideoAdCached(this);
        });

    public void Show(IRewardVideoInteractionListener listener)
    {
        if (BeginShow(listener.OnVideoError))
        {
            Service.Panels.Video.Show(this, listener);
            Service.Report(listener.OnAdShow);
        }
    }
}
