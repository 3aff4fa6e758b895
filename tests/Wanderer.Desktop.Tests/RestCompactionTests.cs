namespace Wanderer.Desktop.Tests;

public sealed class RestCompactionTests
{
    [Theory]
    // A quiet rest long enough compacts once, then rests on for the rest of the time.
    [InlineData(3.0, false, 1, new[] { RestCompaction.QuietSeconds, 3.0 - RestCompaction.QuietSeconds })]
    // Woken during the quiet part (a key): no pause, the frame that input wants comes first.
    [InlineData(3.0, true, 0, new[] { RestCompaction.QuietSeconds })]
    // A rest too short to tell a pause from a run of keys is taken whole, without a compaction.
    [InlineData(0.5, false, 0, new[] { 0.5 })]
    public void Compacts_only_after_a_quiet_while(double seconds, bool woken, int compactions, double[] rests)
    {
        var compaction = new RestCompaction(allocatedBetween: 0);
        var asked = new List<double>();

        double rested = compaction.Rest(seconds, s => { asked.Add(s); return s; }, () => woken);

        Assert.Equal(compactions, compaction.Compactions);
        Assert.Equal(rests, asked);
        Assert.Equal(rests.Sum(), rested, 6);
    }

    [Fact]
    public void Waits_for_enough_to_be_allocated_between_compactions()
    {
        var compaction = new RestCompaction(allocatedBetween: 1L << 40);

        compaction.Rest(3.0, s => s, () => false);

        Assert.Equal(0, compaction.Compactions);
        Assert.False(compaction.IsDue(GC.GetTotalAllocatedBytes()));
        Assert.True(compaction.IsDue(1L << 41));
    }
}
