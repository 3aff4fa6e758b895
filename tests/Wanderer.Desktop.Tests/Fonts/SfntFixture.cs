using System.Buffers.Binary;

namespace Wanderer.Desktop.Tests.Fonts;

/// <summary>Builds tiny font files by hand: a character map for a range of characters and tables of filler bytes.</summary>
internal static class SfntFixture
{
    /// <summary>A format 4 character map that gives every character from <paramref name="first"/> to <paramref name="last"/> a glyph.</summary>
    public static byte[] Cmap(char first, char last)
    {
        // Two segments: the range, and the 0xFFFF terminator every format 4 map ends with.
        ushort[] ends = [last, 0xFFFF];
        ushort[] starts = [first, 0xFFFF];
        ushort[] deltas = [(ushort)(1 - first), 1];
        int segmentBytes = 2 * ends.Length;
        int subLength = 14 + (4 * segmentBytes) + 2;
        var table = new byte[4 + 8 + subLength];
        Span<byte> t = table;
        BinaryPrimitives.WriteUInt16BigEndian(t[2..], 1);
        BinaryPrimitives.WriteUInt16BigEndian(t[4..], 3);
        BinaryPrimitives.WriteUInt16BigEndian(t[6..], 1);
        BinaryPrimitives.WriteUInt32BigEndian(t[8..], 12);
        Span<byte> sub = t[12..];
        BinaryPrimitives.WriteUInt16BigEndian(sub, 4);
        BinaryPrimitives.WriteUInt16BigEndian(sub[2..], (ushort)subLength);
        BinaryPrimitives.WriteUInt16BigEndian(sub[6..], (ushort)segmentBytes);
        for (int s = 0; s < ends.Length; s++)
        {
            BinaryPrimitives.WriteUInt16BigEndian(sub[(14 + (2 * s))..], ends[s]);
            BinaryPrimitives.WriteUInt16BigEndian(sub[(16 + segmentBytes + (2 * s))..], starts[s]);
            BinaryPrimitives.WriteUInt16BigEndian(sub[(16 + (2 * segmentBytes) + (2 * s))..], deltas[s]);
        }
        return table;
    }

    /// <summary>A 'head' table with the em size, the only field the metrics read.</summary>
    public static byte[] Head(ushort unitsPerEm)
    {
        var table = new byte[54];
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(18), unitsPerEm);
        return table;
    }

    /// <summary>An 'hhea' table: ascender, descender, line gap and how many glyphs have their own advance.</summary>
    public static byte[] Hhea(short ascender, short descender, short lineGap, ushort longMetrics)
    {
        var table = new byte[36];
        BinaryPrimitives.WriteInt16BigEndian(table.AsSpan(4), ascender);
        BinaryPrimitives.WriteInt16BigEndian(table.AsSpan(6), descender);
        BinaryPrimitives.WriteInt16BigEndian(table.AsSpan(8), lineGap);
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(34), longMetrics);
        return table;
    }

    /// <summary>An 'hmtx' table with these advances (side bearings zero).</summary>
    public static byte[] Hmtx(params ushort[] advances)
    {
        var table = new byte[advances.Length * 4];
        for (int i = 0; i < advances.Length; i++)
        {
            BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(i * 4), advances[i]);
        }
        return table;
    }

    public static byte[] Filler(int length, byte value) => Enumerable.Repeat(value, length).ToArray();

    /// <summary>A collection whose faces list their tables by tag; table bodies follow all directories, unaligned where the lengths are odd.</summary>
    public static byte[] Collection(params (string Tag, byte[] Body)[][] faces)
    {
        var bodies = new List<byte[]>();
        int directories = 12 + (4 * faces.Length) + faces.Sum(f => 12 + (16 * f.Length));
        var file = new List<byte>();
        var header = new byte[12 + (4 * faces.Length)];
        "ttcf"u8.CopyTo(header);
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(4), 1);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(8), (uint)faces.Length);
        int directory = header.Length;
        int body = directories;
        var dirBytes = new List<byte>();
        for (int f = 0; f < faces.Length; f++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(12 + (4 * f)), (uint)directory);
            var dir = new byte[12 + (16 * faces[f].Length)];
            BinaryPrimitives.WriteUInt32BigEndian(dir, 0x00010000);
            BinaryPrimitives.WriteUInt16BigEndian(dir.AsSpan(4), (ushort)faces[f].Length);
            for (int t = 0; t < faces[f].Length; t++)
            {
                Span<byte> record = dir.AsSpan(12 + (16 * t));
                System.Text.Encoding.ASCII.GetBytes(faces[f][t].Tag).CopyTo(record);
                BinaryPrimitives.WriteUInt32BigEndian(record[4..], (uint)(0x1000 + t));
                BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)body);
                BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)faces[f][t].Body.Length);
                bodies.Add(faces[f][t].Body);
                body += faces[f][t].Body.Length;
            }
            dirBytes.AddRange(dir);
            directory += dir.Length;
        }
        file.AddRange(header);
        file.AddRange(dirBytes);
        foreach (byte[] b in bodies)
        {
            file.AddRange(b);
        }
        return file.ToArray();
    }
}
