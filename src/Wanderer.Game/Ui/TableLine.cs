using System.Numerics;
using Wanderer.Engine.Ui;

namespace Wanderer.Game.Ui;

/// <summary>One row of the damage table: the damage-type name, then the nine fire levels, side by side.</summary>
public sealed class TableLine : Widget
{
    public const int CellCount = 10;

    public const float FontSize = 16;

    // The type's name ("Impact", "冲击") takes more room than a number of up to three digits.
    private const float NameShare = 1.6f;

    private const float Shares = NameShare + CellCount - 1;

    private readonly Label[] cells = new Label[CellCount];

    public TableLine(string name = "")
        : base(name)
    {
        for (int i = 0; i < CellCount; i++)
        {
            Label cell = AddChild(new Label("t" + i)
            {
                FontSize = FontSize,
                Wrap = false,
                HorizontalAlign = HorizontalAlignment.Center,
                VerticalAlign = VerticalAlignment.Middle,
                // A long name or a large number is drawn smaller rather than run into its neighbour.
                ShrinkToFit = true,
                MinFontSize = 10,
            });
            float start = i == 0 ? 0 : NameShare + i - 1;
            float end = NameShare + i;
            cell.AnchorMin = new Vector2(start / Shares, 0);
            cell.AnchorMax = new Vector2(end / Shares, 1);
            cell.SizeDelta = Vector2.Zero;
            cells[i] = cell;
        }
    }

    public Label t0 => cells[0];

    public Label t1 => cells[1];

    public Label t2 => cells[2];

    public Label t3 => cells[3];

    public Label t4 => cells[4];

    public Label t5 => cells[5];

    public Label t6 => cells[6];

    public Label t7 => cells[7];

    public Label t8 => cells[8];

    public Label t9 => cells[9];

    /// <summary>Sets cell <paramref name="index"/> for 0..8; any other index lands in the last cell.</summary>
    public void SetOneCell(int index, string text) => cells[index is >= 0 and <= 8 ? index : 9].Text = text;
}
