using System.Numerics;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;

namespace Wanderer.Game.Ui;

/// <summary>The placement shared by the shop and smithy lists: fixed-height lines down the content, a gap above each.</summary>
public static class LineStack
{
    /// <summary>A gap above every line and one line height each; an empty list is one gap high.</summary>
    public static float ContentHeight(int count, float cellHeight, float verticalSpace) =>
        verticalSpace + ((verticalSpace + cellHeight) * count);

    /// <summary>Line <paramref name="index"/> across the list's width, one gap below the line before it.</summary>
    public static void Place(Widget line, int index, float cellHeight, float verticalSpace)
    {
        line.AnchorMin = Vector2.Zero;
        line.AnchorMax = new Vector2(1, 0);
        line.Pivot = Vector2.Zero;
        line.AnchoredPosition = new Vector2(0, verticalSpace + ((cellHeight + verticalSpace) * index));
        line.SizeDelta = new Vector2(0, cellHeight);
    }

    /// <summary>Scrolls the list's viewport the least needed to show line <paramref name="id"/> whole.</summary>
    public static void ScrollTo<T>(Node list, List<T> lines, int id)
        where T : Component
    {
        if (id < 0 || id >= lines.Count)
        {
            return;
        }
        for (Node? node = list; node is not null; node = node.Parent)
        {
            if (node is ScrollView view)
            {
                view.ScrollIntoView((Widget)lines[id].Node);
                return;
            }
        }
    }
}
