/*
 * Presents one gatherable structure to be met: its label is looked up from the name key in the
 * MapStructData it was given, and a click turns that data's reward into an item for the player.
 */
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;

namespace Wanderer.Game.GameLogic.Center.Adventure;

/// <summary>A plant or a stone within reach: gathering gives one to three of its reward.</summary>
public sealed class StructureMeetObj : IMeetObj
{
    public MapStructData MapStructData;

    private readonly GameServices game;

    public StructureMeetObj(GameServices game, MapStructData MapStructData)
    {
        this.game = game;
        this.MapStructData = MapStructData;
        color = 5;
    }

    public int color { get; set; }

    public Monster? Monster { get; set; }

    public MeetObjType meetObjType => MeetObjType.Structure;

    public Ui.MeetObj? MeetObj { set; get; }

    public string GetMeetDescribe() => game.Text.GetAreaDes(MapStructData.nameKey);

    public string GetButtonText() => game.Text.GetInteractButton("采集");

    public void Clicked()
    {
        // Checked before the draw, so a missing reward throws with no count drawn and nothing
        // added.
        ItemData reward = MapStructData.reward ?? throw new InvalidOperationException("a structure without a reward");
        // The upper bound is exclusive: 4 itself is not drawn, so the largest count is 3.
        int count = game.Random.Draw(1, 4);
        game.Logic.AddItemToPlayer(new Item(reward, count));
    }
}
