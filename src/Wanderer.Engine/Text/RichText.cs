/*
 * Turns marked-up label text into styled runs, or into plain text with the recognised tags
 * dropped. Parse scans from left to right, keeping a stack of styles whose top applies to the text
 * being read. TryReadTag pushes or pops that stack, and Flush turns the collected text into a run.
 * StripTags joins the runs of the same parse, so both agree on what counts as a tag.
 */
using System.Globalization;
using System.Text;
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

    public static IReadOnlyList<TextRun> Parse(string? text)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text))
        {
            return runs;
        }
        // The bottom entry carries the default style and is never popped, so reading the top of
        // the stack cannot fail.
        var stack = new List<Style> { new(null, 1f, null, TagKind.None) };
        var pending = new StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                // What came before keeps the style it was written in, whether or not a tag follows.
                Flush(runs, pending, stack[^1]);
                if (TryReadTag(text, i, stack, out int end))
                {
                    i = end;
                    continue;
                }
            }
            // Plain text up to the next possible tag goes over in one piece.
            int next = text.IndexOf('<', i + 1);
            // The search starts after position i, so a '<' that began no tag is kept as text and
            // the scan still advances.
            next = next < 0 ? text.Length : next;
            pending.Append(text, i, next - i);
            i = next;
        }
        Flush(runs, pending, stack[^1]);
        return runs;
    }

    /// <summary>The text a reader sees: the recognised tags removed, everything else kept.</summary>
    public static string StripTags(string? text)
    {
        if (string.IsNullOrEmpty(text) || !text.Contains('<', StringComparison.Ordinal))
        {
            return text ?? "";
        }
        var builder = new StringBuilder(text.Length);
        foreach (TextRun run in Parse(text))
        {
            builder.Append(run.Text);
        }
        return builder.ToString();
    }

    private static void Flush(List<TextRun> runs, StringBuilder pending, Style style)
    {
        if (pending.Length == 0)
        {
            return;
        }
        string text = pending.ToString();
        pending.Clear();
        // Joins text that a rejected '<' had split: "a<b" is flushed as "a" and then "<b", yet
        // ends as one run.
        if (runs.Count > 0 && runs[^1] is var last
            && last.Color == style.Color && last.SizeFactor == style.SizeFactor && last.SizePixels == style.SizePixels)
        {
            runs[^1] = last with { Text = last.Text + text };
            return;
        }
        runs.Add(new TextRun(text, style.Color, style.SizeFactor, style.SizePixels));
    }

    private static bool TryReadTag(string text, int start, List<Style> stack, out int end)
    {
        end = text.IndexOf('>', start + 1);
        if (end < 0)
        {
            return false;
        }
        string body = text.Substring(start + 1, end - start - 1);
        end++;
        Style current = stack[^1];
        if (body.StartsWith('/'))
        {
            TagKind kind = KindOf(body[1..]);
            // The nearest open tag of this kind closes together with everything opened inside it:
            // after "<color=#f00><size=20>x</color>", both colour and size are back to their outer
            // values.
            int open = stack.FindLastIndex(s => s.Kind == kind);
            if (kind == TagKind.None || open < 1)
            {
                return false;
            }
            stack.RemoveRange(open, stack.Count - open);
            return true;
        }
        int eq = body.IndexOf('=', StringComparison.Ordinal);
        if (eq < 0)
        {
            return false;
        }
        string value = body[(eq + 1)..].Trim().Trim('"', '\'');
        // A known tag with an unreadable value fails its guard and reaches the default case, so it
        // stays visible as text.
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

    private static bool TryReadSize(string value, Style current, out Style sized)
    {
        sized = current;
        bool percent = value.EndsWith('%');
        string number = percent ? value[..^1] : value;
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out float amount) || amount <= 0)
        {
            return false;
        }
        if (!percent)
        {
            // An absolute size replaces any outer scaling, hence the factor returns to 1.
            sized = current with { SizePixels = amount, SizeFactor = 1f, Kind = TagKind.Size };
            return true;
        }
        float factor = amount / 100f;
        // Percentages compound with the enclosing size: 50% inside 80% gives factor 0.4, while 50%
        // inside size 20 gives 10 pixels.
        sized = current.SizePixels is float pixels
            ? current with { SizePixels = pixels * factor, Kind = TagKind.Size }
            : current with { SizeFactor = current.SizeFactor * factor, Kind = TagKind.Size };
        return true;
    }

    private static TagKind KindOf(string name) => name.Trim().ToLowerInvariant() switch
    {
        "color" => TagKind.Color,
        "size" => TagKind.Size,
        _ => TagKind.None,
    };
}
