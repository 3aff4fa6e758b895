/*
 * Walks the section headers of a library image held in memory, and for each full symbol table
 * pairs its entries with the string section that holds their names. Section fetches one header by
 * index, and Slice turns a header into the bytes it describes; both answer with an empty span when
 * the range does not fit the file. A file of another format, or one stripped of its full table,
 * therefore gives an empty dictionary, and callers must check which names came back.
 */
using System.Buffers.Binary;
using System.Text;

namespace Wanderer.Desktop.Input;

/// <summary>
/// Reads the offsets of named functions from the full symbol table of a 64-bit little-endian ELF shared
/// library, including the ones it keeps to itself and does not export.
/// </summary>
internal static class ElfSymbols
{
    /// <summary>
    /// The section type of the full table; the dynamic table, which lists only symbols visible to
    /// the linker, has type 11 and is passed over.
    /// </summary>
    private const uint SymbolTable = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>The offset of each of <paramref name="names"/> found in the file; a name not there is left out.</summary>
    public static Dictionary<string, ulong> Find(byte[] file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        ReadOnlySpan<byte> elf = file;
        // "\x7fELF", 64-bit, little-endian.
        if (elf.Length < 64 || !elf[..4].SequenceEqual("\u007fELF"u8) || elf[4] != 2 || elf[5] != 1)
        {
            return found;
        }
        long sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        for (int s = 0; s < count; s++)
        {
            ReadOnlySpan<byte> header = Section(elf, sections, s);
            if (header.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable)
            {
                continue;
            }
            // Byte 40 of a symbol table's header holds the index of its string section.
            ReadOnlySpan<byte> strings = Section(elf, sections, (int)BinaryPrimitives.ReadUInt32LittleEndian(header[40..]));
            if (strings.IsEmpty)
            {
                continue;
            }
            ReadOnlySpan<byte> symbols = Slice(elf, header);
            ReadOnlySpan<byte> names2 = Slice(elf, strings);
            // A trailing partial entry is ignored: 50 bytes give entries at 0 and 24 only.
            for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                ReadOnlySpan<byte> symbol = symbols.Slice(at, SymbolSize);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                // Value 0 is typical of symbols imported from elsewhere; name offset 0 means
                // unnamed.
                if (value == 0 || nameAt <= 0 || nameAt >= names2.Length)
                {
                    continue;
                }
                ReadOnlySpan<byte> rest = names2[nameAt..];
                int end = rest.IndexOf((byte)0);
                string name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
                if (names.Contains(name))
                {
                    // Local names may repeat; the last entry wins.
                    found[name] = value;
                }
            }
        }
        return found;
    }

    private static ReadOnlySpan<byte> Section(ReadOnlySpan<byte> elf, long table, int index)
    {
        // Computed as long so the bounds check precedes the narrowing to int: table 1000, index 3
        // gives 1192.
        long at = table + ((long)index * SectionHeaderSize);
        return index < 0 || at < 0 || at + SectionHeaderSize > elf.Length ? default : elf.Slice((int)at, SectionHeaderSize);
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> elf, ReadOnlySpan<byte> header)
    {
        ulong offset = BinaryPrimitives.ReadUInt64LittleEndian(header[24..]);
        ulong size = BinaryPrimitives.ReadUInt64LittleEndian(header[32..]);
        return offset + size > (ulong)elf.Length ? default : elf.Slice((int)offset, (int)size);
    }
}
