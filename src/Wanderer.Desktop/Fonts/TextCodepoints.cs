namespace Wanderer.Desktop.Fonts;

/// <summary>Walks the characters of a string as Unicode code points (a pair of surrogates is one; a lone half is a replacement mark).</summary>
internal static class TextCodepoints
{
    /// <summary>The code point at <paramref name="index"/>; moves the index onto its last UTF-16 unit.</summary>
    public static int Next(ReadOnlySpan<char> text, ref int index)
    {
        char c = text[index];
        if (char.IsHighSurrogate(c) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
        {
            index++;
            return char.ConvertToUtf32(c, text[index]);
        }
        return char.IsSurrogate(c) ? 0xFFFD : c;
    }
}
