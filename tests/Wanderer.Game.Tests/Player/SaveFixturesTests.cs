using Wanderer.Game.Players;

namespace Wanderer.Game.Tests.Players;

public sealed class SaveFixturesTests
{
    public static TheoryData<string> Names() => [.. SaveFixtures.Names];

    /// <summary>
    /// The streamed writer gives the very bytes the tree-building writer gave for the same memory, and
    /// the streamed reader takes them back. (Reading fills in the progress of every story bunch, so a
    /// memory that had none writes them after one round and is steady from then on.)
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void TheStreamedSaveIsTheFileTheTreeBuildingWriterWrote(string name)
    {
        using SaveWorld world = SaveWorld.Create();
        byte[] committed = File.ReadAllBytes(SaveFixtures.PathOf(name));

        Assert.Equal(committed, new StorePlayer(SaveFixtures.Memory(world, name)).SavePlayer());

        byte[] once = RoundTrip(world, committed);
        Assert.Equal(once, RoundTrip(world, once));
    }

    private static byte[] RoundTrip(SaveWorld world, byte[] document)
    {
        var back = new PlayerMem(world.Records);
        new StorePlayer(back).ReadPlayer(document);
        return new StorePlayer(back).SavePlayer();
    }
}
