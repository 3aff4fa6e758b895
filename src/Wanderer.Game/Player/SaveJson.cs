using System.Text.Json;

namespace Wanderer.Game.Players;

/// <summary>
/// Reads the tokens of a save document straight from its bytes. A member that is missing, of the wrong
/// kind, repeated, or outside what the game can write makes the whole document unreadable instead of
/// slipping a default into the memory. Only the explored tree may nest deeply; anything else the format
/// does not list is skipped, but only up to <see cref="MaxUnknownDepth"/> levels.
/// </summary>
internal static class SaveJson
{
    /// <summary>Reads the value that starts at the reader's next token.</summary>
    public delegate T ReadValue<T>(ref Utf8JsonReader reader, string where);

    /// <summary>Reads the value of the member <paramref name="key"/>, which starts at the reader's next token; false for a member it does not know.</summary>
    public delegate bool ReadMember(ref Utf8JsonReader reader, string key);

    public const int MaxUnknownDepth = 64;

    /// <summary>The explored tree's depth is bounded by memory, not by the reader.</summary>
    public static readonly JsonReaderOptions Options = new() { MaxDepth = int.MaxValue };

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>A reader over the whole document; a byte-order mark an editor put in front is passed over.</summary>
    public static Utf8JsonReader Open(ReadOnlySpan<byte> utf8) =>
        new(utf8.StartsWith(ByteOrderMark) ? utf8[ByteOrderMark.Length..] : utf8, Options);

    /// <summary>Moves to the next token; the document may not end here.</summary>
    public static void Next(ref Utf8JsonReader reader)
    {
        if (!reader.Read())
        {
            throw new UnreadableSaveException("the document ends early");
        }
    }

    /// <summary>Nothing may follow the document.</summary>
    public static void End(ref Utf8JsonReader reader)
    {
        if (reader.Read())
        {
            throw new UnreadableSaveException("text after the document");
        }
    }

    public static void StartObject(ref Utf8JsonReader reader, string where) => Start(ref reader, JsonTokenType.StartObject, where, "an object");

    public static void StartArray(ref Utf8JsonReader reader, string where) => Start(ref reader, JsonTokenType.StartArray, where, "an array");

    /// <summary>
    /// An object whose members <paramref name="read"/> takes one by one; the members it does not know are
    /// skipped. The names met are returned, for the caller to check those it requires.
    /// </summary>
    public static HashSet<string> Members(ref Utf8JsonReader reader, string where, ReadMember read)
    {
        StartObject(ref reader, where);
        var seen = new HashSet<string>();
        while (NextMember(ref reader, seen, out string key))
        {
            if (!read(ref reader, key))
            {
                Skip(ref reader);
            }
        }
        return seen;
    }

    /// <summary>
    /// The next member's name, or false at the end of the object. A name given twice is refused: one of
    /// the two values would be lost without a word.
    /// </summary>
    private static bool NextMember(ref Utf8JsonReader reader, HashSet<string> seen, out string name)
    {
        Next(ref reader);
        if (reader.TokenType == JsonTokenType.EndObject)
        {
            name = "";
            return false;
        }
        name = Text(ref reader);
        if (!seen.Add(name))
        {
            throw Twice(name);
        }
        return true;
    }

    /// <summary>The next element starts an item of the array (true) or the array ends (false).</summary>
    public static bool NextElement(ref Utf8JsonReader reader)
    {
        Next(ref reader);
        return reader.TokenType != JsonTokenType.EndArray;
    }

    /// <summary>True when another element follows, which is left for <paramref name="reader"/> to read; false once the array has ended.</summary>
    public static bool MoreElements(ref Utf8JsonReader reader)
    {
        Utf8JsonReader ahead = reader;
        Next(ref ahead);
        if (ahead.TokenType != JsonTokenType.EndArray)
        {
            return true;
        }
        reader = ahead;
        return false;
    }

    /// <summary>At the next member's name (true) or past the end of the object (false); names are not checked.</summary>
    public static bool MoreMembers(ref Utf8JsonReader reader)
    {
        Next(ref reader);
        return reader.TokenType != JsonTokenType.EndObject;
    }

    /// <summary>An array whose elements <paramref name="read"/> reads one by one.</summary>
    public static List<T> ListOf<T>(ref Utf8JsonReader reader, string where, ReadValue<T> read)
    {
        StartArray(ref reader, where);
        var list = new List<T>();
        while (MoreElements(ref reader))
        {
            list.Add(read(ref reader, where));
        }
        return list;
    }

    public static int Int(ref Utf8JsonReader reader, string where)
    {
        Next(ref reader);
        return IntHere(ref reader, where);
    }

    public static int Int(ref Utf8JsonReader reader, string where, int min, int max)
    {
        int value = Int(ref reader, where);
        return value >= min && value <= max ? value : throw OutOfRange(where, value, min, max);
    }

    /// <summary>A number that may have a fraction; whole numbers are written without one. Never infinite or NaN.</summary>
    public static float Float(ref Utf8JsonReader reader, string where, float min = float.MinValue)
    {
        Next(ref reader);
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetSingle(out float value) || !float.IsFinite(value))
        {
            throw Wrong(where, "a finite number");
        }
        return value >= min ? value : throw new UnreadableSaveException($"\"{where}\" is {value}, below {min}");
    }

    /// <summary>An array of integers, each within the bounds.</summary>
    public static List<int> Ints(ref Utf8JsonReader reader, string where, int min = int.MinValue, int max = int.MaxValue)
    {
        StartArray(ref reader, where);
        var list = new List<int>();
        while (NextElement(ref reader))
        {
            int value = IntHere(ref reader, where);
            list.Add(value >= min && value <= max ? value : throw OutOfRange(where, value, min, max));
        }
        return list;
    }

    /// <summary>A set written from a set: an element that comes twice is not of the game's making.</summary>
    public static HashSet<int> IntSet(ref Utf8JsonReader reader, string where, int min = int.MinValue, int max = int.MaxValue)
    {
        var set = new HashSet<int>();
        foreach (int value in Ints(ref reader, where, min, max))
        {
            if (!set.Add(value))
            {
                throw new UnreadableSaveException($"\"{where}\" holds {value} twice");
            }
        }
        return set;
    }

    /// <summary>
    /// Passes over a member the format does not list, at its name. The name is still refused when it is
    /// not text or comes twice among the object's unknown ones (<paramref name="others"/>, made on the first).
    /// </summary>
    public static void SkipOther(ref Utf8JsonReader reader, ref HashSet<string>? others)
    {
        string name = Text(ref reader);
        others ??= [];
        if (!others.Add(name))
        {
            throw Twice(name);
        }
        Skip(ref reader);
    }

    /// <summary>Passes over a value the format does not list. Its strings must still be text, its nesting shallow.</summary>
    public static void Skip(ref Utf8JsonReader reader)
    {
        int depth = 0;
        do
        {
            Next(ref reader);
            switch (reader.TokenType)
            {
                case JsonTokenType.StartObject:
                case JsonTokenType.StartArray:
                    if (++depth > MaxUnknownDepth)
                    {
                        throw new UnreadableSaveException($"a value nested deeper than {MaxUnknownDepth} levels");
                    }
                    break;
                case JsonTokenType.EndObject:
                case JsonTokenType.EndArray:
                    depth--;
                    break;
                case JsonTokenType.String:
                case JsonTokenType.PropertyName:
                    Text(ref reader);
                    break;
            }
        }
        while (depth > 0);
    }

    /// <summary>The string or name here; a lone surrogate escape or bytes that are not UTF-8 make the document unreadable.</summary>
    public static string Text(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString()!;
        }
        catch (InvalidOperationException e)
        {
            throw new UnreadableSaveException("a string that is not valid text: " + e.Message);
        }
    }

    public static UnreadableSaveException Missing(string key) => new($"\"{key}\" is missing");

    public static UnreadableSaveException Twice(string key) => new($"\"{key}\" is given twice");

    public static UnreadableSaveException Wrong(string where, string kind) => new($"\"{where}\" is not {kind}");

    public static UnreadableSaveException OutOfRange(string where, long value, long min, long max) =>
        new($"\"{where}\" is {value}, not within {min} to {max}");

    private static int IntHere(ref Utf8JsonReader reader, string where) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int value) ? value : throw Wrong(where, "an integer");

    private static void Start(ref Utf8JsonReader reader, JsonTokenType type, string where, string kind)
    {
        Next(ref reader);
        if (reader.TokenType != type)
        {
            throw Wrong(where, kind);
        }
    }
}
