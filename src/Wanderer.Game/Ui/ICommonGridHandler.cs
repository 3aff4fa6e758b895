using Wanderer.Game.GameLogic.Entity;

namespace Wanderer.Game.Ui;

/// <summary>What a screen implements to fill a <see cref="CommonGrid"/>.</summary>
public interface ICommonGridHandler
{
    /// <summary>The cells to show, in display order; the grid keeps the list it receives.</summary>
    List<CommonGridCell> GetCellList();

    /// <summary>Updates the cell at list index <paramref name="id"/> in place from the item; may do nothing.</summary>
    void RefreshOneCell(int id, Item item);

    /// <summary>The button at list index <paramref name="id"/> was pressed.</summary>
    void ChooseCell(int id);
}
