using System.Text.Json.Nodes;
using Wanderer.Game.Players;
using Wanderer.Game.Tests.Players;

namespace Wanderer.Game.Tests.Bot;

public sealed class BotSaveRoundTripTests
{
    public static TheoryData<int, bool> Runs()
    {
        var runs = new TheoryData<int, bool>();
        foreach (int seed in (int[])[2, 5, 11, 23, 31, 47])
        {
            runs.Add(seed, false);
            runs.Add(seed, true);
        }
        return runs;
    }

    /// <summary>
    /// Whatever the game writes in play reads back whole: the same document member for member, breaking
    /// nothing the game relies on. (Reading lists every story bunch, so the progress of a memory that has
    /// told none is compared once it has been through one round.)
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void EverySaveTheBotsGameWritesReadsBackEqual(int seed, bool easy) =>
        BotSaves.Play(seed, easy, searches: 1500, saved => ReadsBackEqual(seed, easy, saved));

    private static void ReadsBackEqual(int seed, bool easy, byte[] saved)
    {
        PlayerMem read = BotSaves.Read(saved);
        Assert.Empty(SaveInvariants.Problems(read));
        byte[] once = new StorePlayer(read).SavePlayer();
        Assert.Equal(once, new StorePlayer(BotSaves.Read(once)).SavePlayer());

        JsonObject before = SaveText.Tree(System.Text.Encoding.UTF8.GetString(saved));
        JsonObject after = SaveText.Tree(System.Text.Encoding.UTF8.GetString(once));
        before.Remove("storyBunch");
        after.Remove("storyBunch");
        Assert.True(JsonNode.DeepEquals(before, after), $"seed {seed}: the save read back differs");
        Assert.Equal(easy ? PlayerMem.EasyMode : PlayerMem.NormalMode, read.currentMode);
    }
}
