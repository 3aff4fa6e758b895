using System.Text.Json.Nodes;

namespace Wanderer.Game.Players;

/// <summary>
/// Typed access to the members of a save document. A member that is missing or of the wrong kind makes
/// the whole document unreadable instead of slipping a default into the memory.
/// </summary>
internal static class SaveJson
{
    public static bool Has(JsonObject obj, string key) => obj.TryGetPropertyValue(key, out JsonNode? node) && node is not null;

    public static int Int(JsonObject obj, string key) => Int(Member(obj, key), key);

    public static float Float(JsonObject obj, string key) => Float(Member(obj, key), key);

    public static JsonArray Array(JsonObject obj, string key) =>
        Member(obj, key) as JsonArray ?? throw Wrong(key, "an array");

    public static JsonObject Object(JsonObject obj, string key) =>
        Member(obj, key) as JsonObject ?? throw Wrong(key, "an object");

    public static int Int(JsonNode? node, string where) =>
        node is JsonValue value && value.TryGetValue(out int result) ? result : throw Wrong(where, "an integer");

    /// <summary>A float field whose value is whole is written without a fraction and comes back as an integer.</summary>
    public static float Float(JsonNode? node, string where)
    {
        if (node is JsonValue value)
        {
            if (value.TryGetValue(out float number) && float.IsFinite(number))
            {
                return number;
            }
            if (value.TryGetValue(out int whole))
            {
                return whole;
            }
            if (value.TryGetValue(out long large))
            {
                return large;
            }
        }
        throw Wrong(where, "a number");
    }

    public static JsonObject Object(JsonNode? node, string where) => node as JsonObject ?? throw Wrong(where, "an object");

    public static JsonArray Array(JsonNode? node, string where) => node as JsonArray ?? throw Wrong(where, "an array");

    public static List<int> Ints(JsonArray array, string where)
    {
        var list = new List<int>(array.Count);
        foreach (JsonNode? element in array)
        {
            list.Add(Int(element, where));
        }
        return list;
    }

    public static JsonArray IntArray(IEnumerable<int> values)
    {
        var array = new JsonArray();
        foreach (int value in values)
        {
            array.Add(value);
        }
        return array;
    }

    private static JsonNode Member(JsonObject obj, string key) =>
        obj.TryGetPropertyValue(key, out JsonNode? node) && node is not null ? node : throw new UnreadableSaveException($"\"{key}\" is missing");

    private static UnreadableSaveException Wrong(string key, string kind) => new($"\"{key}\" is not {kind}");
}
