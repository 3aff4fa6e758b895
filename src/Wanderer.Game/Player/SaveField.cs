using System.Text;
using System.Text.Json;

namespace Wanderer.Game.Players;

/// <summary>Writes the value of a member whose name is already down.</summary>
internal delegate void WriteField<in T>(SaveJsonWriter output, T value);

/// <summary>Reads the value of member <paramref name="key"/>, which starts at the reader's next token, into the draft; ids are checked against <paramref name="records"/>.</summary>
internal delegate void ReadField<TDraft>(ref Utf8JsonReader reader, ref TDraft draft, string key, Records records);

/// <summary>Gives the draft what the current layout means by a member's absence.</summary>
internal delegate void FillAbsent<TDraft>(ref TDraft draft, Records records);

/// <summary>
/// One member of a saved record, declared once for both directions: its name, how its value is written
/// from a <typeparamref name="T"/>, how it is read and checked into a <typeparamref name="TDraft"/>, and
/// what stands when the current layout lacks it. A member without a writer is only read, one without a
/// reader only written (a reader passes it over as one it does not know).
/// </summary>
internal sealed class SaveField<T, TDraft>
{
    public SaveField(
        string key,
        WriteField<T>? write,
        ReadField<TDraft>? read,
        bool required = false,
        Func<T, bool>? writtenWhen = null,
        FillAbsent<TDraft>? absent = null,
        SavedIn readIn = SavedIn.Every)
    {
        Name = JsonEncodedText.Encode(key);
        // The reader matches names against the encoded bytes, which are the name's own only when nothing needed escaping.
        if (!Name.EncodedUtf8Bytes.SequenceEqual(Encoding.UTF8.GetBytes(key)))
        {
            throw new ArgumentException($"the member name \"{key}\" needs escaping", nameof(key));
        }
        Key = key;
        Write = write;
        Read = read;
        Required = required;
        WrittenWhen = writtenWhen;
        Absent = absent;
        ReadIn = readIn;
    }

    public string Key { get; }

    /// <summary>Encoded once: a large memory writes some names thousands of times.</summary>
    public JsonEncodedText Name { get; }

    public WriteField<T>? Write { get; }

    public ReadField<TDraft>? Read { get; }

    /// <summary>Whether the current layout's reader refuses a record without it.</summary>
    public bool Required { get; }

    /// <summary>Whether the member is written for this value; null writes it always.</summary>
    public Func<T, bool>? WrittenWhen { get; }

    public FillAbsent<TDraft>? Absent { get; }

    public SavedIn ReadIn { get; }
}
