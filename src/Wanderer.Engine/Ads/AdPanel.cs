using System.Numerics;
using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Ads;

/// <summary>One panel of the stand-in: a hidden widget that shows one ad at a time, its captions taken anew each time it opens.</summary>
internal abstract class AdPanel
{
    private readonly List<(Label Label, string Key)> captions = [];

    protected AdPanel(LocalAdService service, Widget root)
    {
        Service = service;
        Root = root;
        root.SetActive(false);
    }

    protected LocalAdService Service { get; }

    public Widget Root { get; }

    public LocalAd? Showing { get; private set; }

    public virtual void Tick(float deltaTime)
    {
    }

    /// <summary>Whether <see cref="Tick"/> has something to count down now; a window at rest sleeps only when none has.</summary>
    public virtual bool IsCounting => false;

    public void Close(LocalAd ad)
    {
        if (Showing == ad)
        {
            Hide();
        }
    }

    protected void Open(LocalAd ad)
    {
        Showing = ad;
        foreach ((Label label, string key) in captions)
        {
            label.Text = Caption(key);
        }
        Root.SetActive(true);
    }

    protected void Hide()
    {
        Showing = null;
        Root.SetActive(false);
    }

    protected string Caption(string key) => Service.Captions(key);

    protected Label AddCaption(Widget parent, string name, string key, float fontSize)
    {
        var label = parent.AddChild(new Label(name)
        {
            FontSize = fontSize,
            HorizontalAlign = HorizontalAlignment.Center,
            VerticalAlign = VerticalAlignment.Middle,
            ShrinkToFit = true,
            MinFontSize = 12,
        });
        captions.Add((label, key));
        return label;
    }

    protected Button AddButton(Widget parent, string name, string key, Action click, Vector2 size)
    {
        var button = parent.AddChild(new Button(name) { Sprite = Sprites.Frame, SizeDelta = size });
        Label caption = AddCaption(button, "Text", key, 22);
        caption.Stretch(6, 2, 6, 2);
        button.Label = caption;
        button.OnClick.AddListener(click);
        return button;
    }

    /// <summary>The seconds left, as the panels count them: 4.2 shows as 5.</summary>
    protected static int WholeSeconds(float left) => Math.Max(0, (int)MathF.Ceiling(left));
}
