using Wanderer.Game.GameLogic;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Players;

/// <summary>
/// What the save reaches outside the memory: the records its ids must name and the scene's settings
/// (the build's version, the number of fragments). Reached from here alone.
/// </summary>
internal static class SaveLookups
{
    public static AllScriptableHandler Registry => Records.Registry;

    public static string GameVersion => Context.GameVersion;

    public static int PieceCount => Context.worldPieceCount;

    public static int MonsterCount => Registry.AllScriptable.monsterDatas.Count;

    private static GameContext Context => GameContext.Instance ?? new GameContext();

    public static MonsterData MonsterRecord(int id)
    {
        List<MonsterData> records = Registry.AllScriptable.monsterDatas;
        return id >= 0 && id < records.Count ? records[id] : throw new UnreadableSaveException($"monster {id} is not a monster record");
    }

    public static ItemData ItemRecord(int id)
    {
        AllScriptableHandler registry = Registry;
        if (id == registry.GetMedicine().itemId)
        {
            return registry.GetMedicine();
        }
        List<ItemData> records = registry.AllScriptable.itemDatas;
        return id >= 0 && id < records.Count ? records[id] : throw new UnreadableSaveException($"item {id} is not an item record");
    }
}
