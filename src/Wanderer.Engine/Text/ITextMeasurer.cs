namespace Wanderer.Engine.Text;

/// <summary>Font metrics the host supplies, so that text is broken into lines the way it will be drawn.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of <paramref name="text"/> (one line, no tags) at <paramref name="fontSize"/> logical pixels.</summary>
    float Measure(string text, float fontSize);

    /// <summary>The same for a piece of a longer text; line breaking measures every word so, without copying it out.</summary>
    float Measure(ReadOnlySpan<char> text, float fontSize) => Measure(text.ToString(), fontSize);

    /// <summary>Distance from one line's top to the next line's top at this size.</summary>
    float LineHeight(float fontSize);
}
