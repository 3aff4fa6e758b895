using Wanderer.Engine.Ui;

namespace Wanderer.Benchmarks;

/// <summary>What the window's renderer asks of a frame before it draws: the canvas laid out and the text runs of every visible label.</summary>
internal static class DrawList
{
    /// <summary>Lays the canvas out and returns the count of text runs to draw, so that no step is optimised away.</summary>
    public static int Build(Canvas canvas)
    {
        int runs = 0;
        foreach (DrawItem item in canvas.Layout())
        {
            if (item.Widget is Label label && !item.VisibleRect.IsEmpty)
            {
                foreach (var line in label.Lines)
                {
                    runs += line.Runs.Count;
                }
            }
        }
        return runs;
    }
}
