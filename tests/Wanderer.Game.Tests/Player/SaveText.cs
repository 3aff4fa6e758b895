/*
 * Carries save documents between bytes, text and JSON trees, so that tests can compare, damage and
 * reread them.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Wanderer.Game.Players;

namespace Wanderer.Game.Tests.Players;

/// <summary>Save documents as text for tests: written, parsed into a tree to look at or to damage, read back.</summary>
internal static class SaveText
{
    /// <summary>
    /// The depth limit is raised far above the serializer's default of 64, so a deeply nested
    /// explored tree can still be formatted.
    /// </summary>
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, MaxDepth = 100_000 };

    public static string Of(PlayerMem mem) => Encoding.UTF8.GetString(new StorePlayer(mem).SavePlayer());

    public static string Of(Action<SaveJsonWriter> write)
    {
        using var bytes = new MemoryStream();
        using (var output = new SaveJsonWriter(bytes))
        {
            write(output);
            // Flushing and closing the writer come before the bytes are taken, or the end of the
            // text could be missing.
            output.Flush();
        }
        return Encoding.UTF8.GetString(bytes.ToArray());
    }

    public static JsonObject Tree(string text) =>
        JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { MaxDepth = 100_000 }) as JsonObject ?? throw new InvalidOperationException("the document is not an object");

    public static string Format(JsonNode node) => node.ToJsonString(Indented);
}
