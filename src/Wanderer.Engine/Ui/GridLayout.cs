using System.Numerics;

namespace Wanderer.Engine.Ui;

/// <summary>
/// Places its visible children in cells, row by row from the top left: as many columns as fit the width
/// (at least one), or <see cref="FixedColumns"/>. With <see cref="FitHeight"/> its height follows its rows.
/// </summary>
public class GridLayout(string name = "") : Widget(name)
{
    private Vector2 cellSize = new(100, 100);
    private Vector2 spacing;
    private int fixedColumns;
    private bool fitHeight;

    public Vector2 CellSize
    {
        get => cellSize;
        set => Set(ref cellSize, value);
    }

    public Vector2 Spacing
    {
        get => spacing;
        set => Set(ref spacing, value);
    }

    /// <summary>Columns per row; 0 fits as many as the width holds.</summary>
    public int FixedColumns
    {
        get => fixedColumns;
        set => Set(ref fixedColumns, value);
    }

    public bool FitHeight
    {
        get => fitHeight;
        set => Set(ref fitHeight, value);
    }

    /// <summary>Cells per row at <paramref name="width"/>: (width + spacing) / (cell + spacing), truncated, at least one.</summary>
    public int ColumnCount(float width) =>
        FixedColumns > 0 ? FixedColumns : Math.Max(1, (int)((width + Spacing.X) / (CellSize.X + Spacing.X)));

    public int RowCount(int cells, float width)
    {
        int columns = ColumnCount(width);
        return (cells + columns - 1) / columns;
    }

    /// <summary>Height of the rows the visible children fill: rows × cell height plus the spacing between rows.</summary>
    public float ContentHeight(float width)
    {
        int rows = RowCount(ActiveChildWidgets().Count(), width);
        return rows == 0 ? 0 : (rows * CellSize.Y) + ((rows - 1) * Spacing.Y);
    }

    public override float? PreferredHeight(float width) => FitHeight ? ContentHeight(width) : null;

    protected internal override void Arrange()
    {
        float width = Width;
        if (FitHeight)
        {
            Height = ContentHeight(width);
        }
        int columns = ColumnCount(width);
        int index = 0;
        foreach (Widget child in ActiveChildWidgets())
        {
            int row = index / columns;
            int column = index % columns;
            child.PlaceAt(new RectF(column * (CellSize.X + Spacing.X), row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y));
            index++;
        }
    }
}
