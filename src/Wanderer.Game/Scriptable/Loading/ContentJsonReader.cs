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
            body = body[3..];
        }
        var lines = new LineCounter(bytes, bytes.Length - body.Length);
        var reader = new Utf8JsonReader(body, Options);
        try
        {
            if (!reader.Read())
            {
                throw new GameContentException(file, 0, "the file is empty");
            }
            ContentNode root = ReadValue(ref reader, file, lines, null, null, 0);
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

    /// <summary>The value at the reader, standing in <paramref name="parent"/> as its member <paramref name="name"/> or its element <paramref name="index"/>.</summary>
    private static ContentNode ReadValue(ref Utf8JsonReader reader, string file, LineCounter lines, ContentNode? parent, string? name, int index)
    {
        int line = lines.LineOf(reader.TokenStartIndex);
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var obj = new ContentNode(ContentNodeKind.Object, line, parent, name, index);
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    string member = reader.GetString()!;
                    int memberLine = lines.LineOf(reader.TokenStartIndex);
                    if (obj.Member(member) is { } given)
                    {
                        throw new GameContentException(file, memberLine, $"{given.Path} is given twice");
                    }
                    reader.Read();
                    obj.Members.Add(new(member, ReadValue(ref reader, file, lines, obj, member, 0)));
                }
                return obj;
            case JsonTokenType.StartArray:
                var array = new ContentNode(ContentNodeKind.Array, line, parent, name, index);
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                {
                    array.Items.Add(ReadValue(ref reader, file, lines, array, null, array.Items.Count));
                }
                return array;
            case JsonTokenType.String:
                return new ContentNode(ContentNodeKind.String, line, parent, name, index, reader.GetString()!);
            case JsonTokenType.Number:
                return new ContentNode(ContentNodeKind.Number, line, parent, name, index, Encoding.UTF8.GetString(reader.ValueSpan));
            case JsonTokenType.True:
                return new ContentNode(ContentNodeKind.True, line, parent, name, index);
            case JsonTokenType.False:
                return new ContentNode(ContentNodeKind.False, line, parent, name, index);
            default:
                return new ContentNode(ContentNodeKind.Null, line, parent, name, index);
        }
    }

    private static string FirstSentence(string message)
    {
        // Cuts off the position that the JSON library appends to its message, since the exception
        // states the line itself.
        int end = message.IndexOf(" LineNumber", StringComparison.Ordinal);
        return (end > 0 ? message[..end] : message).Trim();
    }

    /// <summary>
    /// Turns a token's offset into its line by counting the line breaks before it. The reader asks in the order of the
    /// file, so each count goes on from the last one and the file is read through once.
    /// </summary>
    private sealed class LineCounter(byte[] bytes, int bodyStart)
    {
        private long counted;
        private int line = 1;

        public int LineOf(long offset)
        {
            if (offset < counted)
            {
                (counted, line) = (0, 1);
            }
            for (long i = counted; i < offset; i++)
            {
                if (bytes[bodyStart + i] == (byte)'\n')
                {
                    line++;
                }
            }
            counted = offset;
            return line;
        }
    }
}
