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

    /// <summary>Hands what piled up to the stream once it is large; <paramref name="writer"/> is the one writing now.</summary>
    public static void FlushIfLarge(Utf8JsonWriter writer)
    {
        if (writer.BytesPending >= FlushAt)
        {
            writer.Flush();
        }
    }

    public void Flush() => Indented.Flush();

    public void Dispose()
    {
        Indented.Dispose();
        compact.Dispose();
    }
}
