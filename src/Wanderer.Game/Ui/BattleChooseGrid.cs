using Wanderer.Engine.Input;

namespace Wanderer.Game.Ui;

/// <summary>
/// The weapon chooser's grid: one cell per entry, its text shown as it stands. The first ten entries
/// answer the number keys 0 to 9, entry 0 being bare hands.
/// </summary>
public sealed class BattleChooseGrid : ICommonGridHandler
{
    public List<CommonGridCell> CellList = [];

    public Action<int>? choose;

    public void InitBagGrid(List<string> items, Action<int> action)
    {
        choose = action;
        CellList = [];
        foreach (string item in items)
        {
            var cell = new CommonGridCell();
            OneCell(cell, item);
            CellList.Add(cell);
        }
        for (int i = 0; i < CellList.Count && i < InputActions.PickWeapon.Length; i++)
        {
            CellList[i].action = InputActions.PickWeapon[i];
        }
    }

    public void OneCell(CommonGridCell cell, string item)
    {
        cell.nameKey = item;
        cell.hasSubText = false;
        cell.isUseNameKey = false;
    }

    public List<CommonGridCell> GetCellList() => CellList;

    public void RefreshOneCell(int id, GameLogic.Entity.Item item)
    {
    }

    public void ChooseCell(int id) => choose?.Invoke(id);
}
