using Wanderer.Engine.Ui;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Ui;

/// <summary>Shows up to three damage lines, one row each.</summary>
public sealed class WeaponTable : Widget
{
    public WeaponTable(string name = "")
        : base(name)
    {
        l1 = AddChild(new TableLine("l1"));
        l2 = AddChild(new TableLine("l2"));
        l3 = AddChild(new TableLine("l3"));
    }

    public TableLine l1 { get; }

    public TableLine l2 { get; }

    public TableLine l3 { get; }

    public List<TableLine> list { get; private set; } = [];

    /// <summary>
    /// One row per line; rows without a line are hidden. The widget has three rows, so lines beyond the
    /// third are not shown.
    /// </summary>
    public void SetDamageTable(List<DamageLine> lines)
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
            row.SetOneCell(0, LocalString.Instance!.GetDamageType(line.DamageType));
            for (int level = 0; level < line.damages.Length && level < DamageLine.FireLevels; level++)
            {
                row.SetOneCell(level + 1, NumberText.Int(line.damages[level]));
            }
        }
    }
}
