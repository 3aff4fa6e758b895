namespace Wanderer.Game.Ui;

/// <summary>Moves the chosen line of a list by the keys: from none, either key picks the first line; the ends hold.</summary>
public static class ChosenLine
{
    /// <returns>the line to choose, or −1 in an empty list</returns>
    public static int Step(int chosen, int step, int count) =>
        count == 0 ? -1 : chosen < 0 ? 0 : Math.Clamp(chosen + step, 0, count - 1);
}
