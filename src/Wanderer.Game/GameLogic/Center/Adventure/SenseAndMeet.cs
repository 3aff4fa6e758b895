using Wanderer.Engine.Ui;

namespace Wanderer.Game.GameLogic.Center.Adventure;

/// <summary>
/// The adventure screen's middle: the sense text above, the met list below. The met list takes the height
/// of its entries, up to half, and the sense text all the rest, so a long text is not cut short while
/// little is met; what still does not fit scrolls.
/// </summary>
public sealed class SenseAndMeet(ScrollView sense, ScrollView meet, VerticalLayout meetList, float gap) : Widget("SenseAndMeet")
{
    public ScrollView Sense { get; } = sense;

    public ScrollView Meet { get; } = meet;

    protected override void Arrange()
    {
        RectF area = Rect;
        float met = meetList.ActiveChildWidgets().Any() ? MathF.Min(meetList.ContentHeight(area.Width), area.Height / 2) : 0;
        float senseHeight = area.Height - met - (met > 0 ? gap : 0);
        Band(Sense, 0, senseHeight);
        Band(Meet, area.Height - met, met);
    }

    private static void Band(Widget view, float top, float height) => view.StretchTop(MathF.Max(0, height), top);
}
