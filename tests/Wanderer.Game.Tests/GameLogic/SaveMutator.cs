/*
 * Turns a good save into a damaged one for the fuzz test. Damage makes one to three passes, each
 * working on the previous pass's output, either on raw bytes or on the parsed JSON tree. A tree
 * pass lists the places in the document, picks one and changes it, or edits the formatted text
 * where a tree could not hold the result. All choices come from the one Random passed in, so
 * adding, dropping or reordering a draw changes what every later case of a given seed looks like.
 */
using System.Text;
using System.Text.Json.Nodes;
using Wanderer.Game.Tests.Players;

namespace Wanderer.Game.Tests.GameLogic;

/// <summary>
/// Damages a save the way a bad disk write, a hand edit or another build would: bytes flipped, cut or
/// repeated, numbers swapped for awkward ones, members dropped, renamed, repeated or of another kind,
/// strings that are not text, and deep nesting. The same seed always does the same damage.
/// </summary>
internal sealed class SaveMutator(Random random)
{
    private static readonly string[] Numbers =
        ["-1", "0", "1", "2", "3", "-2147483648", "2147483647", "2147483648", "1e30", "-0.5", "0.5", "1e-45", "99999", "1e999", "-1e999", "500", "501"];

    private static readonly string[] Tokens =
        ["\"\\ud800\"", "\"\\udfff\"", "\"\\u0000\"", ",", "}", "]", "{", "[", "-", "1e999", "NaN", "null", "\"x\": ", "//", "\"\\", "\uFEFF"];

    /// <summary>
    /// The caller passes the same good save in again for later cases, so the input array must stay
    /// unchanged. Each pass builds a new array.
    /// </summary>
    public byte[] Damage(byte[] good)
    {
        byte[] damaged = good;
        int count = random.Next(1, 4);
        for (int i = 0; i < count; i++)
        {
            damaged = random.Next(10) < 3 ? DamageBytes(damaged) : DamageStructure(damaged);
        }
        return damaged;
    }

    private byte[] DamageBytes(byte[] bytes)
    {
        // An earlier pass that cut at position 0 leaves no bytes, and list[0] would then throw. A
        // token becomes the whole content instead.
        if (bytes.Length == 0)
        {
            return Utf8(Pick(Tokens));
        }
        var list = new List<byte>(bytes);
        int at = random.Next(list.Count);
        // One to 23 bytes, held to what is left after the position: at 7 of 10 bytes, at most 3.
        // Otherwise RemoveRange and GetRange would throw near the end.
        int length = Math.Min(random.Next(1, 24), list.Count - at);
        switch (random.Next(5))
        {
            case 0:
                // A quarter of the time the byte is 0xFF, which never occurs in valid UTF-8; a
                // random byte would often still decode.
                list[at] = random.Next(4) == 0 ? (byte)0xFF : (byte)random.Next(256);
                break;
            case 1:
                list.RemoveRange(at, length);
                break;
            case 2:
                list.InsertRange(at, list.GetRange(at, length));
                break;
            case 3:
                list.RemoveRange(at, list.Count - at);
                break;
            default:
                list.InsertRange(at, Utf8(Pick(Tokens)));
                break;
        }
        return [.. list];
    }

    /// <summary>A document the tree cannot hold (a member given twice, a string that is not text, no object at all) is damaged byte by byte instead.</summary>
    private byte[] DamageStructure(byte[] bytes)
    {
        try
        {
            // GetString puts U+FFFD in place of invalid bytes, so a tree pass after a byte pass
            // does not carry those bytes on. The walk and the edit also run inside the try, so a
            // tree that fails only when it is used still falls back to byte damage.
            return DamageTree(SaveText.Tree(Encoding.UTF8.GetString(bytes)));
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or ArgumentException)
        {
            return DamageBytes(bytes);
        }
    }

    private byte[] DamageTree(JsonObject document)
    {
        List<(JsonNode Parent, string? Key, int Index)> slots = Slots(document);
        // An empty object has no member to pick, and indexing the empty list would throw.
        if (slots.Count == 0)
        {
            return Utf8(Pick(Tokens));
        }
        (JsonNode parent, string? key, int index) = slots[random.Next(slots.Count)];
        // Cases 2 and 4 apply only to object members and array elements respectively. When the
        // guard fails, the pick joins 7 and 8 in the default: a 2 drawn for an array element ends
        // in a text edit.
        switch (random.Next(9))
        {
            case 0:
                // Parse checks the grammar of a number and not its range, so 1e999 becomes a node
                // although no double can hold it.
                Set(parent, key, index, JsonNode.Parse(Pick(Numbers)));
                break;
            case 1:
                Remove(parent, key, index);
                break;
            case 2 when key is not null:
                JsonNode? moved = parent[key];
                // A node can have only one parent, so it has to leave its old name before it is
                // attached under the new one.
                parent.AsObject().Remove(key);
                parent.AsObject()[Renamed(key)] = moved;
                break;
            case 3:
                Set(parent, key, index, Pick<Func<JsonNode?>>([() => null, () => "text", () => new JsonArray(), () => new JsonObject(), () => true, () => 1.5f])());
                break;
            case 4 when parent is JsonArray array && array.Count > 0:
                // The clone is needed because a node already in a tree cannot be added again. The
                // result is a list with a repeated element, such as two entries with one id.
                array.Add(array[random.Next(array.Count)]?.DeepClone());
                break;
            case 5:
                // Goes into the root whichever slot was picked, replacing a member of that name.
                // The usual depths, 1 to 79, fall on both sides of System.Text.Json's default
                // limit of 64; one time in ten it is 5,000.
                document[Pick(["note", "memVersion", "currentMode", "easyMode", "x"])] = Nested(random.Next(10) == 0 ? 5_000 : random.Next(1, 80));
                break;
            case 6:
                document["memVersion"] = Pick<JsonNode?>([1, 2, 3, 0, -1, "2", null]);
                break;
            default:
                // Text edits the tree cannot hold: a member given twice, a number out of range, a string that is not text.
                return TextEdit(SaveText.Format(document));
        }
        return Utf8(SaveText.Format(document));
    }

    private byte[] TextEdit(string text)
    {
        string[] lines = text.Split('\n');
        int at = random.Next(lines.Length);
        switch (random.Next(3))
        {
            // Only a line holding a complete member may be doubled: "hunger": 40, qualifies, while
            // a line that opens an object has no trailing comma and goes to the default case.
            case 0 when lines[at].TrimEnd().EndsWith(',') && lines[at].Contains("\":", StringComparison.Ordinal):
                lines[at] += "\n" + lines[at];
                break;
            case 1:
                // The optional fraction makes 8.5 one match, so "life": 8.5 turns into "life":
                // 1e999. A line without digits stays as it is.
                lines[at] = System.Text.RegularExpressions.Regex.Replace(lines[at], "-?[0-9]+(\\.[0-9]+)?", Pick(["1e999", "-1e999", "4294967296", "-0"]));
                break;
            default:
                lines[at] = lines[at].Replace("\"", "\"\\ud800", StringComparison.Ordinal);
                break;
        }
        return Utf8(string.Join('\n', lines));
    }

    /// <summary>
    /// Built from the innermost value outwards in a loop, so 5,000 levels need no recursion here.
    /// </summary>
    private JsonNode Nested(int depth)
    {
        JsonNode node = random.Next(2) == 0 ? "deep" : 1;
        for (int i = 0; i < depth; i++)
        {
            node = random.Next(2) == 0 ? new JsonArray(node) : new JsonObject { ["k"] = node };
        }
        return node;
    }

    /// <summary>
    /// The result can equal the key: SOULID is already upper case, so that member only moves to the
    /// end of its object. A one-letter key is never shortened to an empty name.
    /// </summary>
    private string Renamed(string key) => random.Next(3) switch
    {
        0 => key + "x",
        1 when key.Length > 1 => key[..^1],
        _ => key.ToUpperInvariant(),
    };

    /// <summary>
    /// A slot has either a key, with index -1, or a null key and a valid index; the key decides
    /// which one is used.
    /// </summary>
    private static void Set(JsonNode parent, string? key, int index, JsonNode? value)
    {
        if (key is not null)
        {
            parent[key] = value;
        }
        else
        {
            parent[index] = value;
        }
    }

    private static void Remove(JsonNode parent, string? key, int index)
    {
        if (key is not null)
        {
            parent.AsObject().Remove(key);
        }
        else
        {
            parent.AsArray().RemoveAt(index);
        }
    }

    /// <summary>Every member and element of the document, each with the container that holds it.</summary>
    private static List<(JsonNode Parent, string? Key, int Index)> Slots(JsonObject document)
    {
        // An explicit stack replaces recursion, since an earlier pass may have nested the document
        // thousands deep. For {"a": [5]} the slots are member a and then element 0 of its array;
        // the root itself is not a slot, so it cannot be dropped.
        var slots = new List<(JsonNode, string?, int)>();
        var open = new Stack<JsonNode>([document]);
        while (open.TryPop(out JsonNode? node))
        {
            if (node is JsonObject obj)
            {
                foreach ((string key, JsonNode? value) in obj)
                {
                    slots.Add((obj, key, -1));
                    if (value is not null)
                    {
                        open.Push(value);
                    }
                }
            }
            else if (node is JsonArray array)
            {
                for (int i = 0; i < array.Count; i++)
                {
                    slots.Add((array, null, i));
                    if (array[i] is { } element)
                    {
                        open.Push(element);
                    }
                }
            }
        }
        return slots;
    }

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
