namespace Wanderer.Game.Players;

/// <summary>A node being written: the node and the position of its next child to write.</summary>
public struct ExploreStackCell
{
    public ExploreArea area;
    public int index;

    public ExploreStackCell(ExploreArea area, int index)
    {
        this.area = area;
        this.index = index;
    }
}
