/*
 * Holds the loaded record lists, in which a record's id equals its index, beside the medicine
 * record with id -1.
 */
namespace Wanderer.Game.Scriptable;

/// <summary>The root data asset.</summary>
public sealed class AllScriptable
{
    public List<MonsterData> monsterDatas = [];
    public List<ItemData> itemDatas = [];
    public List<StatusData> statusDatas = [];
    public ItemData medicine = new() { itemId = -1 };
    public StoryLine StoryLine = new();
}
