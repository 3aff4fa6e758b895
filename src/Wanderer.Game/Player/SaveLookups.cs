/*
 * Turns ids from a save into game records by using each id as an index into the registry's lists.
 * An id outside the list raises UnreadableSaveException, so a caller gets a record or the read
 * stops.
 */
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Players;

/// <summary>The records a saved id must name, refusing the save when it names none.</summary>
internal static class SaveLookups
{
    public static int MonsterCount(this Records records) => records.Registry.AllScriptable.monsterDatas.Count;

    public static MonsterData MonsterRecord(this Records records, int id)
    {
        List<MonsterData> monsters = records.Registry.AllScriptable.monsterDatas;
        return id >= 0 && id < monsters.Count ? monsters[id] : throw new UnreadableSaveException($"monster {id} is not a monster record");
    }

    /// <summary>
    /// The medicine is matched by its own itemId before the list is indexed, so its id need not be
    /// a valid index.
    /// </summary>
    public static ItemData ItemRecord(this Records records, int id)
    {
        AllScriptableHandler registry = records.Registry;
        if (id == registry.GetMedicine().itemId)
        {
            return registry.GetMedicine();
        }
        List<ItemData> items = registry.AllScriptable.itemDatas;
        return id >= 0 && id < items.Count ? items[id] : throw new UnreadableSaveException($"item {id} is not an item record");
    }
}
