using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Ui;

/// <summary>
/// Turns a list of items into grid cells: the item's name, and, where its record asks for the figure,
/// its count, or for a weapon or armour its durability over the full one.
/// </summary>
public sealed class BagGridHandler : ICommonGridHandler
{
    public List<CommonGridCell> CellList = [];

    public Action<int>? choose;

    public void InitBagGrid(List<Item> items, Action<int> action)
    {
        choose = action;
        CellList = [];
        foreach (Item item in items)
        {
            var cell = new CommonGridCell();
            OneCell(cell, item);
            CellList.Add(cell);
        }
    }

    public static void OneCell(CommonGridCell cell, Item item)
    {
        cell.Table = StringTableEnum.ITEM_DES;
        cell.nameKey = item.itemData.nameKey;
        cell.hasSubText = item.itemData.needSubText;
        if (!cell.hasSubText)
        {
            cell.subText = "";
            return;
        }
        bool worn = !item.IsSoulHandler() && (item.IsWeapon() || item.IsArmor());
        cell.subText = worn ? NumberText.Short(item.num) + "/" + NumberText.Int(item.itemData.param1) : NumberText.Short(item.num);
    }

    public List<CommonGridCell> GetCellList() => CellList;

    public void RefreshOneCell(int id, Item item)
    {
        if (id >= 0 && id < CellList.Count)
        {
            OneCell(CellList[id], item);
        }
    }

    public void ChooseCell(int id) => choose?.Invoke(id);
}
