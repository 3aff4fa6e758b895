using System.Buffers.Binary;

namespace Wanderer.Desktop.Fonts;

/// <summary>
/// Reads font files in the sfnt layout (.ttf, .otf) and collections of them (.ttc). A collection keeps
/// several faces in one file with table offsets counted from the start of the file; the font loader
/// wants one face, so <see cref="ExtractFace"/> copies a face's tables into a standalone file with its
/// own table directory.
/// </summary>
public static class TrueTypeCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"

    private const int DirectoryHeaderSize = 12;

    private const int TableRecordSize = 16;

    public static bool IsCollection(ReadOnlySpan<byte> file) => file.Length >= 4 && ReadUInt32(file, 0) == CollectionTag;

    /// <summary>The number of faces: that of the collection, or 1 for a single font.</summary>
    public static int FaceCount(ReadOnlySpan<byte> file)
    {
        if (!IsCollection(file))
        {
            return 1;
        }
        Require(file, 0, 12, "collection header");
        return checked((int)ReadUInt32(file, 8));
    }

    /// <summary>
    /// The face <paramref name="index"/> as a standalone font file. A single font comes back as it is
    /// (index 0 only). A damaged file raises <see cref="InvalidDataException"/>; nothing is read out of bounds.
    /// </summary>
    public static byte[] ExtractFace(byte[] file, int index)
    {
        int faces = FaceCount(file);
        if (index < 0 || index >= faces)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"font has {faces} face(s), no face {index}");
        }
        if (!IsCollection(file))
        {
            return file;
        }
        Require(file, 12, 4L * faces, "collection offsets");
        int directory = checked((int)ReadUInt32(file, 12 + (4 * index)));
        Require(file, directory, DirectoryHeaderSize, "face directory");
        int tableCount = ReadUInt16(file, directory + 4);
        Require(file, directory + DirectoryHeaderSize, (long)tableCount * TableRecordSize, "table records");

        var records = new (uint Tag, uint Checksum, int Offset, int Length)[tableCount];
        long size = DirectoryHeaderSize + ((long)tableCount * TableRecordSize);
        for (int t = 0; t < tableCount; t++)
        {
            int at = directory + DirectoryHeaderSize + (t * TableRecordSize);
            uint offset = ReadUInt32(file, at + 8);
            uint length = ReadUInt32(file, at + 12);
            Require(file, offset, length, "table " + TagText(ReadUInt32(file, at)));
            records[t] = (ReadUInt32(file, at), ReadUInt32(file, at + 4), (int)offset, (int)length);
            size += Padded(length);
        }

        var face = new byte[checked((int)size)];
        // The directory header (version, table count, search fields) stays as the collection wrote it.
        file.AsSpan(directory, DirectoryHeaderSize).CopyTo(face);
        int next = DirectoryHeaderSize + (tableCount * TableRecordSize);
        for (int t = 0; t < tableCount; t++)
        {
            (uint tag, uint checksum, int offset, int length) = records[t];
            Span<byte> record = face.AsSpan(DirectoryHeaderSize + (t * TableRecordSize), TableRecordSize);
            BinaryPrimitives.WriteUInt32BigEndian(record, tag);
            BinaryPrimitives.WriteUInt32BigEndian(record[4..], checksum);
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)next);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)length);
            file.AsSpan(offset, length).CopyTo(face.AsSpan(next));
            // Tables start on four-byte boundaries; the padding stays zero.
            next += (int)Padded((uint)length);
        }
        return face;
    }

    /// <summary>The tags of a single font's tables, in directory order.</summary>
    public static IReadOnlyList<string> TableTags(ReadOnlySpan<byte> font)
    {
        Require(font, 0, DirectoryHeaderSize, "font directory");
        int count = ReadUInt16(font, 4);
        Require(font, DirectoryHeaderSize, (long)count * TableRecordSize, "table records");
        var tags = new string[count];
        for (int t = 0; t < count; t++)
        {
            tags[t] = TagText(ReadUInt32(font, DirectoryHeaderSize + (t * TableRecordSize)));
        }
        return tags;
    }

    /// <summary>Finds a table of a single font; false when the font has none.</summary>
    public static bool TryFindTable(ReadOnlySpan<byte> font, string tag, out int offset, out int length)
    {
        offset = length = 0;
        IReadOnlyList<string> tags = TableTags(font);
        for (int t = 0; t < tags.Count; t++)
        {
            if (tags[t] != tag)
            {
                continue;
            }
            int at = DirectoryHeaderSize + (t * TableRecordSize);
            uint o = ReadUInt32(font, at + 8);
            uint l = ReadUInt32(font, at + 12);
            Require(font, o, l, "table " + tag);
            (offset, length) = ((int)o, (int)l);
            return true;
        }
        return false;
    }

    internal static uint ReadUInt32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);

    internal static ushort ReadUInt16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    internal static void Require(ReadOnlySpan<byte> data, long offset, long length, string what)
    {
        if (offset < 0 || length < 0 || offset + length > data.Length)
        {
            throw new InvalidDataException($"font file is cut short or damaged ({what} out of bounds)");
        }
    }

    private static long Padded(uint length) => (length + 3L) & ~3L;

    private static string TagText(uint tag) =>
        new([(char)(tag >> 24), (char)((tag >> 16) & 0xFF), (char)((tag >> 8) & 0xFF), (char)(tag & 0xFF)]);
}
