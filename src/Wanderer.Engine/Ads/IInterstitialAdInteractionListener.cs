/*
 * Follows an interstitial on show; InterstitialPanel sends OnAdClose from its close button.
 */
namespace Wanderer.Engine.Ads;

public interface IInterstitialAdInteractionListener
{
    void OnAdShow();

    void OnAdClose();

    void OnAdError();
}
