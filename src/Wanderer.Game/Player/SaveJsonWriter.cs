using System.Buffers.Text;
using System.Text;
using System.Text.Json;

namespace Wanderer.Game.Players;

/// <summary>
/// Writes a save document straight onto a stream, indented. Indentation stops at a fixed depth: a node
/// of the explored tree below it is written compactly, otherwise a long chain of areas would grow the
/// file quadratically. Pending bytes go to the stream as they pile up, so no whole document is held;
/// one writer serves save after save with the same buffers, so a save allocates next to nothing.
/// </summary>
public sealed class SaveJsonWriter : IDisposable
{
    public const int IndentedDepth = 64;

    // Large enough that the file takes few writes; the buffer is allocated once, since the writer is kept.
    private const int FlushAt = 1 << 18;

    // "-2147483648"
    private const int MaxIntDigits = 11;

    private readonly Utf8JsonWriter compact;

    // The bytes around the number of a leaf of the explored tree, by depth, for the names they were made with.
    private readonly List<(byte[] Before, byte[] After)?> leafParts = [];
    private (JsonEncodedText Number, JsonEncodedText Array) leafNames;

    public SaveJsonWriter(Stream stream)
    {
        Indented = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, MaxDepth = int.MaxValue });
        // It writes the inside of an object whose brace the indented writer already put down, so it cannot check the structure.
        compact = new Utf8JsonWriter(stream, new JsonWriterOptions { MaxDepth = int.MaxValue, SkipValidation = true });
    }

    /// <summary>Writes the next document onto <paramref name="stream"/>, keeping the buffers of the last.</summary>
    public void Reset(Stream stream)
    {
        Indented.Reset(stream);
        compact.Reset(stream);
    }

    /// <summary>The writer of everything above the fixed depth.</summary>
    public Utf8JsonWriter Indented { get; }

    /// <summary>Whether an object started now would be written compactly.</summary>
    public bool AtCompactDepth => Indented.CurrentDepth >= IndentedDepth;

    /// <summary>
    /// Starts an object below the fixed depth: the indented writer puts down its separator and brace,
    /// the compact writer everything inside, until <see cref="EndCompactObject"/>.
    /// </summary>
    public Utf8JsonWriter StartCompactObject()
    {
        Indented.WriteRawValue("{"u8, skipInputValidation: true);
        Indented.Flush();
        return compact;
    }

    public void EndCompactObject()
    {
        compact.WriteEndObject();
        compact.Flush();
        compact.Reset();
    }

    /// <summary>
    /// Writes, as the next element of the indented writer's array, an object of a number and an empty array, byte
    /// for byte as its calls would lay it out, but at once: the leaves of the explored tree are most of a large save.
    /// </summary>
    public void WriteNumberAndEmptyArray(JsonEncodedText numberName, int number, JsonEncodedText arrayName)
    {
        (byte[] before, byte[] after) = LeafParts(numberName, arrayName, Indented.CurrentDepth);
        Span<byte> bytes = stackalloc byte[before.Length + MaxIntDigits + after.Length];
        before.CopyTo(bytes);
        Utf8Formatter.TryFormat(number, bytes[before.Length..], out int digits);
        after.CopyTo(bytes[(before.Length + digits)..]);
        Indented.WriteRawValue(bytes[..(before.Length + digits + after.Length)], skipInputValidation: true);
    }

    /// <summary>Hands what piled up to the stream once it is large; <paramref name="writer"/> is the one writing now.</summary>
    public static void FlushIfLarge(Utf8JsonWriter writer)
    {
        if (writer.BytesPending >= FlushAt)
        {
            writer.Flush();
        }
    }

    public void Flush() => Indented.Flush();

    /// <summary>What goes before and after the number of such an object at this depth: its line breaks, indents and names.</summary>
    private (byte[] Before, byte[] After) LeafParts(JsonEncodedText numberName, JsonEncodedText arrayName, int depth)
    {
        if (!leafNames.Equals((numberName, arrayName)))
        {
            leafNames = (numberName, arrayName);
            leafParts.Clear();
        }
        while (leafParts.Count <= depth)
        {
            leafParts.Add(null);
        }
        if (leafParts[depth] is { } parts)
        {
            return parts;
        }
        JsonWriterOptions options = Indented.Options;
        byte[] outer = Encoding.UTF8.GetBytes(options.NewLine + new string(options.IndentCharacter, depth * options.IndentSize));
        byte[] inner = Encoding.UTF8.GetBytes(options.NewLine + new string(options.IndentCharacter, (depth + 1) * options.IndentSize));
        byte[] before = [.. outer, .. "{"u8, .. inner, .. "\""u8, .. numberName.EncodedUtf8Bytes, .. "\": "u8];
        byte[] after = [.. ","u8, .. inner, .. "\""u8, .. arrayName.EncodedUtf8Bytes, .. "\": []"u8, .. outer, .. "}"u8];
        leafParts[depth] = (before, after);
        return (before, after);
    }

    public void Dispose()
    {
        Indented.Dispose();
        compact.Dispose();
    }
}
