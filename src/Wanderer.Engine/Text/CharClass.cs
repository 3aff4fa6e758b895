namespace Wanderer.Engine.Text;

/// <summary>The character classes line breaking needs: wide script characters and punctuation that sticks to its neighbour.</summary>
public static class CharClass
{
    // Closing marks must not begin a line and opening marks must not end one, in Chinese as in English.
    private static readonly System.Buffers.SearchValues<char> Closing = System.Buffers.SearchValues.Create("，。、；：？！）」』》〉】〕］｝”’…·,.;:!?)]}%");
    private static readonly System.Buffers.SearchValues<char> Opening = System.Buffers.SearchValues.Create("（「『《〈【〔［｛“‘([{");

    /// <summary>CJK ideographs, kana, Hangul, CJK punctuation and full-width forms: each may break from its neighbours.</summary>
    public static bool IsWide(char c) =>
        c is >= '\u2E80' and <= '\u9FFF'
            or >= '\uAC00' and <= '\uD7AF'
            or >= '\uF900' and <= '\uFAFF'
            or >= '\uFE30' and <= '\uFE4F'
            or >= '\uFF00' and <= '\uFF60'
            or >= '\uFFE0' and <= '\uFFE6';

    public static bool IsClosing(char c) => Closing.Contains(c);

    public static bool IsOpening(char c) => Opening.Contains(c);

    public static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000';
}
