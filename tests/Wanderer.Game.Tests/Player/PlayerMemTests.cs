/*
 * Checks how PlayerMem picks the normal or the easy player by mode and keeps one total sp for
 * both. CalTotalSp works that total out from worldPiece and passes it to both players, and
 * CheckMem corrects only some stored totals.
 */
using Wanderer.Game.Players;

namespace Wanderer.Game.Tests.Players;

public sealed class PlayerMemTests
{
    /// <summary>
    /// Only mode 1 goes to 0; another value, such as 5, goes to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(5, 1)]
    public void ChangeModeFlipsBetweenNormalAndEasy(int from, int to)
    {
        using SaveWorld world = SaveWorld.Create();
        var mem = new PlayerMem(world.Records) { currentMode = from, totalSp = 4 };
        mem.ChangeMode();
        Assert.Equal(to, mem.currentMode);
        Assert.Equal((4, 4), (mem.easyMode.totalSp, mem.normalMode.totalSp));
    }

    [Fact]
    public void TheCurrentPlayerFollowsTheModeAndTakesTheSharedSp()
    {
        using SaveWorld world = SaveWorld.Create();
        var mem = new PlayerMem(world.Records) { totalSp = 7 };
        Assert.Same(mem.normalMode, mem.GetCurrentPlayer());
        Assert.Equal(7, mem.normalMode.totalSp);
        mem.currentMode = 3;
        Assert.Same(mem.easyMode, mem.GetCurrentPlayer());
    }

    /// <summary>
    /// Pieces 4, 5 and 6 count one only together, 10, 11 and 20 give two, and 30 counts one by
    /// itself. The last case is 1 + 2 + 2, with 30 and 31 giving one each.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 5, 6 }, 1)]
    [InlineData(new[] { 4, 5 }, 0)]
    [InlineData(new[] { 30 }, 1)]
    [InlineData(new[] { 10 }, 0)]
    [InlineData(new[] { 10, 11, 20 }, 2)]
    [InlineData(new[] { 21 }, 0)]
    [InlineData(new[] { 4, 5, 6, 10, 11, 20, 30, 31 }, 5)]
    public void TotalSpCountsEachRevealedRunOnce(int[] pieces, int expected)
    {
        using SaveWorld world = SaveWorld.Create();
        var mem = new PlayerMem(world.Records) { worldPiece = [.. pieces] };
        mem.CalTotalSp();
        Assert.Equal((expected, expected, expected), (mem.totalSp, mem.easyMode.totalSp, mem.normalMode.totalSp));
    }

    /// <summary>
    /// The pieces alone would give 2, 3, 0, 1 and 1. A total of 1 against 2, or of 2 against 1, is
    /// left alone; 1 against 3 and 0 against 1 are recounted.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 30, 31 }, 1)]
    [InlineData(1, new[] { 30, 31, 32 }, 3)]
    [InlineData(0, new int[0], 0)]
    [InlineData(0, new[] { 30 }, 1)]
    [InlineData(2, new[] { 30 }, 2)]
    public void CheckMemRecountsOnlyASpThatCannotBeRight(int totalSp, int[] pieces, int expected)
    {
        using SaveWorld world = SaveWorld.Create();
        var mem = new PlayerMem(world.Records) { totalSp = totalSp, worldPiece = [.. pieces] };
        mem.CheckMem();
        Assert.Equal(expected, mem.totalSp);
    }
}
