/*
 * Turns a recording into lines of text and back. InputRecorder writes the lines from HeaderLines
 * as it opens, then one EventLine per input and at most one EndLine, while Recording.Read hands
 * the whole text to Parse. Writer and reader share no table of columns, so a change to a line's
 * layout in HeaderLines or EventLine needs its match in Header or Event. Pack and Unpack stand
 * apart from that path: the header carries the save's bytes as given, so callers do the
 * compressing and expanding.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text;

namespace Wanderer.Engine.Recording;

/// <summary>
/// The text of a recording: a first line naming the format, one header line per field, then one input per line
/// (frame, kind, control, and the kind's values), tab-separated, and a last line "frame end" when the game ended
/// normally. Text values are escaped, so every event is exactly one line.
/// </summary>
public static class RecordingFormat
{
    /// <summary>
    /// Parse compares the whole first line with this, so changing it makes recordings that carry
    /// the old text unreadable.
    /// </summary>
    public const string Magic = "wanderer-recording 1";

    private const string EndWord = "end";

    /// <summary>
    /// The format line must come first and "events" last, as Parse relies on both; the fields
    /// between are looked up by name, so their order is free. Version and locale go out unescaped
    /// and must hold no tab or line break.
    /// </summary>
    public static IEnumerable<string> HeaderLines(RecordingHeader header)
    {
        yield return Magic;
        yield return Line("version", header.Version);
        yield return Line("seed", header.Seed.ToString(CultureInfo.InvariantCulture));
        yield return Line("locale", header.Locale);
        yield return Line("size", FormattableString.Invariant($"{header.Width}x{header.Height}"));
        if (header.StartSave is { } save)
        {
            // Base64 has no tabs or line breaks, so the save fits in one column.
            yield return Line("save", Convert.ToBase64String(save));
        }
        yield return "events";
    }

    /// <summary>
    /// A key press has five columns even without an action, which is then empty: frame 12 gives
    /// "12, press, path, key, (empty)". The column count is how Event tells it from a click, which
    /// has three.
    /// </summary>
    public static string EventLine(InputEvent e) => e.Kind switch
    {
        InputEventKind.Press when e.Key is not null => Line(Frame(e.Frame), "press", e.Path, Escape(e.Key), e.Action ?? ""),
        InputEventKind.Press => Line(Frame(e.Frame), "press", e.Path),
        InputEventKind.Slide => Line(Frame(e.Frame), "slide", e.Path, e.Value!),
        _ => Line(Frame(e.Frame), "edit", e.Path, Escape(e.Value!)),
    };

    public static string EndLine(long frame) => Line(Frame(frame), EndWord);

    /// <summary>
    /// Reads a recording. Only whole lines count: a recording cut mid-line (the game was killed while writing)
    /// reads up to its last whole line. Throws <see cref="InvalidDataException"/>, saying where, when it is not one.
    /// </summary>
    public static Recording Parse(string text)
    {
        // Whatever follows the last line break is dropped, so a half-written "12<TAB>pre" is
        // ignored. An end line without its line break is dropped too, and the recording then
        // counts as cut short.
        int lastNewline = text.LastIndexOf('\n');
        string[] lines = lastNewline < 0 ? [] : text[..lastNewline].Split('\n').Select(l => l.TrimEnd('\r')).ToArray();
        if (lines.Length == 0 || lines[0] != Magic)
        {
            throw new InvalidDataException("not a recording of this game (the first line is not \"" + Magic + "\")");
        }
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        int at = 1;
        // A repeated field keeps its last value, and names that Header does not ask for are
        // ignored.
        for (; at < lines.Length && lines[at] != "events"; at++)
        {
            string[] parts = lines[at].Split('\t');
            fields[parts[0]] = parts.Length > 1 ? parts[1] : "";
        }
        if (at == lines.Length)
        {
            throw new InvalidDataException("the recording's header is incomplete");
        }
        RecordingHeader header = Header(fields);
        var events = new List<InputEvent>();
        long? end = null;
        // The first step skips the "events" line. Reading stops at the end mark, so lines after it
        // are not looked at.
        for (at++; at < lines.Length && end is null; at++)
        {
            string[] parts = lines[at].Split('\t');
            // NumberStyles.None takes digits alone, so a sign or a space makes the line an error,
            // as does a blank line.
            if (parts.Length < 2 || !long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out long frame))
            {
                throw new InvalidDataException($"line {at + 1} of the recording is not an event: {lines[at]}");
            }
            if (parts[1] == EndWord)
            {
                end = frame;
                continue;
            }
            events.Add(Event(frame, parts, at + 1));
        }
        return new Recording(header, events, end);
    }

    /// <summary>The save a journey starts from, packed for the header.</summary>
    public static byte[] Pack(byte[] save)
    {
        using var packed = new MemoryStream();
        // The inner block closes the gzip stream before the bytes are taken, since its last data
        // is written only then. ToArray still works on the closed MemoryStream.
        using (var zip = new GZipStream(packed, CompressionLevel.SmallestSize))
        {
            zip.Write(save);
        }
        return packed.ToArray();
    }

    public static byte[] Unpack(byte[] packed)
    {
        using var zip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
        using var save = new MemoryStream();
        zip.CopyTo(save);
        return save.ToArray();
    }

    private static RecordingHeader Header(Dictionary<string, string> fields)
    {
        string Field(string name) => fields.TryGetValue(name, out string? value)
            ? value
            : throw new InvalidDataException($"the recording's header has no {name}");
        string[] size = Field("size").Split('x');
        try
        {
            // Bad numbers and bad Base64 both raise FormatException, which becomes the
            // InvalidDataException that Parse promises.
            return new RecordingHeader(
                Field("version"),
                int.Parse(Field("seed"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture),
                Field("locale"),
                int.Parse(size[0], CultureInfo.InvariantCulture),
                int.Parse(size[^1], CultureInfo.InvariantCulture),
                fields.TryGetValue("save", out string? save) ? Convert.FromBase64String(save) : null);
        }
        catch (FormatException e)
        {
            throw new InvalidDataException("the recording's header is damaged: " + e.Message, e);
        }
    }

    private static InputEvent Event(long frame, string[] parts, int lineNumber)
    {
        string Part(int i) => i < parts.Length ? parts[i] : throw new InvalidDataException($"line {lineNumber} of the recording is missing a value");
        // A slide's value stays text here; InputReplay parses it when it plays the event.
        return parts[1] switch
        {
            "press" when parts.Length > 3 => new InputEvent(frame, InputEventKind.Press, Part(2), Key: Unescape(Part(3)), Action: Part(4) is { Length: > 0 } action ? action : null),
            "press" => new InputEvent(frame, InputEventKind.Press, Part(2)),
            "slide" => new InputEvent(frame, InputEventKind.Slide, Part(2), Part(3)),
            "edit" => new InputEvent(frame, InputEventKind.Edit, Part(2), Unescape(Part(3))),
            _ => throw new InvalidDataException($"line {lineNumber} of the recording has an unknown event \"{parts[1]}\""),
        };
    }

    private static string Frame(long frame) => frame.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Joins without escaping, so a tab inside a part would shift the columns after it.
    /// </summary>
    private static string Line(params string[] parts) => string.Join('\t', parts);

    /// <summary>
    /// The backslash is escaped as well, so a typed backslash and "n" does not come back as a line
    /// break. A carriage return needs it because Parse trims those from line ends.
    /// </summary>
    private static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            escaped.Append(c switch
            {
                '\\' => @"\\",
                '\t' => @"\t",
                '\n' => @"\n",
                '\r' => @"\r",
                _ => c.ToString(),
            });
        }
        return escaped.ToString();
    }

    private static string Unescape(string text)
    {
        var plain = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            // Both characters of a pair are consumed together, so \\n yields a backslash and then
            // "n". A lone backslash at the end is kept.
            if (text[i] == '\\' && i + 1 < text.Length)
            {
                plain.Append(text[++i] switch { 't' => '\t', 'n' => '\n', 'r' => '\r', char other => other });
            }
            else
            {
                plain.Append(text[i]);
            }
        }
        return plain.ToString();
    }
}
