using System.Text;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Center.Battle;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.GameLogic.Entity;

/// <summary>
/// An owned item: a stack of goods, the money stack, a weapon or armour with its wear, a brewed elixir,
/// or an elixir attached to a weapon or armour. What <see cref="num"/> counts depends on the kind.
/// Every text that describes an item or an elixir effect is built here.
/// </summary>
public sealed class Item
{
    /// <summary>Identity of the stack inside the player's store; 0 until it is stored.</summary>
    public int goodsId;

    public ItemData itemData;

    /// <summary>Stack count, money, remaining durability or remaining duration, by kind.</summary>
    public float num;

    /// <summary>The effects of a brewed elixir; null for every other item.</summary>
    public List<MedicineEffectCell>? effectCellList;

    /// <summary>The elixir attached to this weapon or armour; its <see cref="num"/> is the time left.</summary>
    public Item? addElixir;

    /// <summary>A new piece: weapons and armour start at full durability, everything else at 0.</summary>
    public Item(ItemData itemData)
    {
        this.itemData = itemData;
        if (itemData.itemType.Contains(ItemType.WEAPON) || itemData.itemType.Contains(ItemType.ARMOR))
        {
            num = itemData.param1;
        }
    }

    public Item(ItemData itemData, float num)
        : this(itemData)
    {
        this.num = num;
    }

    public Item(int goodsId, ItemData itemData, float num)
    {
        this.goodsId = goodsId;
        this.itemData = itemData;
        this.num = num;
    }

    /// <summary>A brewed elixir of the elixir record. It keeps the list itself, so later changes show.</summary>
    public Item(ItemData elixirRecord, List<MedicineEffectCell> cellList)
    {
        effectCellList = cellList;
        itemData = elixirRecord;
        num = 1;
    }

    public bool IsWeapon() => Is(ItemType.WEAPON);

    public bool IsArmor() => Is(ItemType.ARMOR);

    public bool IsFood() => Is(ItemType.FOOD);

    public bool IsElixir() => Is(ItemType.ELIXIR);

    public bool IsSoulHandler() => Is(ItemType.SOUL_HANDLER);

    public bool IsFuc() => Is(ItemType.FUC);

    public string GetName(LocalString text) => GetName(text, itemData);

    public static string GetName(LocalString text, ItemData itemData) => text.GetItemDes(itemData.nameKey);

    /// <summary>
    /// The name as a list of rewards or gains shows it: a weapon or armour with its durability over the
    /// full one, a stack with its count, anything else by name alone.
    /// </summary>
    public string Caption(LocalString text)
    {
        if (!IsSoulHandler() && (IsWeapon() || IsArmor()))
        {
            return GetName(text) + text.GetUI("括号开") + NumberText.Short(num) + "/" + NumberText.Int(itemData.param1) + text.GetUI("括号闭");
        }
        return itemData.canOverLay ? Counted(text, GetName(text), num) : GetName(text);
    }

    /// <summary>A name and how many of it ("Herb ×3").</summary>
    public static string Counted(LocalString text, string name, float count) => name + text.GetUI("数目") + NumberText.Short(count);

    public string GetDes(LocalString text) => GetDes(text, this);

    /// <summary>An item kind as a shop or smithy offers it.</summary>
    public static string GetDes(LocalString text, ItemData itemData)
    {
        var des = new StringBuilder();
        des.Append(text.Words(text.GetItemDes(itemData.nameKey), text.GetItemDes(itemData.desKey))).Append('\n');
        AppendTypes(text, des, itemData);
        AppendMedicine(text, des, itemData);
        if (itemData.itemType.Contains(ItemType.WEAPON))
        {
            des.Append('\n').Append(text.GetUI("期望")).Append(FireTable.GetEX(itemData.damageLine));
        }
        else if (itemData.itemType.Contains(ItemType.ARMOR))
        {
            des.Append('\n').Append(DefenseDes(text, itemData));
        }
        return des.ToString();
    }

    /// <summary>An owned item, with its attached elixir and what it is worth in a fight.</summary>
    public static string GetDes(LocalString text, Item item)
    {
        ItemData data = item.itemData;
        var des = new StringBuilder();
        des.Append(text.GetItemDes(data.nameKey));
        // The Chinese gap is blank and always written; a visible separator must not dangle after a name
        // that has no kinds to list (money).
        if (data.itemType.Count > 0 || text.RunsWordsTogether)
        {
            des.Append(text.GetUI(LocalString.GapKey));
        }
        AppendTypes(text, des, data);
        if (item.IsElixir())
        {
            des.Append('\n').Append(GetElixirDes(text, item.effectCellList));
        }
        else if (item.IsWeapon())
        {
            des.Append('\n').Append(Description(text, data)).Append('\n');
            if (item.addElixir is { } elixir)
            {
                des.Append(text.Labelled(text.GetUI("物品效果"), GetElixirDesWithTime(text, elixir))).Append('\n');
            }
            des.Append(text.GetUI("期望")).Append(FireTable.GetEX(data.damageLine));
        }
        else if (item.IsArmor())
        {
            if (item.addElixir is { } elixir)
            {
                des.Append('\n').Append(text.Labelled(text.GetUI("物品效果"), GetElixirDesWithTime(text, elixir)));
            }
            des.Append('\n').Append(Description(text, data)).Append('\n').Append(DefenseDes(text, data));
        }
        else
        {
            des.Append('\n').Append(Description(text, data));
        }
        AppendMedicine(text, des, data);
        return des.ToString();
    }

    /// <summary>
    /// All effects in order, as a list. An elixir record that carries no
    /// effects describes as "".
    /// </summary>
    public static string GetElixirDes(LocalString text, List<MedicineEffectCell>? cells) =>
        cells is null ? "" : text.List(cells.Select(cell => EffectLine(text, cell)).Where(line => line.Length > 0));

    public static string GetElixirDesWithTime(LocalString text, Item elixir) =>
        GetElixirDes(text, elixir.effectCellList) + " " + text.Labelled(text.GetUI("持续"), NumberText.Short(elixir.num));

    /// <summary>One effect as a list of one; an effect without a text gives "".</summary>
    public static string GetOneElixirDes(LocalString text, MedicineEffectCell cell)
    {
        string line = EffectLine(text, cell);
        return line.Length == 0 ? "" : text.List([line]);
    }

    public static string DefenseDes(LocalString text, int total, int cut, int stab, int impact)
    {
        // Chinese writes no space before the impact defence.
        return text.Words(
            text.GetElement("总防御"),
            NumberText.Int(total) + " " + AtMost("切割", cut) + " " + AtMost("穿刺", stab),
            AtMost("冲击", impact));

        string AtMost(string element, int value) => text.GetElement(element) + text.GetUI("至多") + NumberText.Int(value);
    }

    private static string EffectLine(LocalString text, MedicineEffectCell cell)
    {
        string v = NumberText.TwoDecimals(cell.effect);
        string E(string key) => text.GetElement(key);
        string Group() => text.GetMonsterDes(EnumTrans.MonsterGroupTrans((MonsterGroupEnum)cell.param));
        string[] words = cell.MedicineEffect switch
        {
            MedicineEffectEnum.AddFire => [v, E("火伤害")],
            MedicineEffectEnum.AddIce => [v, E("冰伤害")],
            MedicineEffectEnum.AddElect => [v, E("电伤害")],
            MedicineEffectEnum.AddPoison => [v, E("毒伤害")],
            MedicineEffectEnum.DecFire => [E("御火"), v],
            MedicineEffectEnum.DecIce => [E("御冰"), v],
            MedicineEffectEnum.DecPoison => [E("御毒"), v],
            MedicineEffectEnum.DecElect => [E("御电"), v],
            MedicineEffectEnum.AddCutAttack => [E("切割"), E("伤害"), E("增加"), v],
            MedicineEffectEnum.AddStabAttack => [E("穿刺"), E("伤害"), E("增加"), v],
            MedicineEffectEnum.AddImpactAttack => [E("冲击"), E("伤害"), E("增加"), v],
            MedicineEffectEnum.DecCutAttack => [E("切割"), E("伤害"), E("减少"), v],
            MedicineEffectEnum.DecStabAttack => [E("穿刺"), E("伤害"), E("减少"), v],
            MedicineEffectEnum.DecImpactAttack => [E("冲击"), E("伤害"), E("减少"), v],
            MedicineEffectEnum.AddDefense => [E("总防御"), E("增加"), v],
            MedicineEffectEnum.DecDefense => [E("总防御"), E("减少"), v],
            // The group factors are fixed, so these two show no number.
            MedicineEffectEnum.AddAnimalTargetAttack => GroupDamage(E("针对"), Group(), E("伤害"), E("乘1.5")),
            MedicineEffectEnum.DecAnimalTargetAttack => GroupDamage(E("来自"), Group(), E("伤害"), E("乘0.5")),
            _ => [],
        };
        return text.Words(words);

        // Chinese puts the group before the damage ("针对犬狼伤害"); English reads "damage against Canids".
        string[] GroupDamage(string preposition, string group, string damage, string factor) =>
            text.RunsWordsTogether ? [preposition, group, damage, factor] : [damage, preposition, group, factor];
    }

    /// <summary>The description on a line of its own: English descriptions open with a dash meant to follow the name.</summary>
    private static string Description(LocalString text, ItemData data) => text.Words(text.GetItemDes(data.desKey));

    private static string DefenseDes(LocalString text, ItemData data) =>
        DefenseDes(text, data.totalDefense, data.cutDefense, data.stabDefense, data.impactDefense);

    private bool Is(ItemType type) => itemData.itemType.Contains(type);

    private static void AppendTypes(LocalString text, StringBuilder des, ItemData data)
    {
        des.Append(text.List(data.itemType.Select(text.GetItemType)));
    }

    private static void AppendMedicine(LocalString text, StringBuilder des, ItemData data)
    {
        if (!data.itemType.Contains(ItemType.MEDICINE))
        {
            return;
        }
        des.Append('\n').Append(text.GetItemDes("药性")).Append(text.GetFiveElement(data.FiveElement))
            .Append(text.GetUI(LocalString.GapKey)).Append(text.GetItemDes("药量")).Append(NumberText.Int(data.medicinePower))
            .Append(' ').Append(text.GetItemDes("饱食")).Append(NumberText.Int(data.param1));
        if (data.mainEffect != MedicineEffectEnum.NONE)
        {
            des.Append('\n').Append(text.GetElement("主药效"))
                .Append(GetOneElixirDes(text, new MedicineEffectCell(data.mainEffect, data.monsterGroup, data.medicinePower)));
        }
        if (data.subEffect != MedicineEffectEnum.NONE)
        {
            des.Append('\n').Append(text.GetElement("副药效"))
                .Append(GetOneElixirDes(text, new MedicineEffectCell(data.subEffect, data.monsterGroup, data.medicinePower)));
        }
    }
}
