using System.Text.Json.Nodes;
using Wanderer.Game.Players;

namespace Wanderer.Game.Tests.Players;

public sealed class ExploreAreaTests
{
    [Fact]
    public void ATreeKeepsItsShapeIdsAndChildOrderThroughItsStoredForm()
    {
        var root = new ExploreArea(0);
        root.Root(3);
        root.ExploreAreas[2].ExploreAreas.AddRange([new ExploreArea(4), new ExploreArea(1)]);
        root.ExploreAreas[2].ExploreAreas[0].ExploreAreas.Add(new ExploreArea(7));

        JsonObject json = root.GetJsonObj();
        ExploreArea back = new ExploreArea(99).JsonToCalss(JsonText.ParseObject(JsonText.Format(json)));

        Assert.Equal(Shape(root), Shape(back));
        Assert.Equal("(0 (0) (1) (2 (4 (7)) (1)))", Shape(back));
        Assert.Equal(["areaId", "ExploreAreas"], json.Select(m => m.Key));
        Assert.Empty(json["ExploreAreas"]![0]!["ExploreAreas"]!.AsArray());
    }

    [Fact]
    public void ReadingDoesNotChangeTheNodeItIsCalledOn()
    {
        var node = new ExploreArea(3);
        node.JsonToCalss(new ExploreArea(5).GetJsonObj());
        Assert.Equal("(3)", Shape(node));
    }

    [Fact]
    public void AChainOfAHundredThousandAreasConvertsBothWaysWithoutRecursion()
    {
        const int depth = 100_000;
        var root = new ExploreArea(0);
        ExploreArea tip = root;
        for (int i = 1; i < depth; i++)
        {
            var next = new ExploreArea(i % 7);
            tip.ExploreAreas.Add(next);
            tip = next;
        }

        string text = JsonText.Format(root.GetJsonObj());
        ExploreArea back = root.JsonToCalss(JsonText.ParseObject(text));

        int count = 0;
        for (ExploreArea? node = back; node is not null; node = node.ExploreAreas.SingleOrDefault())
        {
            Assert.Equal(count % 7, node.areaId);
            count++;
        }
        Assert.Equal(depth, count);
        // Indentation stops at a fixed depth, so the text grows with the number of areas, not its square.
        Assert.True(text.Length < depth * 64, $"{text.Length} characters");
    }

    [Theory]
    [InlineData("""{"areaId":0}""")]
    [InlineData("""{"ExploreAreas":[]}""")]
    [InlineData("""{"areaId":"0","ExploreAreas":[]}""")]
    [InlineData("""{"areaId":0,"ExploreAreas":[{"areaId":1,"ExploreAreas":[3]}]}""")]
    [InlineData("""{"areaId":0,"ExploreAreas":{}}""")]
    public void AMalformedNodeIsUnreadable(string json) =>
        Assert.Throws<UnreadableSaveException>(() => new ExploreArea(0).JsonToCalss(JsonText.ParseObject(json)));

    private static string Shape(ExploreArea node) =>
        "(" + node.areaId + string.Concat(node.ExploreAreas.Select(c => " " + Shape(c))) + ")";
}
