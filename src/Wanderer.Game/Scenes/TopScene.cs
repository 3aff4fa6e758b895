using Wanderer.Engine.Input;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic;
using Wanderer.Game.Ui;
using static Wanderer.Game.Scenes.SceneWidgets;

namespace Wanderer.Game.Scenes;

/// <summary>The status bar: place name, the four values with their captions, and the about panel.</summary>
internal static class TopScene
{
    public const float Height = 130;

    private const float Column = 135;

    private static readonly Color SaveMarkColor = new(251, 114, 114);

    public static Top Build(Canvas canvas)
    {
        Widget band = SceneWidgets.Themed(canvas.AddChild(new Image("Top")), (b, theme) => b.Color = theme.Band);
        band.StretchTop(Height);
        Landscape.Turned(band, b =>
        {
            b.StretchTop(Height);
            b.AnchorMin = new(0.5f, 0);
        });
        var top = new Top
        {
            place = PlaceLabel(band),
            life = Stat(band, 0, "生命", "life"),
            sp = Stat(band, 1, "体力", "sp"),
            hunger = Stat(band, 2, "饱食", "hunger"),
            money = Stat(band, 3, "金钱", "money"),
            energy = ValueLabel(band, "energy", 0, 0, 0, 0),
            saveMark = SaveMark(band),
            soul = SoulName(band),
        };
        top.energy.SetActive(false);
        top.lifeFlash = Flash(band, top.life, 0, "life");
        top.spFlash = Flash(band, top.sp, 1, "sp");
        top.hungerFlash = Flash(band, top.hunger, 2, "hunger");
        top.moneyFlash = Flash(band, top.money, 3, "money");
        top.lifeBar = Gauge(band, 0, "life");
        top.spBar = Gauge(band, 1, "sp");
        top.hungerBar = Gauge(band, 2, "hunger");
        // The bars take the theme's colours from the values they show: one refresh of all three on a change of look.
        Themed(band, (_, _) => top.RefreshGauges());
        BuildAboutPanel(canvas, top);
        band.AddComponent(top);
        Button about = UiButton(band, "about", "关于", top.ShowAboutGame, Top.PlaceWidth + 20, 4, 110, 48);
        KeyCap.Bind(about, InputActions.OpenAbout);
        return top;
    }

    // One line beside the about button: a long name is drawn smaller rather than run into the values below.
    private static Label PlaceLabel(Widget band)
    {
        Label place = ValueLabel(band, "place", 14, 8, Top.PlaceWidth, 44, 30);
        place.VerticalAlign = VerticalAlignment.Middle;
        place.ShrinkToFit = true;
        place.MinFontSize = 16;
        return place;
    }

    private static Label SoulName(Widget band)
    {
        // Two lines in the band's height above the captions: a long name ("Shade of Warden Xuan Yi") breaks once.
        Label soul = ValueLabel(band, "soul", 14 + Top.PlaceWidthBesideMark, 2, Top.PlaceWidth - Top.PlaceWidthBesideMark - 8, 56, 20);
        soul.VerticalAlign = VerticalAlignment.Middle;
        soul.HorizontalAlign = HorizontalAlignment.Right;
        soul.ShrinkToFit = true;
        soul.MinFontSize = 16;
        SceneWidgets.Themed(soul, (s, theme) => s.Color = theme.MutedText);
        soul.SetActive(false);
        return soul;
    }

    private static Label SaveMark(Widget band)
    {
        // The mark takes the right end of the place label's own strip: it starts
        // PlaceWidthBesideMark in and ends at the same right edge, so a full-width name would run
        // under it.
        Label mark = UiLabel(band, "saveMark", "未存档", 14 + Top.PlaceWidthBesideMark, 8, Top.PlaceWidth - Top.PlaceWidthBesideMark, 44, 20);
        mark.VerticalAlign = VerticalAlignment.Middle;
        mark.HorizontalAlign = HorizontalAlignment.Right;
        mark.Color = SaveMarkColor;
        mark.SetActive(false);
        return mark;
    }

    private static Label Stat(Widget band, int column, string captionKey, string name)
    {
        float x = 14 + (column * Column);
        Label caption = UiLabel(band, name + "Caption", captionKey, x, 60, Column - 10, 26, 18);
        SceneWidgets.Themed(caption, (c, theme) => c.Color = theme.MutedText);
        return ValueLabel(band, name, x, 86, Column - 10, 32, 22);
    }

    /// <summary>What the value just changed by, at the right end of its caption's row.</summary>
    private static StatFlash Flash(Widget band, Label value, int column, string name)
    {
        // Clear of the next column's caption, and of the window's edge in the last column.
        Label change = ValueLabel(band, name + "Change", 14 + (column * Column), 60, Column - 24, 26, 18);
        change.HorizontalAlign = HorizontalAlignment.Right;
        return new StatFlash(value, change);
    }

    /// <summary>The thin bar under a value: a track the length of the column and, on it, the share left.</summary>
    private static Image Gauge(Widget band, int column, string name)
    {
        Image track = Themed(band.AddChild(new Image(name + "Track")), (t, theme) => t.Color = theme.Panel);
        track.SetRect(14 + (column * Column), 120, Column - 14, 5);
        Image bar = track.AddChild(new Image(name + "Bar"));
        bar.SetRect(0, 0, Column - 14, 5);
        return bar;
    }

    private static void BuildAboutPanel(Canvas canvas, Top top)
    {
        // Over the same dimming as every window, which keeps the clicks from the screens below.
        Widget backdrop = SceneWidgets.Themed(canvas.AddChild(new Image("AboutGame") { SortOrder = 50 }), (d, theme) => d.Color = theme.Dim);
        backdrop.Stretch();
        backdrop.SetActive(false);
        top.AboutGame = backdrop;
        // The panel is built when first opened.
        top.AboutPanel = new(() => AboutPanel(backdrop, top));
    }

    private static Label AboutPanel(Widget backdrop, Top top)
    {
        Widget panel = SceneWidgets.Themed(backdrop.AddChild(new Image("AboutPanel")), (p, theme) => p.Color = theme.Panel);
        panel.Place(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, -10), new(500, 760));
        Landscape.PortraitSized(panel);
        // Every page's keys are listed, more than a small window shows at a readable size: the text scrolls.
        var view = panel.AddChild(new ScrollView("aboutView"));
        view.Stretch(20, 20, 20, 90);
        var content = new VerticalLayout("aboutContent") { FitHeight = true, Padding = 4 };
        view.Content = content;
        Label text = content.AddChild(new Label("aboutText") { FontSize = 22, AutoHeight = true });
        Button close = UiButton(panel, "aboutClose", "关闭", top.HideAboutGame, 0, 0, 160, 56);
        close.Place(new(0.5f, 1f), new(0.5f, 1f), new(0, -20), new(160, 56));
        KeyCap.Bind(close, InputActions.Back);
        return text;
    }
}
