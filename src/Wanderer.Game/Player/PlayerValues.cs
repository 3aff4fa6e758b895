using System.Text.Json;
using Wanderer.Game.Enum;

namespace Wanderer.Game.Players;

/// <summary>The values of a player's members that are neither records nor plain numbers.</summary>
internal static class PlayerValues
{
    /// <summary>The map flattened into pairs: id, count, id, count, ...</summary>
    public static void WriteWins(SaveJsonWriter output, Dictionary<int, int> wins)
    {
        Utf8JsonWriter writer = output.Indented;
        writer.WriteStartArray();
        foreach ((int key, int value) in wins)
        {
            writer.WriteNumberValue(key);
            writer.WriteNumberValue(value);
        }
        writer.WriteEndArray();
    }

    /// <summary>Win counts: each a monster with a record, counted once, won at least once and at most as often as is counted.</summary>
    public static Dictionary<int, int> ReadWins(ref Utf8JsonReader reader, string where, Records records)
    {
        List<int> flat = SaveJson.Ints(ref reader, where);
        if (flat.Count % 2 != 0)
        {
            throw new UnreadableSaveException($"\"{where}\" holds {flat.Count} numbers, not pairs");
        }
        var map = new Dictionary<int, int>();
        for (int i = 0; i < flat.Count; i += 2)
        {
            int monster = records.MonsterRecord(flat[i]).monsterId;
            int wins = flat[i + 1] is >= 1 and <= Player.MaxWins ? flat[i + 1] : throw new UnreadableSaveException($"monster {monster} is won {flat[i + 1]} times, not 1 to {Player.MaxWins}");
            if (!map.TryAdd(monster, wins))
            {
                throw new UnreadableSaveException($"\"{where}\" counts monster {monster} twice");
            }
        }
        return map;
    }

    /// <summary>A set of monster ids, each with a record.</summary>
    public static HashSet<int> ReadMonsters(ref Utf8JsonReader reader, string where, Records records) => SaveJson.IntSet(ref reader, where, 0, records.MonsterCount() - 1);

    /// <summary>Clears the given list and appends the stored route: the root first, then sub-area positions.</summary>
    public static void ReadRoute(ref Utf8JsonReader reader, string where, List<int> route)
    {
        List<int> read = SaveJson.Ints(ref reader, where, 0, int.MaxValue);
        if (read.Count == 0 || read[0] != 0)
        {
            throw new UnreadableSaveException($"\"{where}\" does not start at the root");
        }
        route.Clear();
        route.AddRange(read);
    }

    public static void WriteAchievements(SaveJsonWriter output, List<Achievement> achievements) =>
        SaveValues.ArrayOf(output, achievements, (o, achievement) => o.Indented.WriteNumberValue((int)achievement));

    public static List<Achievement> ReadAchievements(ref Utf8JsonReader reader, string where) =>
        [.. SaveJson.Ints(ref reader, where).Select(a => SaveValues.Defined<Achievement>(a, where))];
}
