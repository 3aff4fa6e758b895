using Wanderer.Engine.Time;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.GameLogic.Center.Adventure;

/// <summary>A plant or a stone to gather; always seen, and shown in green.</summary>
public sealed class StructureAdvObj : AbstructAdventureObj
{
    public MapStructData MapStructData;

    /// <summary>Structures are seen: always the sight slot.</summary>
    public int order;

    public StructureAdvObj()
    {
        MapStructData = RandomStructure();
        meetObj = new StructureMeetObj(MapStructData) { color = 5 };
        desType = 0;
        order = 0;
    }

    /// <summary>Type 0 is a plant, 2 a stone, 1 either (a stone six times in ten); name and reward are drawn apart.</summary>
    public static MapStructData RandomStructure()
    {
        StructureData pools = AdventureServices.Registry.GetStructureData();
        IRandom random = GameRandom.Create();
        int type = random.Range(0, 3);
        bool stone = type == 2 || (type == 1 && random.Range(0, 100) >= 40);
        List<string> names = stone ? pools.stoneNameKey : pools.plantsNameKey;
        List<ItemData> rewards = stone ? pools.stoneDropItem : pools.plantDropItem;
        return new MapStructData
        {
            type = type,
            nameKey = names[random.Range(0, names.Count)],
            reward = rewards[random.Range(0, rewards.Count)],
        };
    }

    protected override int InitDistance() => DrawDistance(5, 14);

    public override void GetDetectDes(List<string>[] strings) =>
        strings[order].Add(WarpColor(WithDistance(AdventureServices.Text.GetAreaDes(MapStructData.nameKey))));
}
