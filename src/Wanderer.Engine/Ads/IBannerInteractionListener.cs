/*
 * Hears what happens to a shown banner; BannerStrip hides itself before reporting OnAdClose.
 */
namespace Wanderer.Engine.Ads;

public interface IBannerInteractionListener
{
    void OnAdShow();

    void OnAdClose();

    void OnAdClick();

    void OnDownloadClick();
}
