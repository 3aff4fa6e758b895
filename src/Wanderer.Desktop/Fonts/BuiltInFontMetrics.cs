using Raylib_cs;
using Wanderer.Engine.Text;

namespace Wanderer.Desktop.Fonts;

/// <summary>
/// Widths from raylib's own small bitmap font, the last resort on a machine without any font file, so
/// that lines still break where that font's text ends. Needs the window to be open.
/// </summary>
internal sealed class BuiltInFontMetrics : ITextMeasurer
{
    /// <summary>The gap raylib leaves between the built-in font's letters, as a share of the size.</summary>
    public const float Spacing = 0.1f;

    public float Measure(string text, float fontSize) =>
        text.Length == 0 ? 0 : Raylib.MeasureTextEx(Raylib.GetFontDefault(), text, fontSize, fontSize * Spacing).X + (fontSize * Spacing);

    public float LineHeight(float fontSize) => fontSize * FontMetrics.MinLineSpacing;
}
