namespace Wanderer.Desktop.Fonts;

/// <summary>
/// The characters the font atlases hold. The atlas needs its characters up front: it starts with
/// printable ASCII, the common Chinese punctuation and every text of the string tables, and grows when
/// a label shows a character not seen before (a typed name, a text built at run time).
/// </summary>
public sealed class GlyphSet
{
    private const string Punctuation = "，。！？：；、“”‘’（）《》【】「」『』…—～·．／％＋－＝＜＞　";

    private readonly HashSet<int> codepoints = [];

    public GlyphSet()
    {
        for (int c = 32; c < 127; c++)
        {
            codepoints.Add(c);
        }
        Add(Punctuation);
        Version = 0;
    }

    /// <summary>Grows whenever a character is added; the atlases rebuild when it no longer matches theirs.</summary>
    public int Version { get; private set; }

    public int Count => codepoints.Count;

    /// <summary>Adds the characters of <paramref name="text"/>; true when any was new.</summary>
    public bool Add(string text)
    {
        bool added = false;
        for (int i = 0; i < text.Length; i++)
        {
            int codepoint = TextCodepoints.Next(text, ref i);
            // Line breaks and other controls are laid out, never drawn.
            if (codepoint >= 32 && codepoints.Add(codepoint))
            {
                added = true;
            }
        }
        if (added)
        {
            Version++;
        }
        return added;
    }

    /// <summary>Adds the characters of <paramref name="text"/> that neither this set nor <paramref name="known"/> holds; true when any was new.</summary>
    public bool AddMissing(string text, GlyphSet known)
    {
        bool added = false;
        for (int i = 0; i < text.Length; i++)
        {
            int codepoint = TextCodepoints.Next(text, ref i);
            if (codepoint >= 32 && !known.Contains(codepoint) && codepoints.Add(codepoint))
            {
                added = true;
            }
        }
        if (added)
        {
            Version++;
        }
        return added;
    }

    public bool Contains(int codepoint) => codepoints.Contains(codepoint);

    /// <summary>This set and <paramref name="other"/> together, in code point order.</summary>
    public int[] UnionSorted(GlyphSet other)
    {
        var all = new HashSet<int>(codepoints);
        all.UnionWith(other.codepoints);
        int[] sorted = [.. all];
        Array.Sort(sorted);
        return sorted;
    }

    public int[] ToSortedArray()
    {
        int[] all = [.. codepoints];
        Array.Sort(all);
        return all;
    }
}
