using Wanderer.Engine.Input;
using Wanderer.Engine.Localization;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Ui;

/// <summary>
/// Lays out one small button per cell of a handler's list. The buttons are the grid object's only
/// children, in cell order, so the child at position id is the button of cell id.
/// </summary>
public sealed class CommonGrid : GameComponent
{
    private const string White = "#fff";

    public ICommonGridHandler? commonGridHandler;

    public List<CommonGridCell> cells = [];

    /// <summary>Places the buttons; the grid object itself unless the scene gives another.</summary>
    public GridLayout? gridLayout;

    /// <summary>The scrolled area whose height the grid sets; the layout itself unless the scene gives another.</summary>
    public Widget? content;

    /// <summary>
    /// Drawn around the chosen cell, under the buttons (a sibling of the layout placed before it); the scene
    /// gives it, or choices go unmarked.
    /// </summary>
    public Widget? chosenMark;

    private const float MarkWidth = 3;

    private int chosenCell = -1;

    // The cell height the scene gave; a name that needs more lines grows every cell of the grid.
    private float leastHeight;

    private LocalizationService? localization;

    private Look? look;

    // The buttons found under the grid while it is cleared, kept for the next clear.
    private readonly List<SmallButton> resting = [];

    protected override void Awake()
    {
        gridLayout ??= Node as GridLayout;
        content ??= gridLayout;
        leastHeight = gridLayout!.CellSize.Y;
        localization = Services.Localization;
        look = Game.Look;
        localization.SelectedLocaleChanged += Refit;
        look.Changed += Refit;
    }

    protected override void OnDestroy()
    {
        if (localization is not null)
        {
            localization.SelectedLocaleChanged -= Refit;
        }
        if (look is not null)
        {
            look.Changed -= Refit;
        }
    }

    /// <summary>Builds the grid at the end of this frame; of two calls in one frame the later wins.</summary>
    public void SetGrid(ICommonGridHandler commonGridHandler) => StartCoroutine(InitGrid(commonGridHandler));

    public IEnumerator<Wait?> InitGrid(ICommonGridHandler commonGridHandler)
    {
        // The content area has its laid-out size only once the frame is done.
        yield return Wait.EndOfFrame;
        this.commonGridHandler = commonGridHandler;
        cells = commonGridHandler.GetCellList();
        AddToGrid();
    }

    /// <summary>
    /// Makes the cells as tall as the longest name needs, in the language and at the text size shown (the least
    /// the scene gave them, else one or more lines more), and the scrolled area as tall as the rows.
    /// </summary>
    private void Fit()
    {
        GridLayout layout = gridLayout!;
        float height = leastHeight;
        IReadOnlyList<Node> children = Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].GetComponent<SmallButton>() is { } button)
            {
                height = MathF.Max(height, MathF.Ceiling(button.HeightFor(layout.CellSize.X)));
            }
        }
        layout.CellSize = layout.CellSize with { Y = height };
        int perRow = ItemOneLine(content!.Width);
        int rows = (cells.Count + perRow - 1) / perRow;
        content.Height = (layout.CellSize.Y + layout.Spacing.Y) * rows;
        PlaceMark();
    }

    // The labels take their new texts from their own listeners: the cells are measured once the frame is done.
    private void Refit(object? _) => StartCoroutine(RefitAtEndOfFrame());

    private IEnumerator<Wait?> RefitAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        if (commonGridHandler is not null)
        {
            Fit();
        }
    }

    /// <summary>
    /// Shows the cells: the buttons of the last build stay where they are and take the new cells in order, so the
    /// focus ring and the pointer's hover stay on their cell; buttons are taken from the pool or given back to it
    /// only where the count changed.
    /// </summary>
    public void AddToGrid()
    {
        IReadOnlyList<Node> children = Node.Children;
        if (!OnlyButtonsBelow())
        {
            Clear();
        }
        while (children.Count > cells.Count)
        {
            Game.Pool.StoreSmallButtonObject(children[^1].GetComponent<SmallButton>()!);
        }
        for (int i = 0; i < cells.Count; i++)
        {
            SmallButton button = i < children.Count ? children[i].GetComponent<SmallButton>()! : Game.Pool.GetSmallButtonObject(Node);
            button.Node.SetActive(true);
            SetOneSmallButton(i, button, cells[i], ColorOf(cells[i]));
        }
        Fit();
    }

    private bool OnlyButtonsBelow()
    {
        IReadOnlyList<Node> children = Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].GetComponent<SmallButton>() is null)
            {
                return false;
            }
        }
        return true;
    }

    public void Clear()
    {
        // Every button counts, also while the grid's screen is hidden, so that none is left behind between builds.
        Node.ComponentsBelow(resting);
        foreach (SmallButton button in resting)
        {
            Game.Pool.StoreSmallButtonObject(button);
        }
        resting.Clear();
    }

    /// <summary>Lets the handler update one cell from an item and sets that cell's button again, in place.</summary>
    public void RefreshOneCell(int id, Item item)
    {
        if (commonGridHandler is null || id < 0 || id >= cells.Count || id >= Node.Children.Count)
        {
            return;
        }
        commonGridHandler.RefreshOneCell(id, item);
        if (Node.Children[id].GetComponent<SmallButton>() is { } button)
        {
            SetOneSmallButton(id, button, cells[id], ColorOf(cells[id]));
        }
    }

    public void SetOneSmallButton(int id, SmallButton smallButton, CommonGridCell cell, string hexColor)
    {
        string mainText = cell.GetMainText(Game.Text);
        // Set on every use: a pooled button must not keep the key another grid gave it.
        if (smallButton.Node is Button button)
        {
            KeyCap.Bind(button, cell.action);
        }
        if (cell.hasSubText)
        {
            smallButton.SetSmallButton(id, mainText, cell.subText, TransText, Choose, hexColor);
        }
        else
        {
            smallButton.SetSmallButtonWithoutSubText(id, mainText, TransText, Choose, hexColor);
        }
    }

    /// <summary>
    /// Text provider of the buttons. A button resting in the pool still answers locale changes with the
    /// id of an older, possibly longer list: it gets an empty text.
    /// </summary>
    public string TransText(int id, bool mainOrSub)
    {
        if (id < 0 || id >= cells.Count)
        {
            return "";
        }
        return mainOrSub ? cells[id].GetMainText(Game.Text) : cells[id].subText;
    }

    public void Choose(int id) => commonGridHandler?.ChooseCell(id);

    /// <summary>
    /// Marks cell <paramref name="id"/> as the chosen one and scrolls the list the grid sits in to it; -1 takes
    /// the mark away. The mark stays on that cell when the grid is built again.
    /// </summary>
    public void ShowCell(int id)
    {
        chosenCell = id;
        if (PlaceMark() && FindList() is { } list)
        {
            list.ScrollIntoView(chosenMark!);
        }
    }

    /// <summary>Puts the mark around the chosen cell; false when there is no mark or no such cell.</summary>
    private bool PlaceMark()
    {
        if (chosenMark is null)
        {
            return false;
        }
        bool shown = chosenCell >= 0 && chosenCell < cells.Count;
        chosenMark.SetActive(shown);
        if (shown)
        {
            GridLayout layout = gridLayout!;
            int perRow = layout.ColumnCount(layout.Width);
            System.Numerics.Vector2 at = layout.Rect.Position + new System.Numerics.Vector2(
                chosenCell % perRow * (layout.CellSize.X + layout.Spacing.X), chosenCell / perRow * (layout.CellSize.Y + layout.Spacing.Y));
            chosenMark.SetRect(at.X - MarkWidth, at.Y - MarkWidth, layout.CellSize.X + (2 * MarkWidth), layout.CellSize.Y + (2 * MarkWidth));
        }
        return shown;
    }

    private ScrollView? FindList()
    {
        for (Node? node = Node.Parent; node is not null; node = node.Parent)
        {
            if (node is ScrollView list)
            {
                return list;
            }
        }
        return null;
    }

    /// <summary>
    /// Buttons that fit in one row: (width + spacing) / (spacing + cell width), truncated. A content area
    /// narrower than one cell still holds one, so the row count stays defined.
    /// </summary>
    public int ItemOneLine(float width)
    {
        float spacing = gridLayout!.Spacing.X;
        return Math.Max(1, (int)((width + spacing) / (spacing + gridLayout.CellSize.X)));
    }

    private static string ColorOf(CommonGridCell cell) => string.IsNullOrEmpty(cell.hexColor) ? White : cell.hexColor;
}
