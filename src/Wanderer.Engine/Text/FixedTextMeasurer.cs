namespace Wanderer.Engine.Text;

/// <summary>
/// A metric without a font, for headless runs: wide (CJK and full-width) characters are one font size wide,
/// all others half of it; a line is 1.25 font sizes high. Layout results are then exact and repeatable.
/// </summary>
public sealed class FixedTextMeasurer : ITextMeasurer
{
    public static FixedTextMeasurer Instance { get; } = new();

    public float Measure(string text, float fontSize) => Measure(text.AsSpan(), fontSize);

    public float Measure(ReadOnlySpan<char> text, float fontSize)
    {
        float units = 0;
        foreach (char c in text)
        {
            units += Units(c);
        }
        return units * fontSize;
    }

    /// <summary>A character's advance in font sizes.</summary>
    internal static float Units(char c) => Units(CharClass.IsWide(c));

    internal static float Units(bool wide) => wide ? 1f : 0.5f;

    public float LineHeight(float fontSize) => fontSize * 1.25f;
}
