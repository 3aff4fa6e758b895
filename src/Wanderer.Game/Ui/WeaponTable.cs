using System.Numerics;
using Wanderer.Engine.Ui;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Ui;

/// <summary>Shows up to three damage lines, one row each, stacked over the table's height.</summary>
public sealed class WeaponTable : Widget
{
    private const int Rows = 3;

    public WeaponTable(string name = "")
        : base(name)
    {
        l1 = Row("l1", 0);
        l2 = Row("l2", 1);
        l3 = Row("l3", 2);
    }

    public TableLine l1 { get; }

    public TableLine l2 { get; }

    public TableLine l3 { get; }

    public List<TableLine> list { get; private set; } = [];

    private TableLine Row(string name, int index)
    {
        TableLine row = AddChild(new TableLine(name));
        row.AnchorMin = new Vector2(0, (float)index / Rows);
        row.AnchorMax = new Vector2(1, (float)(index + 1) / Rows);
        row.SizeDelta = Vector2.Zero;
        return row;
    }

    /// <summary>
    /// One row per line; rows without a line are hidden. The widget has three rows, so lines beyond the
    /// third are not shown.
    /// </summary>
    public void SetDamageTable(LocalString text, List<DamageLine> lines)
    {
        list = [l1, l2, l3];
        for (int i = 0; i < list.Count; i++)
        {
            TableLine row = list[i];
            row.SetActive(i < lines.Count);
            if (i >= lines.Count)
            {
                continue;
            }
            DamageLine line = lines[i];
            row.SetOneCell(0, text.GetDamageType(line.DamageType));
            for (int level = 0; level < line.damages.Length && level < DamageLine.FireLevels; level++)
            {
                row.SetOneCell(level + 1, NumberText.Int(line.damages[level]));
            }
        }
    }
}
