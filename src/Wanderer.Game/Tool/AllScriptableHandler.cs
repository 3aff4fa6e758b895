using Wanderer.Engine.Time;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Scriptable.Loading;

namespace Wanderer.Game.Tool;

/// <summary>
/// The registry through which the game reaches the static records. Lookups index the lists directly:
/// the ids come from the records themselves or from the save file, both checked when content loads.
/// </summary>
public sealed class AllScriptableHandler : GameComponent
{
    /// <summary>The money record for battle money rewards: the same record as item position 0.</summary>
    public ItemData money = new();

    public AllScriptable AllScriptable = new();

    public StructureData StructureData = new();

    public StoryLine StoryLine = new();

    public AreaData root = new();

    /// <summary>Item-position range of random weapons, per level: from (included), to (excluded).</summary>
    public readonly int[] weapon = [18, 22];

    /// <summary>Item-position range of random armours, per level: from (included), to (excluded).</summary>
    public readonly int[] armor = [22, 26];

    /// <summary>How many of the root's sub-areas <see cref="RandomFirstArea"/> draws from.</summary>
    public const int FirstAreaCount = 6;

    public AllScriptableHandler()
    {
    }

    public AllScriptableHandler(GameContent content)
    {
        SetData(content);
    }

    /// <summary>Takes the records of a loaded content folder.</summary>
    public void SetData(GameContent content)
    {
        AllScriptable = content.AllScriptable;
        StructureData = content.StructureData;
        StoryLine = content.StoryLine;
        root = content.Root;
        money = AllScriptable.itemDatas.Count > 0 ? AllScriptable.itemDatas[0] : new ItemData();
    }

    public StoryLine GetStoryLine() => StoryLine;

    public StructureData GetStructureData() => StructureData;

    public StatusData GetStatus(int index) => AllScriptable.statusDatas[index];

    public MonsterData GetMonsterData(int index) => AllScriptable.monsterDatas[index];

    public ItemData GetItemData(int index) => AllScriptable.itemDatas[index];

    /// <summary>A new piece of the record: weapons and armour at full durability, everything else at 0.</summary>
    public Item GetItem(int index) => new(AllScriptable.itemDatas[index]);

    public ItemData GetMedicine() => AllScriptable.medicine;

    public AreaData RandomFirstArea(IRandomFactory chance) => root.subArea[chance.Draw(0, FirstAreaCount)];

    public ItemData RandomWeapon(int lv1, IRandomFactory chance) => RandomInRange(weapon, lv1, chance);

    public ItemData RandomArmor(int lv1, IRandomFactory chance) => RandomInRange(armor, lv1, chance);

    private ItemData RandomInRange(int[] ranges, int lv1, IRandomFactory chance) =>
        AllScriptable.itemDatas[chance.Create().Range(ranges[(2 * lv1) - 2], ranges[(2 * lv1) - 1])];
}
