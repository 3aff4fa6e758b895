using System.Numerics;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Center.Battle;
using Wanderer.Game.Scenes;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Ui;

/// <summary>
/// A damage table under its head: the heading ("Fire level → damage"), the fire levels over the columns, and up to
/// three damage lines, one row each, sharing the height left under the head.
/// </summary>
public sealed class WeaponTable : Widget
{
    /// <summary>The heading's and the fire levels' rows together.</summary>
    public const float HeadHeight = 2 * HeadRow;

    private const float HeadRow = 26;

    private const int Rows = 3;

    private readonly Label heading;

    public WeaponTable(string name = "")
        : base(name)
    {
        heading = AddChild(new Label("DamageTableHeading")
        {
            FontSize = TableLine.FontSize,
            HorizontalAlign = HorizontalAlignment.Center,
            VerticalAlign = VerticalAlignment.Middle,
        });
        heading.StretchTop(HeadRow);
        TableLine levels = AddChild(new TableLine("FireLevels"));
        levels.StretchTop(HeadRow, HeadRow);
        for (int level = 0; level < DamageLine.FireLevels; level++)
        {
            levels.SetOneCell(level + 1, FireTable.GetTableRow(level));
        }
        foreach (Label cell in levels.Children.OfType<Label>())
        {
            SceneWidgets.Themed(cell, (c, theme) => c.Color = theme.MutedText);
        }
        var body = AddChild(new Widget("DamageRows"));
        body.Stretch(0, HeadHeight, 0, 0);
        l1 = Row(body, "l1", 0);
        l2 = Row(body, "l2", 1);
        l3 = Row(body, "l3", 2);
    }

    public TableLine l1 { get; }

    public TableLine l2 { get; }

    public TableLine l3 { get; }

    public List<TableLine> list { get; private set; } = [];

    private static TableLine Row(Widget body, string name, int index)
    {
        TableLine row = body.AddChild(new TableLine(name));
        row.AnchorMin = new Vector2(0, (float)index / Rows);
        row.AnchorMax = new Vector2(1, (float)(index + 1) / Rows);
        row.SizeDelta = Vector2.Zero;
        return row;
    }

    /// <summary>
    /// The heading in the language in use and one row per line; rows without a line are hidden. The widget has three
    /// rows, so lines beyond the third are not shown. A weapon that deals no damage of its own (the soul jar) has no
    /// table: no heading and fire levels over empty rows.
    /// </summary>
    public void SetDamageTable(LocalString text, List<DamageLine> lines)
    {
        SetActive(lines.Count > 0);
        heading.Text = text.GetUI("火力值伤害");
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

    /// <summary>
    /// A scrolled column in <paramref name="parent"/> that holds a description and, right under wherever it ends, the
    /// table: what the caller adds to the column stacks from the top, and <see cref="Under"/> adds the table. The
    /// column is the view's content; <paramref name="place"/> places the view with its scroll indicator at its right.
    /// </summary>
    public static VerticalLayout Column(Widget parent, string name, Action<Widget> place)
    {
        const float thumbWidth = 6;
        var frame = parent.AddChild(new Widget(name + "Frame"));
        place(frame);
        var view = frame.AddChild(new ScrollView(name + "View"));
        view.Stretch(0, 0, thumbWidth + 2, 0);
        // Beside the viewport: inside it, the indicator would scroll away with the text.
        var track = frame.AddChild(new Widget(name + "Track"));
        track.Stretch(0, 0, 0, 0);
        track.AnchorMin = new Vector2(1, 0);
        track.Pivot = new Vector2(1, 0);
        track.SizeDelta = new Vector2(thumbWidth, 0);
        Image thumb = SceneWidgets.Themed(track.AddChild(new Image(name + "Thumb")), (t, theme) => t.Color = theme.MutedText);
        view.AddComponent(new SmoothScroll { thumb = thumb });
        var column = new VerticalLayout(name) { FitHeight = true, Spacing = 6, Padding = 6 };
        view.Content = column;
        return column;
    }

    /// <summary>Lets a description in a <see cref="Column"/> take the height of its text, however long.</summary>
    public static void Grows(Label text)
    {
        text.AutoHeight = true;
        text.ShrinkToFit = false;
    }

    /// <summary>In a <see cref="Column"/>, scrolls it back to its top, so another description is read from its start.</summary>
    public void ScrollToTop()
    {
        if (Parent?.Parent is ScrollView view)
        {
            view.ScrollOffset = 0;
        }
    }

    /// <summary>The table at the foot of a <see cref="Column"/>, its rows <paramref name="rowsHeight"/> tall together.</summary>
    public static WeaponTable Under(VerticalLayout column, string name, float rowsHeight)
    {
        WeaponTable table = column.AddChild(new WeaponTable(name));
        table.SetRect(0, 0, 0, HeadHeight + rowsHeight);
        return table;
    }
}
