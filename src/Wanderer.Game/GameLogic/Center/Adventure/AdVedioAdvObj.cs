using Wanderer.Engine.Ui;
using Wanderer.Game.Ui;

namespace Wanderer.Game.GameLogic.Center.Adventure;

/// <summary>The merchant from another world, shown in red.</summary>
public sealed class AdVedioAdvObj : AbstructAdventureObj
{
    public AdVedioAdvObj(GameServices game)
        : base(game)
    {
        meetObj = new AdVedioMeetObj(game) { color = 4 };
    }

    /// <summary>
    /// Runs inside the base constructor, before meetObj is set, so it must not read it.
    /// </summary>
    protected override int InitDistance() => DrawDistance(7, 14);

    /// <summary>Met from a step farther than the things on the way.</summary>
    public override int MeetReach => 3;

    protected override Color KindColour(Theme theme) => theme.PersonSense;

    public override void GetDetectDes(List<string>[] strings) =>
        strings[0].Add(SenseLine(Game.Text.GetInteractButton("异界商人"), coloured: false));
}
