/*
 * Carries one drawn plant or stone from being met to being gathered: the record passed in supplies
 * both the name shown and the reward a click adds to the player.
 */
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.GameLogic.Center.Adventure;

/// <summary>A plant or a stone within reach: gathering gives one to three of its reward.</summary>
public sealed class StructureMeetObj : IMeetObj
{
    public MapStructData MapStructData;

    public StructureMeetObj(MapStructData MapStructData)
    {
        this.MapStructData = MapStructData;
        color = 5;
    }

    public int color { get; set; }

    public Monster? Monster { get; set; }

    public MeetObjType meetObjType => MeetObjType.Structure;

    public Ui.MeetObj? MeetObj { set; get; }

    /// <summary>
    /// Looks up the same key as the sense text in StructureAdvObj, so both name the structure
    /// alike.
    /// </summary>
    public string GetMeetDescribe() => AdventureServices.Text.GetAreaDes(MapStructData.nameKey);

    public string GetButtonText() => AdventureServices.Text.GetInteractButton("采集");

    public void Clicked()
    {
        // Checked before the draw, so a missing reward throws with nothing added.
        ItemData reward = MapStructData.reward ?? throw new InvalidOperationException("a structure without a reward");
        // The upper bound is exclusive: 4 is never drawn.
        int count = GameRandom.Create().Range(1, 4);
        AdventureServices.Logic.AddItemToPlayer(new Item(reward, count));
    }
}
