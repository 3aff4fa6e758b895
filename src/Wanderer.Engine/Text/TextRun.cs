using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Text;

/// <summary>
/// A stretch of text in one style. <see cref="Color"/> null means the label's own colour; the size is either a
/// factor of the label's font size (from "&lt;size=80%&gt;") or absolute pixels (from "&lt;size=20&gt;").
/// </summary>
public sealed record TextRun(string Text, Color? Color = null, float SizeFactor = 1f, float? SizePixels = null)
{
    public float FontSize(float baseSize) => SizePixels ?? (baseSize * SizeFactor);
}
