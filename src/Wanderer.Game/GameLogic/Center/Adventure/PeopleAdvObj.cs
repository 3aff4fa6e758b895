using Wanderer.Engine.Ui;
using Wanderer.Game.Ui;

namespace Wanderer.Game.GameLogic.Center.Adventure;

/// <summary>A person on the way; what kind of person is decided by the carried met object.</summary>
public sealed class PeopleAdvObj : AbstructAdventureObj
{
    public PeopleAdvObj(GameServices game)
        : base(game)
    {
        meetObj = new PeopleMeetObj(game);
        desType = 0;
    }

    protected override int InitDistance() => DrawDistance(7, 19);

    protected override Color KindColour(Theme theme) => theme.PersonSense;

    public override void GetDetectDes(List<string>[] strings) =>
        strings[0].Add(SenseLine(meetObj.GetMeetDescribe(), coloured: true));
}
