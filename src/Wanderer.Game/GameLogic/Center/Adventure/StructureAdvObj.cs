using Wanderer.Engine.Time;
using Wanderer.Engine.Ui;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Ui;

namespace Wanderer.Game.GameLogic.Center.Adventure;

/// <summary>A plant or a stone to gather; always seen, and shown in green.</summary>
public sealed class StructureAdvObj : AbstructAdventureObj
{
    public MapStructData MapStructData;

    /// <summary>Structures are seen: always the sight slot.</summary>
    public int order;

    public StructureAdvObj(GameServices game)
        : this(game, [])
    {
    }

    /// <summary>A structure of a kind other than those already around (see <see cref="RandomStructure"/>).</summary>
    public StructureAdvObj(GameServices game, IReadOnlyCollection<string> presentKinds)
        : base(game)
    {
        MapStructData = RandomStructure(game, presentKinds);
        meetObj = new StructureMeetObj(game, MapStructData) { color = 5 };
        desType = 0;
        order = 0;
    }

    /// <summary>
    /// Type 0 is a plant, 2 a stone, 1 either (a stone six times in ten); name and reward are drawn apart.
    /// The name is drawn among the kinds not in <paramref name="presentKinds"/> while there are such: with a
    /// handful of names and ten starting distances, two of one kind often stood at one distance and read as
    /// one entry shown twice, most of all when an area was entered anew.
    /// </summary>
    public static MapStructData RandomStructure(GameServices game, IReadOnlyCollection<string>? presentKinds = null)
    {
        StructureData pools = game.Registry.GetStructureData();
        IRandom random = game.Random.Create();
        int type = random.Range(0, 3);
        bool stone = type == 2 || (type == 1 && random.Range(0, 100) >= 40);
        List<string> pool = stone ? pools.stoneNameKey : pools.plantsNameKey;
        List<string> fresh = presentKinds is { Count: > 0 } ? [.. pool.Where(name => !presentKinds.Contains(name))] : pool;
        List<string> names = fresh.Count > 0 ? fresh : pool;
        List<ItemData> rewards = stone ? pools.stoneDropItem : pools.plantDropItem;
        return new MapStructData
        {
            type = type,
            nameKey = names[random.Range(0, names.Count)],
            reward = rewards[random.Range(0, rewards.Count)],
        };
    }

    protected override int InitDistance() => DrawDistance(5, 14);

    protected override Color KindColour(Theme theme) => theme.GroundSense;

    public override void GetDetectDes(List<string>[] strings) =>
        strings[order].Add(SenseLine(Game.Text.GetAreaDes(MapStructData.nameKey), coloured: true));
}
