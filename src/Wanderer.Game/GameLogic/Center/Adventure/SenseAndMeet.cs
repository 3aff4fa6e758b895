using Wanderer.Engine.Ui;

namespace Wanderer.Game.GameLogic.Center.Adventure;

/// <summary>
/// The adventure screen's middle: the sense text above, the met list below. The met list takes the height
/// of its entries, up to half, and the sense text all the rest, so a long text is not cut short while
/// little is met; what still does not fit scrolls, with an indicator in a track beside the text.
/// </summary>
public sealed class SenseAndMeet(ScrollView sense, Widget senseTrack, ScrollView meet, VerticalLayout meetList, float gap) : Widget("SenseAndMeet")
{
    public const float TrackWidth = 6;

    public ScrollView Sense { get; } = sense;

    public ScrollView Meet { get; } = meet;

    protected override void Arrange()
    {
        RectF area = Rect;
        float met = meetList.ActiveChildWidgets().Any() ? MathF.Min(meetList.ContentHeight(area.Width), area.Height / 2) : 0;
        float senseHeight = MathF.Max(0, area.Height - met - (met > 0 ? gap : 0));
        // The indicator stands beside the viewport: inside it, it would scroll away with the lines.
        Sense.StretchTop(senseHeight, 0, 0, TrackWidth + 2);
        senseTrack.StretchTop(senseHeight, 0, area.Width - TrackWidth, 0);
        Meet.StretchTop(met, area.Height - met);
    }
}
