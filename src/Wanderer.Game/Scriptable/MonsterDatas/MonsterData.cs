/*
 * Describes one monster as plain data that RecordBinder can fill by matching content keys to these
 * field names, so renaming a field also changes the key. Other records refer to a monster by its
 * position in the loaded list.
 */
using Wanderer.Game.Enum;

namespace Wanderer.Game.Scriptable;

/// <summary>One kind of monster; also the body of a worn soul.</summary>
public sealed class MonsterData
{
    public int monsterId;
    public string nameKey = "";
    public int monsterLevel;
    public string descriptionKey = "";
    public bool isOnlyOne;
    public int totalLife;
    public ElementEnum weakness = ElementEnum.NONE;
    public MonsterEffectEnum effect;
    public List<int> effectParam = [];
    public MonsterGroupEnum group;
    public List<string> seeDesKey = [];
    public List<string> smellDesKey = [];
    public List<string> listenDesKey = [];
    public List<string> feelDesKey = [];
    public List<CarryItem> dropItems = [];
    /// <summary>
    /// Content gives an item id here; null is also accepted, because the field is declared
    /// nullable.
    /// </summary>
    public ItemData? weapon;
    public ItemData? armor;
    public int spellShield;
    public int shieldDefense;
    public List<ElementEnum> shieldWeakness = [];
    public List<DamageLine> damageLine = [];
    public int totalDefense;
    public int cutDefense;
    public int stabDefense;
    public int impactDefense;
}
