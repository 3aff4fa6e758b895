/*
 * Builds two JSON documents in memory that differ in mark, length and sign of numbers, so a
 * mixture of both can be told from either.
 */
using System.Text.Json;

namespace Wanderer.SaveWriter;

/// <summary>The two documents the writer alternates between: large, of different lengths, each telling which it is.</summary>
public static class SaveDocuments
{
    public static readonly string[] Marks = ["A", "B"];

    public static byte[] Of(string mark)
    {
        // Any mark other than "A" gets the shorter, negative form.
        int length = mark == "A" ? 120_000 : 90_000;
        using var bytes = new MemoryStream();
        using (var writer = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteString("mark", mark);
            writer.WriteStartArray("numbers");
            for (int i = 0; i < length; i++)
            {
                writer.WriteNumberValue(mark == "A" ? i : -i);
            }
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        // Read after the writer is disposed, since that flushes its last bytes into the stream.
        return bytes.ToArray();
    }
}
