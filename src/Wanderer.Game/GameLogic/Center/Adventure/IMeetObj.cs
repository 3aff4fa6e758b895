using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;

namespace Wanderer.Game.GameLogic.Center.Adventure;

/// <summary>What a sensed thing becomes once it is close enough: a line of text with an action button in its rank colour.</summary>
public interface IMeetObj
{
    /// <summary>Rank colour: 0 plain, 1 gold, 2 blue, 3 purple, 4 red, 5 green.</summary>
    int color { get; set; }

    /// <summary>The live monster of a monster; null for the other kinds.</summary>
    Monster? Monster { get; set; }

    MeetObjType meetObjType { get; }

    /// <summary>The widget that shows this object while it is in the met list.</summary>
    Ui.MeetObj? MeetObj { set; get; }

    string GetMeetDescribe();

    string GetButtonText();

    void Clicked();
}
