using Wanderer.Engine.Ui;
using Wanderer.Game.Ui;

namespace Wanderer.Game.Scenes;

/// <summary>
/// Where things stand on the landscape screen. The centre band fills the left column; the right column has the
/// status bar on top, the bottom bar at its foot, and between them the side, where a screen puts what it
/// describes or details (the chosen line's description, the fighters' panels), so its list or log gets the
/// whole left column. Windows keep their portrait size over the whole screen.
/// </summary>
internal static class Landscape
{
    public static readonly float Column = Canvas.DefaultSize.X;

    public static readonly float SideHeight = Canvas.LandscapeSize.Y - TopScene.Height - BottomScene.Height;

    /// <summary>How much smaller than the canvas's own a portrait-sized layer is drawn, so it is as tall as the screen.</summary>
    private static readonly float PortraitScale = Canvas.LandscapeSize.Y / Canvas.DefaultSize.Y;

    /// <summary>Gives <paramref name="widget"/> the landscape placement <paramref name="place"/> makes; the portrait one is the one it has now.</summary>
    public static T Turned<T>(T widget, Action<T> place)
        where T : Widget
    {
        Placement portrait = Placement.Of(widget);
        place(widget);
        Placement landscape = Placement.Of(widget);
        portrait.ApplyTo(widget);
        widget.AddComponent(new Oriented { Portrait = portrait, Landscape = landscape });
        return widget;
    }

    /// <summary>In landscape, fills the side but for <paramref name="margin"/>; the parent's top is <paramref name="parentTop"/> below the band's.</summary>
    public static T Beside<T>(T widget, float margin, float parentTop = 0)
        where T : Widget => AtSide(widget, margin, 0, SideHeight - (2 * margin), parentTop);

    /// <summary>In landscape, a band across the side within <paramref name="margin"/>, <paramref name="top"/> below the side's top.</summary>
    public static T AtSide<T>(T widget, float margin, float top, float height, float parentTop = 0)
        where T : Widget =>
        Turned(widget, w => w.SetRect(Column + margin, TopScene.Height - parentTop + margin + top, Column - (2 * margin), height));

    /// <summary>In landscape, a layer laid out at the portrait screen's height and drawn over the whole screen.</summary>
    public static Widget WholeScreen(Widget layer) =>
        Turned(layer, l =>
        {
            l.SetRect(0, 0, Canvas.LandscapeSize.X / PortraitScale, Canvas.DefaultSize.Y);
            l.SetScale(PortraitScale);
        });

    /// <summary>
    /// In landscape, moves a widget of the whole-screen layer that lies over the portrait bottom bar to where the bar is
    /// now, the foot of the right column, covering as much of the canvas as it did.
    /// </summary>
    public static T OverBottomBar<T>(T widget)
        where T : Widget =>
        Turned(widget, w =>
        {
            float rightColumnMiddle = (Column + (Column / 2)) / Canvas.LandscapeSize.X;
            w.AnchorMin = w.AnchorMax = new(rightColumnMiddle, 1);
            w.AnchoredPosition /= PortraitScale;
            w.SizeDelta /= PortraitScale;
        });

    /// <summary>In landscape, a window placed on the canvas itself drawn at its portrait size.</summary>
    public static Widget PortraitSized(Widget window) => Turned(window, w => w.SetScale(PortraitScale));
}
