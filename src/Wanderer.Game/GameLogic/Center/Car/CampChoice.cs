using Wanderer.Game.Ui;

namespace Wanderer.Game.GameLogic.Center.Car;

/// <summary>Choosing on a page of two grids: the next entry by key, through the first list and on into the second, and the chosen one's mark.</summary>
internal static class CampChoice
{
    /// <summary>Chooses the entry after <paramref name="item"/> (the first when none is chosen), wrapping round.</summary>
    public static void Next<T>(T? item, List<T> first, List<T> second, Action<int> chooseFirst, Action<int> chooseSecond)
        where T : class
    {
        int total = first.Count + second.Count;
        if (total == 0)
        {
            return;
        }
        int at = item is null ? -1 : first.IndexOf(item);
        if (at < 0 && item is not null && second.IndexOf(item) is var worn and >= 0)
        {
            at = first.Count + worn;
        }
        int next = (at + 1) % total;
        if (next < first.Count)
        {
            chooseFirst(next);
        }
        else
        {
            chooseSecond(next - first.Count);
        }
    }

    /// <summary>Marks <paramref name="item"/> in whichever of the two grids lists it, and nothing in the other.</summary>
    public static void Mark<T>(T? item, List<T> first, CommonGrid? firstGrid, List<T> second, CommonGrid? secondGrid)
        where T : class
    {
        firstGrid?.ShowCell(item is null ? -1 : first.IndexOf(item));
        secondGrid?.ShowCell(item is null ? -1 : second.IndexOf(item));
    }
}
