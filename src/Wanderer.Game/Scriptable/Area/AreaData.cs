using Wanderer.Game.Enum;
using Wanderer.Game.Scriptable.Loading;

namespace Wanderer.Game.Scriptable;

/// <summary>One area of the world tree; its id is its position in the parent's sub-areas.</summary>
public sealed class AreaData
{
    public int areaId;
    public string nameKey = "";
    [NotInContent]
    public List<StoryNode> areaStorys = [];
    public List<AreaData> subArea = [];
    public AreaTypeEnum areaType;
    public List<AreaMonster> areaMonsters = [];
    public List<ShopLineCell> shopLineCells = [];
    public List<string> seeDesKey = [];
    public List<string> smellDesKey = [];
    public List<string> listenDesKey = [];
    public List<string> feelDesKey = [];
}
