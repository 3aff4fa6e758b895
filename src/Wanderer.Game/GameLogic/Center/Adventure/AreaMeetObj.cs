/*
 * Stands for a sub-area in the met list, looking its texts up by key on each call. A click changes
 * the explored tree first and then hands over to the game logic.
 */
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;

namespace Wanderer.Game.GameLogic.Center.Adventure;

/// <summary>The way into a new area: its button records the area in the explored tree and travels there.</summary>
public sealed class AreaMeetObj : IMeetObj
{
    public AreaData AreaData;

    private readonly GameServices game;

    public AreaMeetObj(GameServices game, AreaData areaData)
    {
        this.game = game;
        AreaData = areaData;
    }

    public int color { get; set; }

    public Monster? Monster { get; set; }

    public MeetObjType meetObjType => MeetObjType.Area;

    public Ui.MeetObj? MeetObj { set; get; }

    public string GetMeetDescribe() => game.Text.GetAreaDes(AreaData.nameKey);

    public string GetButtonText() => game.Text.GetInteractButton("进入");

    public void Clicked()
    {
        // Throws before anything is changed, so a missing node leads to neither a record nor a
        // journey.
        var node = game.Context.currentExploreArea
            ?? throw new InvalidOperationException("no explored node for the current area");
        // Keeps one child per area id: entering a recorded area again only travels.
        if (!node.ExploreAreas.Any(child => child.areaId == AreaData.areaId))
        {
            node.ExploreAreas.Add(new ExploreArea(AreaData.areaId));
        }
        game.Logic.NextPlace(AreaData.areaId);
    }
}
