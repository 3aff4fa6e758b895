/*
 * Builds the interstitial's widgets once, under a root that starts hidden, and reuses them for
 * each ad shown. Show opens the panel for an ad and its listener; the close button hides it and
 * then reports the close.
 */
using System.Numerics;
using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Ads;

/// <summary>An interstitial: a panel in the middle of the dimmed window, until it is closed.</summary>
internal sealed class InterstitialPanel : ListeningAdPanel<IInterstitialAdInteractionListener>
{
    public InterstitialPanel(LocalAdService service, Widget layer)
        : base(service, layer.AddChild(new Image("AdInterstitial", new Color(0, 0, 0, 170))))
    {
        Root.Stretch();
        var panel = Root.AddChild(new Image("AdInterstitialPanel", new Color(70, 40, 90)) { Sprite = Sprites.Frame });
        panel.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(440, 600));
        // The inset of 120 keeps the text clear of the button, which covers 30 to 86 pixels above
        // the panel's bottom edge.
        AddCaption(panel, "AdInterstitialText", "插屏广告", 30).Stretch(20, 40, 20, 120);
        Button close = AddButton(panel, "AdInterstitialClose", "关闭", Close, new Vector2(200, 56));
        close.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -30), close.SizeDelta);
    }

    public void Show(LocalInterstitialAd ad, IInterstitialAdInteractionListener reportTo)
    {
        Open(ad, reportTo);
    }

    /// <summary>
    /// Runs from the button; AdPanel.Close(LocalAd) hides the panel without this report.
    /// </summary>
    private void Close()
    {
        Hide();
        Report(l => l.OnAdClose());
    }
}
