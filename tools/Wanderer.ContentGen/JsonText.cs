using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wanderer.ContentGen;

/// <summary>
/// Writes records the way people read them in a diff: one member a line, but short flat things (a damage
/// line, a drop, a list of keys) on one line. Texts keep their Chinese characters instead of escapes.
/// </summary>
public static class JsonText
{
    private const int InlineWidth = 100;

    private static readonly JsonSerializerOptions ValueOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(JsonNode node)
    {
        var text = new StringBuilder();
        Append(text, node, 0);
        text.Append('\n');
        return text.ToString();
    }

    private static void Append(StringBuilder text, JsonNode? node, int indent)
    {
        string? inline = Inline(node);
        if (inline is not null && inline.Length + indent <= InlineWidth)
        {
            text.Append(inline);
            return;
        }
        string pad = new(' ', indent + 2);
        switch (node)
        {
            case JsonObject obj:
                text.Append("{\n");
                int m = 0;
                foreach ((string name, JsonNode? value) in obj)
                {
                    text.Append(pad).Append(Value(JsonValue.Create(name))).Append(": ");
                    Append(text, value, indent + 2);
                    text.Append(++m < obj.Count ? ",\n" : "\n");
                }
                text.Append(' ', indent).Append('}');
                break;
            case JsonArray array:
                text.Append("[\n");
                for (int i = 0; i < array.Count; i++)
                {
                    text.Append(pad);
                    Append(text, array[i], indent + 2);
                    text.Append(i + 1 < array.Count ? ",\n" : "\n");
                }
                text.Append(' ', indent).Append(']');
                break;
            default:
                text.Append(Value(node));
                break;
        }
    }

    /// <summary>The one-line form of a value, an array of values, or an object of such; null for deeper things.</summary>
    private static string? Inline(JsonNode? node) => node switch
    {
        JsonObject obj when obj.Count == 0 => "{}",
        JsonObject obj when obj.All(p => Flat(p.Value)) =>
            "{" + string.Join(", ", obj.Select(p => Value(JsonValue.Create(p.Key)) + ": " + Inline(p.Value))) + "}",
        JsonArray array when array.All(v => v is JsonValue) => "[" + string.Join(", ", array.Select(Value)) + "]",
        JsonArray => null,
        JsonObject => null,
        _ => Value(node),
    };

    private static bool Flat(JsonNode? node) => node is JsonValue || (node is JsonArray array && array.All(v => v is JsonValue));

    private static string Value(JsonNode? node) => node is null ? "null" : node.ToJsonString(ValueOptions);
}
