/*
 * Turns table rows into the JSON trees for the story line and for the structure fields. Story
 * sends each row by its kind into the arrays it returns together, while Structures writes one
 * property per field name. Neither method keeps state between calls, and a bad number or an
 * unknown kind stops the build with an exception.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Wanderer.ContentGen;

/// <summary>The story line from its rows: the steps of the main line, the runs and the bunches of fragments.</summary>
public static class StoryBuilder
{
    public static JsonObject Story(List<SourceRow> rows)
    {
        var cells = new JsonArray();
        var bunches = new JsonArray();
        var isBunch = new JsonArray();
        var runs = new JsonArray();
        foreach (SourceRow row in rows)
        {
            switch (row["kind"])
            {
                case "step":
                    cells.Add(new JsonObject { ["desNameKey"] = row["a"], ["type"] = row.Int("b") });
                    break;
                case "run":
                    runs.Add(new JsonObject { ["id"] = row.Int("a"), ["stop"] = row.Int("b") });
                    break;
                case "bunch":
                    // The id is the bunch's position among the bunch rows, so reordering those
                    // rows renumbers the bunches.
                    int bunchId = bunches.Count;
                    var bunchCells = new JsonArray();
                    foreach (string cell in row.List("a"))
                    {
                        // A trailing '+' sets isContinue: "12+" gives id 12 with isContinue true,
                        // while "12" gives id 12 without that property.
                        bool goesOn = cell.EndsWith('+');
                        int id = int.Parse(goesOn ? cell[..^1] : cell, CultureInfo.InvariantCulture);
                        bunchCells.Add(goesOn ? new JsonObject { ["id"] = id, ["isContinue"] = true } : new JsonObject { ["id"] = id });
                        // Flat lookup from fragment to bunch, built alongside the nested form so
                        // both carry the same ids.
                        isBunch.Add(new JsonObject { ["id"] = id, ["bunchId"] = bunchId });
                    }
                    bunches.Add(new JsonObject { ["storyBunchId"] = bunchId, ["storyBunchCells"] = bunchCells });
                    break;
                default:
                    throw row.Fail($"unknown kind \"{row["kind"]}\" (step, run or bunch)");
            }
        }
        return new JsonObject { ["cells"] = cells, ["allBunch"] = bunches, ["isBunch"] = isBunch, ["continueMem"] = runs };
    }

    public static JsonObject Structures(List<SourceRow> rows)
    {
        string[] keyPools = ["plantsNameKey", "stoneNameKey", "trigger", "triggerDes"];
        var structures = new JsonObject();
        foreach (SourceRow row in rows)
        {
            string field = row["field"];
            string[] values = row.List("values");
            // Only fields in keyPools keep their values as text; others must parse as integers. A
            // repeated field replaces the earlier one.
            structures[field] = keyPools.Contains(field)
                ? MonsterBuilder.Strings(values)
                : MonsterBuilder.Ints(values.Select(v => int.Parse(v, CultureInfo.InvariantCulture)));
        }
        return structures;
    }
}
