namespace Wanderer.Engine.Ui;

/// <summary>
/// A text as the frame shows it: the box its lines take on the canvas (before clipping), the label's own rectangle
/// it is meant to stay in, the largest and smallest sizes it is drawn at, and its words. What a screenshot writes beside its picture,
/// and what tests measure a view by.
/// </summary>
public readonly record struct DrawnText(Label Label, RectF Box, RectF Frame, float FontSize, float SmallestSize, string Text)
{
    /// <summary>The texts of <paramref name="items"/> that can be seen, in reading order: top to bottom, then left to right.</summary>
    public static IReadOnlyList<DrawnText> Of(IReadOnlyList<DrawItem> items)
    {
        var texts = new List<DrawnText>();
        foreach (DrawItem item in items)
        {
            if (item.Widget is not Label label || item.VisibleRect.IsEmpty || label.Lines.Count == 0)
            {
                continue;
            }
            float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
            float largest = 0, smallest = float.MaxValue;
            foreach (Text.TextLine line in label.Lines)
            {
                foreach (Text.PlacedRun run in line.Runs)
                {
                    left = MathF.Min(left, run.X);
                    right = MathF.Max(right, run.X + run.Width);
                    largest = MathF.Max(largest, run.FontSize);
                    smallest = MathF.Min(smallest, run.FontSize);
                }
                top = MathF.Min(top, line.Y);
                bottom = MathF.Max(bottom, line.Y + line.Height);
            }
            if (largest == 0)
            {
                continue;
            }
            var box = new RectF(item.Rect.X + (left * item.Scale.X), item.Rect.Y + (top * item.Scale.Y), (right - left) * item.Scale.X, (bottom - top) * item.Scale.Y);
            texts.Add(new DrawnText(label, box, item.Rect, largest * item.Scale.Y, smallest * item.Scale.Y, label.PlainText));
        }
        return [.. texts.OrderBy(t => MathF.Round(t.Box.Y)).ThenBy(t => t.Box.X)];
    }
}
