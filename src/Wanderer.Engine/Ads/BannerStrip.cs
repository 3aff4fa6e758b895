using System.Numerics;
using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Ads;

/// <summary>
/// A banner as a strip across the window: on the top edge for baseline 1, else on the bottom edge, moved
/// inwards by the offset. It stays until closed and may be shown again.
/// </summary>
internal sealed class BannerStrip : ListeningAdPanel<IBannerInteractionListener>
{
    public const float Height = 90;

    public BannerStrip(LocalAdService service, Widget layer)
        : base(service, layer.AddChild(new Button("AdBanner") { Sprite = Sprites.Frame, Color = new Color(200, 160, 60) }))
    {
        var strip = (Button)Root;
        Label caption = AddCaption(strip, "AdBannerText", "横幅广告", 22);
        caption.Stretch(16, 0, 230, 0);
        strip.Label = caption;
        strip.OnClick.AddListener(() => Report(l => l.OnAdClick()));
        Button download = AddButton(strip, "AdBannerDownload", "下载", () => Report(l => l.OnDownloadClick()), new Vector2(120, 56));
        download.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-86, 0), download.SizeDelta);
        Button close = AddButton(strip, "AdBannerClose", "×", Close, new Vector2(56, 56));
        close.Label!.Text = "×";
        close.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-16, 0), close.SizeDelta);
    }

    public void Show(LocalBannerAd ad, IBannerInteractionListener reportTo)
    {
        Open(ad, reportTo);
        bool top = ad.Baseline == 1;
        float y = top ? ad.Offset : -ad.Offset;
        var edge = new Vector2(0.5f, top ? 0 : 1);
        Root.Place(edge, edge, new Vector2(0, y), new Vector2(0, Height));
        Root.AnchorMin = new Vector2(0, edge.Y);
        Root.AnchorMax = new Vector2(1, edge.Y);
    }

    private void Close()
    {
        Hide();
        Report(l => l.OnAdClose());
    }
}
