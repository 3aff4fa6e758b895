namespace Wanderer.Engine.Ads;

public interface IBannerAd : IAd
{
    void Load(IBannerAdLoadListener listener);

    /// <summary>The edge the banner stands on (0 the bottom, 1 the top) and its distance from it in pixels.</summary>
    void SetBaseline(int baseline, int offset);

    void Show(IBannerInteractionListener listener);
}
