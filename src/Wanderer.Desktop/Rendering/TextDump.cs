using System.Globalization;
using System.Text;
using Wanderer.Engine.Ui;

namespace Wanderer.Desktop.Rendering;

/// <summary>
/// What a frame says, as text beside its screenshot: one line per text drawn, in reading order,
/// "x,y,w,h&lt;TAB&gt;pixel size&lt;TAB&gt;text" with the box in window pixels and line breaks written as "\n",
/// so that tools outside the game can check the sizes, boxes and words of any view.
/// </summary>
internal static class TextDump
{
    public static string Of(IReadOnlyList<DrawItem> items, ViewTransform view)
    {
        var text = new StringBuilder();
        foreach (DrawnText drawn in DrawnText.Of(items))
        {
            RectF box = view.ToWindow(drawn.Box);
            text.Append(CultureInfo.InvariantCulture, $"{MathF.Round(box.X)},{MathF.Round(box.Y)},{MathF.Round(box.Width)},{MathF.Round(box.Height)}\t");
            text.Append(CultureInfo.InvariantCulture, $"{MathF.Round(drawn.FontSize * view.Scale)}\t");
            text.Append(drawn.Text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal)).Append('\n');
        }
        return text.ToString();
    }
}
