using Wanderer.Game.Players;

namespace Wanderer.Game.Tests.Players;

/// <summary>The memories whose files, as the tree-building writer formatted them, are committed under Saves/.</summary>
internal static class SaveFixtures
{
    public static readonly string[] Names = ["new", "rich", "deep"];

    public static PlayerMem Memory(SaveWorld world, string name) => name switch
    {
        "new" => new PlayerMem(world.Records),
        "rich" => world.RichMemory(),
        "deep" => DeepMemory(world),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such fixture"),
    };

    public static string PathOf(string name) => System.IO.Path.Combine(AppContext.BaseDirectory, "Player", "Saves", name + ".json");

    /// <summary>Past the depth where indentation stops, with branches on both sides of it and odd floats.</summary>
    private static PlayerMem DeepMemory(SaveWorld world)
    {
        PlayerMem mem = world.RichMemory();
        Player normal = mem.normalMode;
        normal.life = 0.1f * 3;
        normal.StoreItem[0].num = 123456.7f;
        normal.soulCreams[0].life = 1e-7f;
        ExploreArea tip = normal.ExploreArea.ExploreAreas[1];
        for (int depth = 0; depth < 90; depth++)
        {
            var next = new ExploreArea(depth % 2);
            tip.ExploreAreas.Add(next);
            if (depth % 29 == 0)
            {
                tip.ExploreAreas.Add(new ExploreArea(1) { ExploreAreas = [new ExploreArea(0)] });
            }
            tip = next;
        }
        return mem;
    }
}
