using System.Buffers.Text;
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
        JsonWriterOptions options = Indented.Options;
        ReadOnlySpan<byte> newLine = options.NewLine == "\n" ? "\n"u8 : "\r\n"u8;
        int outer = Indented.CurrentDepth * options.IndentSize;
        int inner = outer + options.IndentSize;
        ReadOnlySpan<byte> first = numberName.EncodedUtf8Bytes;
        ReadOnlySpan<byte> second = arrayName.EncodedUtf8Bytes;
        int length = (3 * newLine.Length) + (2 * outer) + (2 * inner) + first.Length + second.Length + 16 + MaxIntDigits;
        Span<byte> bytes = length <= 1024 ? stackalloc byte[length] : new byte[length];
        int at = 0;
        Put(bytes, ref at, newLine);
        Indent(bytes, ref at, outer, options.IndentCharacter);
        Put(bytes, ref at, "{"u8);
        Put(bytes, ref at, newLine);
        Indent(bytes, ref at, inner, options.IndentCharacter);
        Put(bytes, ref at, "\""u8);
        Put(bytes, ref at, first);
        Put(bytes, ref at, "\": "u8);
        Utf8Formatter.TryFormat(number, bytes[at..], out int digits);
        at += digits;
        Put(bytes, ref at, ","u8);
        Put(bytes, ref at, newLine);
        Indent(bytes, ref at, inner, options.IndentCharacter);
        Put(bytes, ref at, "\""u8);
        Put(bytes, ref at, second);
        Put(bytes, ref at, "\": []"u8);
        Put(bytes, ref at, newLine);
        Indent(bytes, ref at, outer, options.IndentCharacter);
        Put(bytes, ref at, "}"u8);
        Indented.WriteRawValue(bytes[..at], skipInputValidation: true);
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

    private static void Put(Span<byte> to, ref int at, ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(to[at..]);
        at += bytes.Length;
    }

    private static void Indent(Span<byte> to, ref int at, int width, char indent)
    {
        to.Slice(at, width).Fill((byte)indent);
        at += width;
    }

    public void Dispose()
    {
        Indented.Dispose();
        compact.Dispose();
    }
}
