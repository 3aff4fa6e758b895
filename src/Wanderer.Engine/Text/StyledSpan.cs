using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Text;

/// <summary>
/// A stretch of a plain text in one style, up to <see cref="End"/> (from the last stretch's end, or the start). As in
/// <see cref="TextRun"/>, a null colour is the label's own and the size is a factor of its font size or pixels.
/// </summary>
internal readonly record struct StyledSpan(int End, Color? Color = null, float SizeFactor = 1f, float? SizePixels = null)
{
    public float FontSize(float baseSize) => SizePixels ?? (baseSize * SizeFactor);
}
