namespace Wanderer.Engine.Time;

/// <summary>
/// Each generator gets its own seed drawn from one master sequence. Without a seed the master
/// sequence starts from the clock, so every run differs; with one, every run is the same.
/// </summary>
public sealed class SystemRandomFactory : IRandomFactory
{
    private readonly Random master;
    private readonly Lock gate = new();

    // The sequence of every single draw, started again from each one's seed.
    private readonly SubtractiveSequence single = new(0);

#pragma warning disable RS0030 // the factory is the one place that constructs generators
    public SystemRandomFactory(int? seed = null)
    {
        Seed = seed ?? unchecked((int)Environment.TickCount64 ^ Environment.ProcessId);
        master = new Random(Seed);
    }

    /// <summary>The seed the master sequence started from, given or drawn from the clock: with it, a run can be played again.</summary>
    public int Seed { get; }

    public IRandom Create()
    {
        int seed;
        lock (gate)
        {
            seed = master.Next();
        }
        return new SystemRandom(new SubtractiveSequence(seed));
    }

    public int Draw(int minInclusive, int maxExclusive)
    {
        lock (gate)
        {
            single.Restart(master.Next());
            return Range(single, minInclusive, maxExclusive);
        }
    }
#pragma warning restore RS0030

    // An empty range gives its lower end and draws nothing.
    private static int Range(SubtractiveSequence random, int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    private sealed class SystemRandom(SubtractiveSequence random) : IRandom
    {
        public int Range(int minInclusive, int maxExclusive) => SystemRandomFactory.Range(random, minInclusive, maxExclusive);

        public float Range(float minInclusive, float maxInclusive)
        {
            if (maxInclusive <= minInclusive)
            {
                return minInclusive;
            }
            // NextDouble never reaches 1; widening by one ulp of the unit interval makes the top reachable.
            double t = Math.Min(1.0, random.NextDouble() * (1.0 + 1e-9));
            return (float)(minInclusive + ((maxInclusive - minInclusive) * t));
        }
    }
}
