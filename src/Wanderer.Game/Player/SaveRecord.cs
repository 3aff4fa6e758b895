using System.Collections.Immutable;
using System.Text.Json;

namespace Wanderer.Game.Players;

/// <summary>
/// A saved record's writer and reader, both driven by one table of its members. The writer puts them
/// down in the table's order; the reader takes them in any order, refuses one given twice and a
/// required one missing, and passes over names it does not know.
/// </summary>
internal sealed class SaveRecord<T, TDraft>
{
    // The members met are kept as bits of one number.
    private const int MaxRead = 64;

    private readonly ImmutableArray<SaveField<T, TDraft>> written;
    private readonly ImmutableArray<SaveField<T, TDraft>> read;
    private readonly ulong required;
    private readonly ulong defaulted;

    public SaveRecord(params ReadOnlySpan<SaveField<T, TDraft>> fields)
    {
        written = [.. Which(fields, f => f.Write is not null)];
        read = [.. Which(fields, f => f.Read is not null)];
        if (read.Length > MaxRead)
        {
            throw new ArgumentException($"a record reads at most {MaxRead} members", nameof(fields));
        }
        for (int i = 0; i < read.Length; i++)
        {
            required |= read[i].Required ? 1UL << i : 0;
            defaulted |= read[i].Absent is not null ? 1UL << i : 0;
        }
    }

    /// <summary>The members it reads, for a layout that reads them among another record's.</summary>
    public ImmutableArray<SaveField<T, TDraft>> ReadFields => read;

    public void Write(SaveJsonWriter output, T value)
    {
        Utf8JsonWriter writer = output.Indented;
        writer.WriteStartObject();
        foreach (SaveField<T, TDraft> field in written)
        {
            if (field.WrittenWhen?.Invoke(value) ?? true)
            {
                writer.WritePropertyName(field.Name);
                field.Write!(output, value);
            }
        }
        writer.WriteEndObject();
    }

    /// <summary>The object that starts at the reader's next token, into <paramref name="draft"/>.</summary>
    public void ReadInto(ref Utf8JsonReader reader, string where, ref TDraft draft, Records records)
    {
        SaveJson.StartObject(ref reader, where);
        ulong seen = 0;
        HashSet<string>? others = null;
        int next = 0;
        while (SaveJson.MoreMembers(ref reader))
        {
            int i = Find(ref reader, next);
            if (i < 0)
            {
                SaveJson.SkipOther(ref reader, ref others);
                continue;
            }
            SaveField<T, TDraft> field = read[i];
            ulong bit = 1UL << i;
            seen = (seen & bit) == 0 ? seen | bit : throw SaveJson.Twice(field.Key);
            field.Read!(ref reader, ref draft, field.Key, records);
            next = i + 1;
        }
        ulong missing = ~seen & (required | defaulted);
        for (int i = 0; missing != 0; i++, missing >>= 1)
        {
            if ((missing & 1) != 0)
            {
                FillAbsent<TDraft> absent = read[i].Absent ?? throw SaveJson.Missing(read[i].Key);
                absent(ref draft, records);
            }
        }
    }

    /// <summary>The member whose name the reader is at, or -1. Members mostly come in the written order, so the search starts after the last one.</summary>
    private int Find(ref Utf8JsonReader reader, int from)
    {
        for (int n = 0; n < read.Length; n++)
        {
            int i = from + n < read.Length ? from + n : from + n - read.Length;
            if (reader.ValueTextEquals(read[i].Name.EncodedUtf8Bytes))
            {
                return i;
            }
        }
        return -1;
    }

    private static List<SaveField<T, TDraft>> Which(ReadOnlySpan<SaveField<T, TDraft>> fields, Func<SaveField<T, TDraft>, bool> keep)
    {
        var kept = new List<SaveField<T, TDraft>>(fields.Length);
        foreach (SaveField<T, TDraft> field in fields)
        {
            if (keep(field))
            {
                kept.Add(field);
            }
        }
        return kept;
    }
}
