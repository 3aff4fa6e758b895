using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wanderer.Game.Players;

/// <summary>
/// Parses and formats save documents. Both directions walk the tree with an explicit stack, so a deep
/// explored tree is bounded by memory and not by the call stack. Indentation stops at a fixed depth:
/// deeper parts are written compactly, otherwise a long chain of areas would grow the text quadratically.
/// </summary>
public static class JsonText
{
    public const int IndentedDepth = 64;

    private static readonly JsonReaderOptions ReadOptions = new() { MaxDepth = int.MaxValue };

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The object the text holds; anything else (not JSON, not an object, trailing text) is unreadable.</summary>
    public static JsonObject ParseObject(string text)
    {
        byte[] bytes;
        try
        {
            bytes = Utf8.GetBytes(text);
        }
        catch (EncoderFallbackException e)
        {
            throw new UnreadableSaveException("not text: " + e.Message);
        }
        try
        {
            return Parse(bytes) as JsonObject ?? throw new UnreadableSaveException("the document is not a JSON object");
        }
        catch (JsonException e)
        {
            throw new UnreadableSaveException("not JSON: " + e.Message);
        }
    }

    public static string Format(JsonNode root, bool indented = true)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions(indented)))
        {
            Write(writer, root, indented);
        }
        return Utf8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Builds the tree bottom-up: a container joins its parent only once it is complete, because joining
    /// checks the new parent's ancestors and would make a deep chain quadratic. Integers become int values
    /// (long when they do not fit), other numbers single-precision floats, parsed straight from the text.
    /// </summary>
    private static JsonNode? Parse(byte[] utf8)
    {
        var reader = new Utf8JsonReader(utf8, ReadOptions);
        var open = new Stack<(JsonNode Container, string? Name)>();
        string? name = null;
        JsonNode? root = null;
        bool done = false;
        while (reader.Read())
        {
            if (done)
            {
                throw new UnreadableSaveException("text after the document");
            }
            JsonNode? value;
            switch (reader.TokenType)
            {
                case JsonTokenType.PropertyName:
                    name = reader.GetString();
                    continue;
                case JsonTokenType.StartObject:
                case JsonTokenType.StartArray:
                    open.Push((reader.TokenType == JsonTokenType.StartObject ? new JsonObject() : new JsonArray(), name));
                    name = null;
                    continue;
                case JsonTokenType.EndObject:
                case JsonTokenType.EndArray:
                    (value, name) = open.Pop();
                    break;
                case JsonTokenType.String:
                    value = JsonValue.Create(reader.GetString());
                    break;
                case JsonTokenType.Number:
                    value = Number(ref reader);
                    break;
                case JsonTokenType.True:
                case JsonTokenType.False:
                    value = JsonValue.Create(reader.GetBoolean());
                    break;
                default:
                    value = null;
                    break;
            }
            if (open.Count == 0)
            {
                root = value;
                done = true;
                continue;
            }
            switch (open.Peek().Container)
            {
                case JsonObject obj:
                    obj[name!] = value;
                    break;
                case JsonArray array:
                    array.Add(value);
                    break;
            }
            name = null;
        }
        return root;
    }

    private static JsonValue Number(ref Utf8JsonReader reader)
    {
        if (reader.TryGetInt32(out int small))
        {
            return JsonValue.Create(small);
        }
        if (reader.TryGetInt64(out long large))
        {
            return JsonValue.Create(large);
        }
        return reader.TryGetSingle(out float number) && float.IsFinite(number)
            ? JsonValue.Create(number)
            : throw new UnreadableSaveException("a number out of range");
    }

    private static JsonWriterOptions WriterOptions(bool indented) => new() { Indented = indented, MaxDepth = int.MaxValue };

    private static void Write(Utf8JsonWriter writer, JsonNode? root, bool indented)
    {
        var open = new Stack<Frame>();
        WriteValue(writer, root, open, indented);
        while (open.Count > 0)
        {
            Frame top = open.Pop();
            JsonNode? value;
            switch (top.Container)
            {
                case JsonObject obj when top.Next < obj.Count:
                    KeyValuePair<string, JsonNode?> member = obj.GetAt(top.Next);
                    writer.WritePropertyName(member.Key);
                    value = member.Value;
                    break;
                case JsonArray array when top.Next < array.Count:
                    value = array[top.Next];
                    break;
                case JsonObject:
                    writer.WriteEndObject();
                    continue;
                default:
                    writer.WriteEndArray();
                    continue;
            }
            open.Push(top with { Next = top.Next + 1 });
            WriteValue(writer, value, open, indented);
        }
    }

    /// <summary>Writes a leaf at once; opens a container and leaves its members to the caller's loop.</summary>
    private static void WriteValue(Utf8JsonWriter writer, JsonNode? node, Stack<Frame> open, bool indented)
    {
        if (node is JsonObject or JsonArray && indented && open.Count >= IndentedDepth)
        {
            writer.WriteRawValue(Format(node, indented: false), skipInputValidation: true);
            return;
        }
        switch (node)
        {
            case null:
                writer.WriteNullValue();
                break;
            case JsonObject:
                writer.WriteStartObject();
                open.Push(new Frame(node, 0));
                break;
            case JsonArray:
                writer.WriteStartArray();
                open.Push(new Frame(node, 0));
                break;
            default:
                node.WriteTo(writer);
                break;
        }
    }

    /// <summary>An open container and the position of its next member.</summary>
    private readonly record struct Frame(JsonNode Container, int Next);
}
