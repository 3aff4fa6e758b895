using System.Buffers;
using System.Globalization;
using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Text;

/// <summary>
/// Reads the label markup: "&lt;color=#rrggbb&gt;..&lt;/color&gt;" (also 3, 4 or 8 digits) and
/// "&lt;size=80%&gt;..&lt;/size&gt;" or "&lt;size=20&gt;", nested freely. Anything else that looks like a tag, and a
/// closing tag with nothing open, stays in the text as written; a tag left open runs to the end.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Holds the whole effective style, not just what one tag changed, so popping an entry is
    /// enough to restore the style around it.
    /// </summary>
    private readonly record struct Style(Color? Color, float SizeFactor, float? SizePixels, TagKind Kind);

    private enum TagKind
    {
        None,
        Color,
        Size,
    }

    /// <summary>The styled pieces of <paramref name="text"/>, each with its own text.</summary>
    public static IReadOnlyList<TextRun> Parse(string? text)
    {
        string plain = Read(text, text, out StyledSpan[] spans);
        var runs = new TextRun[spans.Length];
        int start = 0;
        for (int r = 0; r < spans.Length; r++)
        {
            StyledSpan span = spans[r];
            runs[r] = new TextRun(plain[start..span.End], span.Color, span.SizeFactor, span.SizePixels);
            start = span.End;
        }
        return runs;
    }

    /// <summary>
    /// Reads <paramref name="text"/> into the characters a reader sees, returned as one string, and the stretches of
    /// it in each style. Labels that change every search are read so each time: tags are read in place and the plain
    /// characters copied once, and a text without tags is <paramref name="whole"/>, the same characters as a string,
    /// when there is one.
    /// </summary>
    internal static string Read(ReadOnlySpan<char> text, string? whole, out StyledSpan[] spans)
    {
        if (text.IsEmpty)
        {
            spans = [];
            return "";
        }
        char[] chars = ArrayPool<char>.Shared.Rent(text.Length);
        var styled = new List<StyledSpan>();
        var stack = new List<Style> { new(null, 1f, null, TagKind.None) };
        int length = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, stack, out int end))
            {
                i = end;
                continue;
            }
            // Plain text up to the next possible tag goes over in one piece, in the style it was written in.
            int next = text[(i + 1)..].IndexOf('<');
            next = next < 0 ? text.Length : i + 1 + next;
            text[i..next].CopyTo(chars.AsSpan(length));
            length += next - i;
            Add(styled, length, stack[^1]);
            i = next;
        }
        string plain = length == text.Length && whole is not null ? whole : new string(chars, 0, length);
        ArrayPool<char>.Shared.Return(chars);
        spans = [.. styled];
        return plain;
    }

    /// <summary>The text a reader sees: the recognised tags removed, everything else kept.</summary>
    public static string StripTags(string? text) =>
        string.IsNullOrEmpty(text) || !text.Contains('<', StringComparison.Ordinal) ? text ?? "" : Read(text, text, out _);

    /// <summary>The runs' texts one after another.</summary>
    public static string Plain(IReadOnlyList<TextRun> runs)
    {
        if (runs.Count == 1)
        {
            return runs[0].Text;
        }
        int length = 0;
        for (int r = 0; r < runs.Count; r++)
        {
            length += runs[r].Text.Length;
        }
        return string.Create(length, runs, static (chars, runs) =>
        {
            for (int r = 0; r < runs.Count; r++)
            {
                runs[r].Text.CopyTo(chars);
                chars = chars[runs[r].Text.Length..];
            }
        });
    }

    /// <summary>Ends the text so far in <paramref name="style"/>: the last stretch grows when it has the same style.</summary>
    private static void Add(List<StyledSpan> spans, int end, Style style)
    {
        if (spans.Count > 0 && spans[^1] is var last
            && last.Color == style.Color && last.SizeFactor == style.SizeFactor && last.SizePixels == style.SizePixels)
        {
            spans[^1] = last with { End = end };
            return;
        }
        spans.Add(new StyledSpan(end, style.Color, style.SizeFactor, style.SizePixels));
    }

    private static bool TryReadTag(ReadOnlySpan<char> text, int start, List<Style> stack, out int end)
    {
        end = text[(start + 1)..].IndexOf('>');
        if (end < 0)
        {
            return false;
        }
        end += start + 1;
        ReadOnlySpan<char> body = text.Slice(start + 1, end - start - 1);
        end++;
        Style current = stack[^1];
        if (body.StartsWith('/'))
        {
            TagKind kind = KindOf(body[1..]);
            int open = stack.Count - 1;
            while (open >= 0 && stack[open].Kind != kind)
            {
                open--;
            }
            if (kind == TagKind.None || open < 1)
            {
                return false;
            }
            stack.RemoveRange(open, stack.Count - open);
            return true;
        }
        int eq = body.IndexOf('=');
        if (eq < 0)
        {
            return false;
        }
        ReadOnlySpan<char> value = body[(eq + 1)..].Trim().Trim("\"'");
        switch (KindOf(body[..eq]))
        {
            case TagKind.Color when Color.TryParseHex(value, out Color color):
                stack.Add(current with { Color = color, Kind = TagKind.Color });
                return true;
            case TagKind.Size when TryReadSize(value, current, out Style sized):
                stack.Add(sized);
                return true;
            default:
                return false;
        }
    }

    private static bool TryReadSize(ReadOnlySpan<char> value, Style current, out Style sized)
    {
        sized = current;
        bool percent = value.EndsWith('%');
        ReadOnlySpan<char> number = percent ? value[..^1] : value;
        if (!TryReadWhole(number, out float amount) && !float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out amount) || amount <= 0)
        {
            return false;
        }
        if (!percent)
        {
            sized = current with { SizePixels = amount, SizeFactor = 1f, Kind = TagKind.Size };
            return true;
        }
        float factor = amount / 100f;
        sized = current.SizePixels is float pixels
            ? current with { SizePixels = pixels * factor, Kind = TagKind.Size }
            : current with { SizeFactor = current.SizeFactor * factor, Kind = TagKind.Size };
        return true;
    }

    // Sizes are almost always written as whole numbers ("80%"), which need no general number reading.
    private static bool TryReadWhole(ReadOnlySpan<char> digits, out float amount)
    {
        amount = 0;
        if (digits.IsEmpty || digits.Length > 7 || digits.ContainsAnyExceptInRange('0', '9'))
        {
            return false;
        }
        int whole = 0;
        foreach (char digit in digits)
        {
            whole = (whole * 10) + (digit - '0');
        }
        amount = whole;
        return true;
    }

    private static TagKind KindOf(ReadOnlySpan<char> name)
    {
        // The tags as the game writes them, before any spacing or case is undone.
        if (name.SequenceEqual("color"))
        {
            return TagKind.Color;
        }
        if (name.SequenceEqual("size"))
        {
            return TagKind.Size;
        }
        name = name.Trim();
        // Lower case keeps the length, so a longer name is none of them.
        Span<char> lower = stackalloc char[5];
        if (name.Length > lower.Length)
        {
            return TagKind.None;
        }
        lower = lower[..name.ToLowerInvariant(lower)];
        return lower switch
        {
            "color" => TagKind.Color,
            "size" => TagKind.Size,
            _ => TagKind.None,
        };
    }
}
