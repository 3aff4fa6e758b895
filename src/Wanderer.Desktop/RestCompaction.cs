namespace Wanderer.Desktop;

/// <summary>
/// Gives memory back while the window rests. Start-up leaves the garbage of reading the content and building every
/// screen, and play leaves that of each search; the collector keeps the pages it grew into, so the window would
/// hold its busiest size for good. Once the player has paused for <see cref="QuietSeconds"/> and something worth it
/// has been allocated since the last time, the heap is compacted and its free pages returned: at a moment no frame
/// is waiting for, and never in the middle of a run of searches by keys.
/// </summary>
internal sealed class RestCompaction(long allocatedBetween)
{
    /// <summary>How long the window must have rested untouched before the heap is compacted.</summary>
    public const double QuietSeconds = 1.0;

    /// <summary>What must have been allocated since the last compaction for another to be worth its pause (some hundred searches).</summary>
    public const long DefaultAllocatedBetween = 4L << 20;

    private long allocatedAtLast;

    public int Compactions { get; private set; }

    /// <summary>Whether enough has been allocated since the last compaction (or since the start) for another.</summary>
    public bool IsDue(long allocated) => allocated - allocatedAtLast >= allocatedBetween;

    /// <summary>Rests for up to <paramref name="seconds"/> through <paramref name="rest"/> (which returns how long it slept), compacting once the window has been quiet long enough; returns the seconds rested.</summary>
    /// <param name="woken">whether the rest ended for a reason of its own (input, work, a quit) rather than its time running out</param>
    public double Rest(double seconds, Func<double, double> rest, Func<bool> woken)
    {
        if (seconds <= QuietSeconds || !IsDue(GC.GetTotalAllocatedBytes()))
        {
            return rest(seconds);
        }
        double rested = rest(QuietSeconds);
        if (rested < QuietSeconds || woken())
        {
            return rested;
        }
        // The aggressive mode compacts the large objects too and decommits what it frees.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        allocatedAtLast = GC.GetTotalAllocatedBytes();
        Compactions++;
        return rested + rest(seconds - rested);
    }
}
