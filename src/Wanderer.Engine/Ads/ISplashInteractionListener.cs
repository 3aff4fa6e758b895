/*
 * Tells a skipped splash apart from one whose time ran out.
 */
namespace Wanderer.Engine.Ads;

public interface ISplashInteractionListener
{
    void OnAdSkip();

    void OnAdTimeOver();

    void OnAdClick();
}
