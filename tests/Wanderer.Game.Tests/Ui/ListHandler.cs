using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Ui;

namespace Wanderer.Game.Tests.Ui;

/// <summary>A grid handler over a fixed list that records what the grid asks of it.</summary>
internal sealed class ListHandler(List<CommonGridCell> cells) : ICommonGridHandler
{
    public List<int> Chosen { get; } = [];

    public Action<int, CommonGridCell>? OnRefresh { get; init; }

    public static ListHandler Literal(int count) =>
        new(Enumerable.Range(0, count).Select(i => new CommonGridCell { isUseNameKey = false, nameKey = "cell" + i }).ToList());

    public List<CommonGridCell> GetCellList() => cells;

    public void RefreshOneCell(int id, Item item) => OnRefresh?.Invoke(id, cells[id]);

    public void ChooseCell(int id) => Chosen.Add(id);
}
