using System.Text.Json.Nodes;
using Wanderer.Game.Players;

namespace Wanderer.SaveWriter;

/// <summary>The two documents the writer alternates between: large, of different lengths, each telling which it is.</summary>
public static class SaveDocuments
{
    public static readonly string[] Marks = ["A", "B"];

    public static string Of(string mark)
    {
        int length = mark == "A" ? 120_000 : 90_000;
        var numbers = new JsonArray();
        for (int i = 0; i < length; i++)
        {
            numbers.Add(mark == "A" ? i : -i);
        }
        return JsonText.Format(new JsonObject { ["mark"] = mark, ["numbers"] = numbers });
    }
}
