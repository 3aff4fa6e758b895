using System.Numerics;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;

namespace Wanderer.Game.Ui;

/// <summary>
/// A list of pooled lines of one kind, one per cell, built at the end of the frame it was set in:
/// fixed-height lines down the content with a gap above each. It also tints the lines by what can be
/// done with them now, holding the tint back while a build is pending, because the lines on screen
/// until then belong to the old list.
/// </summary>
/// <typeparam name="TCell">the data of one line</typeparam>
/// <typeparam name="TLine">the line widget's component</typeparam>
public abstract class LineVertical<TCell, TLine> : GameComponent
    where TLine : Component
{
    /// <summary>The scrolled area whose height the list sets; the lines hang under the list's own widget.</summary>
    public Widget content = null!;

    public float verticalSpace = 5;

    public float cellHeight = 100;

    /// <summary>The lines of the last build, in cell order.</summary>
    public readonly List<TLine> lines = [];

    // The lines found under the list while it is cleared, kept for the next clear.
    private readonly List<TLine> resting = [];
    private bool building;
    private int lookChosen = -1;
    private Func<int, bool> canFirst = _ => false;
    private Func<int, bool> canSecond = _ => false;

    /// <summary>The cells of the last build.</summary>
    protected List<TCell> Cells { get; private set; } = [];

    /// <summary>A gap above every line and one line height each; an empty list is one gap high.</summary>
    public static float ContentHeight(int count, float cellHeight, float verticalSpace) =>
        verticalSpace + ((verticalSpace + cellHeight) * count);

    public IEnumerator<Wait?> InitVertical(List<TCell> cells)
    {
        yield return Wait.EndOfFrame;
        Cells = cells;
        content.Height = ContentHeight(cells.Count, cellHeight, verticalSpace);
        AddToGrid();
        building = false;
        ApplyLooks();
    }

    /// <summary>
    /// Shows the cells: the lines of the last build stay where they are and take the new cells in order, so a line
    /// whose cell is the same keeps its texts and laid-out lines, and the focus ring and the pointer's hover stay on
    /// the line they were on; lines are taken from the pool or given back to it only where the count changed.
    /// </summary>
    public void AddToGrid()
    {
        if (!OnlyOwnLinesBelow())
        {
            Clear();
        }
        while (lines.Count > Cells.Count)
        {
            StoreLine(lines[^1]);
            lines.RemoveAt(lines.Count - 1);
        }
        for (int i = 0; i < Cells.Count; i++)
        {
            if (i == lines.Count)
            {
                lines.Add(GetLine(Node));
            }
            TLine line = lines[i];
            line.Node.SetActive(true);
            Place((Widget)line.Node, i);
            SetLine(i, line, Cells[i]);
        }
    }

    // Whether the widgets under the list are exactly the last build's lines, in order: only then can they be kept.
    private bool OnlyOwnLinesBelow()
    {
        IReadOnlyList<Node> children = Node.Children;
        if (children.Count != lines.Count)
        {
            return false;
        }
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] != lines[i].Node)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Every line under the list goes back to its pool, also while the page is hidden, so none is left between builds.</summary>
    public void Clear()
    {
        Node.ComponentsBelow(resting);
        foreach (TLine line in resting)
        {
            StoreLine(line);
        }
        resting.Clear();
        lines.Clear();
    }

    /// <summary>Tints the lines by what can be done now; a list still waiting for its build is tinted once built.</summary>
    public void SetLooks(int chosen, Func<int, bool> canFirst, Func<int, bool>? canSecond = null)
    {
        lookChosen = chosen;
        this.canFirst = canFirst;
        this.canSecond = canSecond ?? (_ => false);
        ApplyLooks();
    }

    /// <summary>Scrolls the list's viewport the least needed to show line <paramref name="id"/> whole.</summary>
    public void ShowChosen(int id)
    {
        if (id < 0 || id >= lines.Count)
        {
            return;
        }
        for (Node? node = Node; node is not null; node = node.Parent)
        {
            if (node is ScrollView view)
            {
                view.ScrollIntoView((Widget)lines[id].Node);
                return;
            }
        }
    }

    /// <summary>Starts the build; the lines shown until it runs keep their tint.</summary>
    protected void StartBuild(List<TCell> cells)
    {
        building = true;
        StartCoroutine(InitVertical(cells));
    }

    protected abstract TLine GetLine(Node parent);

    protected abstract void StoreLine(TLine line);

    protected abstract void SetLine(int id, TLine line, TCell cell);

    protected abstract void SetLook(TLine line, bool chosen, bool canFirst, bool canSecond);

    /// <summary>Line <paramref name="index"/> across the list's width, one gap below the line before it.</summary>
    private void Place(Widget line, int index)
    {
        line.AnchorMin = Vector2.Zero;
        line.AnchorMax = new Vector2(1, 0);
        line.Pivot = Vector2.Zero;
        line.AnchoredPosition = new Vector2(0, verticalSpace + ((cellHeight + verticalSpace) * index));
        line.SizeDelta = new Vector2(0, cellHeight);
    }

    private void ApplyLooks()
    {
        if (building)
        {
            return;
        }
        for (int i = 0; i < lines.Count; i++)
        {
            SetLook(lines[i], i == lookChosen, canFirst(i), canSecond(i));
        }
    }
}
