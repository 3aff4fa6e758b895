namespace Wanderer.Game.Ui;

/// <summary>Moving the choice through a grid by key: one cell on or back, round the list.</summary>
public static class CellStep
{
    /// <summary>
    /// The cell <paramref name="step"/> away from <paramref name="current"/> among <paramref name="count"/>;
    /// with nothing chosen yet (-1) forward starts at the first cell and back at the last.
    /// </summary>
    public static int Next(int current, int step, int count)
    {
        if (current < 0 || current >= count)
        {
            return step >= 0 ? 0 : count - 1;
        }
        return (((current + step) % count) + count) % count;
    }

    /// <summary>Chooses the cell <paramref name="step"/> away, round the list; nothing in an empty grid.</summary>
    public static void Choose(int current, int step, int count, Action<int> choose)
    {
        if (count > 0)
        {
            choose(Next(current, step, count));
        }
    }
}
