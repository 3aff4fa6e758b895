/*
 * Carries the plain fields of an item, which the content loader fills by binding JSON objects.
 */
using Wanderer.Game.Enum;

namespace Wanderer.Game.Scriptable;

/// <summary>One kind of item. Records are read-only once loaded.</summary>
public sealed class ItemData
{
    /// <summary>
    /// Equals the record's index in the item list, which the loader enforces, so other records can
    /// refer to it by number; the medicine record has -1 and stays outside that list.
    /// </summary>
    public int itemId;
    public string nameKey = "";
    public string desKey = "";
    public bool canOverLay;
    public bool needSubText = true;
    public int param1;
    public int basePrice;
    public List<ItemType> itemType = [];
    public int medicinePower;
    public int medicineCost;
    public FiveElementEnum FiveElement;
    public MedicineEffectEnum mainEffect;
    public MedicineEffectEnum subEffect;
    public MonsterGroupEnum monsterGroup;
    public List<DamageLine> damageLine = [];
    public int totalDefense;
    public int cutDefense;
    public int stabDefense;
    public int impactDefense;
}
