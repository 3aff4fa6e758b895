namespace Wanderer.Game.GameLogic.Center.Car;

/// <summary>Choosing by key on a page of two grids: the next entry, through the first list and on into the second.</summary>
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
}
