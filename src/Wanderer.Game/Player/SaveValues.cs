/*
 * Writes arrays through a callback per element and turns saved numbers into enum values, refusing
 * undefined ones.
 */
using System.Text.Json;

namespace Wanderer.Game.Players;

/// <summary>The values several saved members share: arrays and known enumeration values.</summary>
internal static class SaveValues
{
    public static void Ints(SaveJsonWriter output, IEnumerable<int> values) => ArrayOf(output, values, (o, value) => o.Indented.WriteNumberValue(value));

    /// <summary>
    /// An empty sequence still gives an empty array, and the callback must write exactly one value
    /// per element.
    /// </summary>
    public static void ArrayOf<T>(SaveJsonWriter output, IEnumerable<T> values, WriteField<T> write)
    {
        Utf8JsonWriter writer = output.Indented;
        writer.WriteStartArray();
        foreach (T value in values)
        {
            write(output, value);
        }
        writer.WriteEndArray();
    }

    /// <summary>
    /// The cast through object unboxes an int, so T must have int as its underlying type.
    /// </summary>
    public static T Defined<T>(int value, string where)
        where T : struct, System.Enum =>
        System.Enum.IsDefined(typeof(T), value) ? (T)(object)value : throw new UnreadableSaveException($"\"{where}\" {value} is not a known value");
}
