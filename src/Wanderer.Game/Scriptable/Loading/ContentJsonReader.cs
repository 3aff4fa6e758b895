/*
 * Turns the bytes of a JSON file into a tree of nodes, each with its line and path. Parse indexes
 * the newlines, then ReadValue walks the tokens recursively with one forward-only reader passed by
 * reference. Failures of the JSON reader leave as GameContentException, so callers handle one type
 * that names the file and, where known, the line.
 */
using System.Text;
using System.Text.Json;

namespace Wanderer.Game.Scriptable.Loading;

/// <summary>
/// Parses a content file into <see cref="ContentNode"/>s that remember their line. Comments and
/// trailing commas are allowed, since people edit these files by hand; a repeated member is refused,
/// because one of the two values would be lost without a word.
/// </summary>
public static class ContentJsonReader
{
    private static readonly JsonReaderOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 256,
    };

    public static ContentNode Parse(string file, byte[] bytes)
    {
        ReadOnlySpan<byte> body = bytes;
        if (body.StartsWith("\uFEFF"u8))
        {
            // The JSON reader rejects a byte order mark. The line index and the reader both take
            // the shortened span, so their offsets agree.
            body = body[3..];
        }
        var lines = new LineIndex(body);
        var reader = new Utf8JsonReader(body, Options);
        try
        {
            if (!reader.Read())
            {
                throw new GameContentException(file, 0, "the file is empty");
            }
            ContentNode root = ReadValue(ref reader, file, lines, "");
            // This extra read must reach the end of the data; without it, content after the root
            // value would go unnoticed.
            if (reader.Read())
            {
                throw new GameContentException(file, lines.LineOf(reader.TokenStartIndex), "more than one value in the file");
            }
            return root;
        }
        catch (JsonException e)
        {
            int line = e.LineNumber is long l ? (int)l + 1 : 0;
            throw new GameContentException(file, line, "malformed JSON: " + FirstSentence(e.Message), e);
        }
        catch (InvalidOperationException e)
        {
            // The reader refuses to turn broken UTF-8 inside a string into text.
            throw new GameContentException(file, lines.LineOf(reader.TokenStartIndex), "not valid UTF-8 text", e);
        }
    }

    /// <summary>
    /// Expects the reader on the value's first token and leaves it on the last, so the loops below
    /// can simply read on. The reader is a struct: passed by value, a nested call's progress would
    /// be lost.
    /// </summary>
    private static ContentNode ReadValue(ref Utf8JsonReader reader, string file, LineIndex lines, string path)
    {
        int line = lines.LineOf(reader.TokenStartIndex);
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var obj = new ContentNode(ContentNodeKind.Object, line, path);
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    string name = reader.GetString()!;
                    int nameLine = lines.LineOf(reader.TokenStartIndex);
                    string memberPath = path.Length == 0 ? name : path + "." + name;
                    if (obj.Member(name) is not null)
                    {
                        throw new GameContentException(file, nameLine, $"{memberPath} is given twice");
                    }
                    // Steps from the member name to its value, where the recursive call must
                    // start.
                    reader.Read();
                    obj.Members.Add(new(name, ReadValue(ref reader, file, lines, memberPath)));
                }
                return obj;
            case JsonTokenType.StartArray:
                var array = new ContentNode(ContentNodeKind.Array, line, path);
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                {
                    // The count is taken before the add, so it is the new element's index: the
                    // first under "damageLine" gets "damageLine[0]".
                    array.Items.Add(ReadValue(ref reader, file, lines, $"{path}[{array.Items.Count}]"));
                }
                return array;
            case JsonTokenType.String:
                return new ContentNode(ContentNodeKind.String, line, path, reader.GetString()!);
            case JsonTokenType.Number:
                // Keeps the digits as written, so nothing is rounded or overflows here.
                return new ContentNode(ContentNodeKind.Number, line, path, Encoding.UTF8.GetString(reader.ValueSpan));
            case JsonTokenType.True:
                return new ContentNode(ContentNodeKind.True, line, path);
            case JsonTokenType.False:
                return new ContentNode(ContentNodeKind.False, line, path);
            default:
                return new ContentNode(ContentNodeKind.Null, line, path);
        }
    }

    private static string FirstSentence(string message)
    {
        // Cuts off the position that the JSON library appends to its message, since the exception
        // states the line itself.
        int end = message.IndexOf(" LineNumber", StringComparison.Ordinal);
        return (end > 0 ? message[..end] : message).Trim();
    }

    /// <summary>Byte offsets of line starts, to turn a token's offset into its line.</summary>
    private sealed class LineIndex
    {
        private readonly List<long> newlines = [];

        public LineIndex(ReadOnlySpan<byte> body)
        {
            for (int i = 0; i < body.Length; i++)
            {
                if (body[i] == (byte)'\n')
                {
                    newlines.Add(i);
                }
            }
        }

        public int LineOf(long offset)
        {
            int index = newlines.BinarySearch(offset);
            return (index >= 0 ? index : ~index) + 1;
        }
    }
}
