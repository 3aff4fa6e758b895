/*
 * Checks the JSON form of the explored area tree by writing trees with SaveJsonWriter and reading
 * them back. Stored makes the text, Back reads it, and Shape turns a tree into nested brackets, so
 * that ids, nesting and child order compare as one string. Layout is compared on the text itself,
 * since Shape cannot see it.
 */
using System.Text;
using System.Text.Json;
using Wanderer.Game.Players;

namespace Wanderer.Game.Tests.Players;

public sealed class ExploreAreaTests
{
    [Fact]
    public void ATreeKeepsItsShapeIdsAndChildOrderThroughItsStoredForm()
    {
        var root = new ExploreArea(0);
        // Root(3) gives the root children 0, 1 and 2. Below area 2 come 4 and then 1, so a reader
        // that sorted children by id would fail.
        root.Root(3);
        root.ExploreAreas[2].ExploreAreas.AddRange([new ExploreArea(4), new ExploreArea(1)]);
        root.ExploreAreas[2].ExploreAreas[0].ExploreAreas.Add(new ExploreArea(7));

        string text = Stored(root);
        ExploreArea back = Back(text);

        Assert.Equal("(0 (0) (1) (2 (4 (7)) (1)))", Shape(back));
        Assert.StartsWith("{\n  \"areaId\": 0,\n  \"ExploreAreas\": [\n    {\n      \"areaId\": 0,\n      \"ExploreAreas\": []", text.ReplaceLineEndings("\n"), StringComparison.Ordinal);
    }

    [Fact]
    public void ATreeIsWrittenAsTheIndentedWriterLaysItOutAndItsDeepPartCompactly()
    {
        // Leaves beside inner nodes at every level, first, middle and last in their lists, down past the depth
        // from which the tree is written compactly.
        var root = new ExploreArea(0);
        ExploreArea node = root;
        // Each pass adds three children and goes down through the middle one, so the chain ends
        // IndentedDepth areas below the root, with two levels of JSON nesting, object and array,
        // for each area.
        for (int level = 0; level < SaveJsonWriter.IndentedDepth; level++)
        {
            var inner = new ExploreArea(level + 10);
            node.ExploreAreas.AddRange([new ExploreArea(1), inner, new ExploreArea(int.MaxValue)]);
            node = inner;
        }
        string text = Stored(root);

        Assert.Equal(Shape(root), Shape(Back(text)));

        // A tree within the indented depth is exactly what the indented writer makes of the same document.
        root.ExploreAreas[1].ExploreAreas[1].ExploreAreas.Clear();
        string shallow = Stored(root);
        using var written = new MemoryStream();
        // Disposing the writer flushes it, so this block has to end before the stream's bytes are
        // compared.
        using (var writer = new Utf8JsonWriter(written, new JsonWriterOptions { Indented = true }))
        {
            JsonDocument.Parse(shallow).WriteTo(writer);
        }
        Assert.Equal(Encoding.UTF8.GetString(written.ToArray()), shallow);
    }

    [Fact]
    public void ReadingDoesNotChangeTheNodeItIsCalledOn()
    {
        var node = new ExploreArea(3);
        // The node is area 3 and the text holds area 5, so a reader that filled in its own node
        // would show up as (5).
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(Stored(new ExploreArea(5))));
        node.JsonToCalss(ref reader);
        Assert.Equal("(3)", Shape(node));
    }

    [Fact]
    public void AChainOfAHundredThousandAreasConvertsBothWaysWithoutRecursion()
    {
        const int depth = 100_000;
        var root = new ExploreArea(0);
        ExploreArea tip = root;
        // The root counts as the first area, so the loop starts at 1. The ids repeat every seven
        // areas, which lets the walk below check each area's place in the chain.
        for (int i = 1; i < depth; i++)
        {
            var next = new ExploreArea(i % 7);
            tip.ExploreAreas.Add(next);
            tip = next;
        }

        string text = Stored(root);
        ExploreArea back = Back(text);

        int count = 0;
        // SingleOrDefault gives null at the tip and throws if an area came back with two children.
        // The walk is a loop because Shape recurses and could exhaust the stack at this depth.
        for (ExploreArea? node = back; node is not null; node = node.ExploreAreas.SingleOrDefault())
        {
            Assert.Equal(count % 7, node.areaId);
            count++;
        }
        Assert.Equal(depth, count);
        // Indentation stops at a fixed depth, so the text grows with the number of areas, not its square.
        Assert.True(text.Length < depth * 64, $"{text.Length} characters");
    }

    /// <summary>
    /// In order: no child list, no id, an id that is text, a negative id, a child that is not an
    /// object, a list that is not an array, and three repeated members. In the second of those
    /// repeats the name matches only once its escape is decoded.
    /// </summary>
    [Theory]
    [InlineData("""{"areaId":0}""")]
    [InlineData("""{"ExploreAreas":[]}""")]
    [InlineData("""{"areaId":"0","ExploreAreas":[]}""")]
    [InlineData("""{"areaId":-1,"ExploreAreas":[]}""")]
    [InlineData("""{"areaId":0,"ExploreAreas":[{"areaId":1,"ExploreAreas":[3]}]}""")]
    [InlineData("""{"areaId":0,"ExploreAreas":{}}""")]
    [InlineData("""{"areaId":0,"areaId":1,"ExploreAreas":[]}""")]
    [InlineData("""{"areaId":0,"ExploreAreas":[],"\u0045xploreAreas":[]}""")]
    [InlineData("""{"areaId":0,"ExploreAreas":[],"note":1,"note":2}""")]
    public void AMalformedNodeIsUnreadable(string json) =>
        Assert.Throws<UnreadableSaveException>(() => Back(json));

    /// <summary>
    /// One unlisted member is skipped wherever it stands in the area, nested value included. A
    /// second of the same name makes the area malformed, as the last case above shows.
    /// </summary>
    [Fact]
    public void AMemberTheFormatDoesNotListIsIgnoredOncePerArea() =>
        Assert.Equal("(0 (1) (2))", Shape(Back("""
            {"areaId": 0, "note": 1, "ExploreAreas": [
              {"note": [1, {"a": "b"}], "areaId": 1, "ExploreAreas": []},
              {"areaId": 2, "ExploreAreas": [], "note": 1}]}
            """)));

    private static string Stored(ExploreArea root)
    {
        using var bytes = new MemoryStream();
        using (var output = new SaveJsonWriter(bytes))
        {
            root.WriteJson(output);
            output.Flush();
        }
        return Encoding.UTF8.GetString(bytes.ToArray());
    }

    private static ExploreArea Back(string text)
    {
        // The reader's default limit is 64 levels of nesting, which the long chain far exceeds.
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), new JsonReaderOptions { MaxDepth = int.MaxValue });
        // Area 99 only lends its method; the tree that was read is the return value.
        return new ExploreArea(99).JsonToCalss(ref reader);
    }

    private static string Shape(ExploreArea node) =>
        "(" + node.areaId + string.Concat(node.ExploreAreas.Select(c => " " + Shape(c))) + ")";
}
