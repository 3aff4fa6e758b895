/*
 * Maps enum values to key strings through pure functions with no shared state. The monster group
 * key is built from the number; the others come from switches whose default arm takes unlisted
 * values, so a new enum member gets the default key until an arm is added.
 */
namespace Wanderer.Game.Enum;

/// <summary>Turns enumeration values into localization keys (never display texts).</summary>
public static class EnumTrans
{
    /// <summary>
    /// The key carries the enum's number, not its name: G0 has value 1 and gives "monsterGroup1".
    /// </summary>
    public static string MonsterGroupTrans(MonsterGroupEnum monsterGroupEnum) =>
        "monsterGroup" + ((int)monsterGroupEnum).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string ItemTypeStrTrans(ItemType type) => type switch
    {
        ItemType.WEAPON => "武器",
        ItemType.ARMOR => "防具",
        ItemType.FOOD => "食物",
        ItemType.MEDICINE => "入药",
        ItemType.ELIXIR => "丹药",
        ItemType.SOUL_HANDLER => "捕捉道具",
        ItemType.FUC => "效果",
        ItemType.ACHIEVEMENT => "成就",
        _ => "无",
    };

    /// <summary>
    /// FIRE has no arm of its own and takes the default.
    /// </summary>
    public static string ElementStrTrans(ElementEnum elementEnum) => elementEnum switch
    {
        ElementEnum.ICE => "冰",
        ElementEnum.ELECT => "电",
        ElementEnum.POISON => "毒",
        _ => "火",
    };

    public static string FiveElementStrTrans(FiveElementEnum elementEnum) => elementEnum switch
    {
        FiveElementEnum.gold => "五行金",
        FiveElementEnum.wood => "五行木",
        FiveElementEnum.water => "五行水",
        FiveElementEnum.fire => "五行火",
        _ => "五行土",
    };

    /// <summary>
    /// The default is reached only by an undefined value, such as a cast integer.
    /// </summary>
    public static string DamageTypeStrId(DamageTypeEnum type) => type switch
    {
        DamageTypeEnum.STAB => "穿刺",
        DamageTypeEnum.CUT => "切割",
        DamageTypeEnum.IMPACT => "冲击",
        _ => "none",
    };
}
