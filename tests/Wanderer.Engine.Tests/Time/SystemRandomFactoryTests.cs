/*
 * Checks that a seeded SystemRandomFactory repeats its draws, that its generators differ from each
 * other, and that Draw matches the first draw of a newly created generator. The second test steps
 * two factories with one seed side by side, so a call that used up more or less of the sequence
 * would set them apart.
 */
using Wanderer.Engine.Time;

namespace Wanderer.Engine.Tests.Time;

public sealed class SystemRandomFactoryTests
{
    [Fact]
    public void ASeededFactoryRepeatsItsDrawsAndEachGeneratorIsFresh()
    {
        // Takes five numbers from each of three generators, so the comparison covers the order of
        // creation as well as the draws.
        static int[] Draws(IRandomFactory factory) => [.. Enumerable.Range(0, 3).SelectMany(_ => Sample(factory.Create()))];
        static IEnumerable<int> Sample(IRandom random) => Enumerable.Range(0, 5).Select(_ => random.Range(0, 1000));

        Assert.Equal(Draws(new SystemRandomFactory(42)), Draws(new SystemRandomFactory(42)));
        IRandomFactory one = new SystemRandomFactory(42);
        Assert.NotEqual(Sample(one.Create()), Sample(one.Create()));

        IRandom random = one.Create();
        var ints = Enumerable.Range(0, 500).Select(_ => random.Range(2, 5)).ToHashSet();
        // The upper bound of a whole-number range is exclusive, and an empty range gives back its
        // bound.
        Assert.Equal([2, 3, 4], ints.Order());
        Assert.Equal((7, 1.5f), (random.Range(7, 7), random.Range(1.5f, 1.5f)));
        Assert.All(Enumerable.Range(0, 500).Select(_ => random.Range(0f, 1f)), f => Assert.InRange(f, 0f, 1f));
    }

    [Fact]
    public void ASingleDrawIsWhatAFreshGeneratorWouldGiveAndTakesItsPlaceInTheSequence()
    {
        var drawn = new SystemRandomFactory(7);
        var made = new SystemRandomFactory(7);
        // Ranges of every kind, an empty one among them, each followed by a generator kept for more draws.
        (int Min, int Max)[] ranges = [(0, 100), (10, 25), (5, 5), (-3, 3), (0, int.MaxValue), (0, 2)];
        foreach ((int min, int max) in ranges)
        {
            Assert.Equal(made.Create().Range(min, max), drawn.Draw(min, max));
            // Both factories have handed out one place so far; these generators agree only if Draw
            // used up its place just as Create did.
            IRandom keptMade = made.Create();
            IRandom keptDrawn = drawn.Create();
            Assert.Equal(Enumerable.Range(0, 60).Select(_ => keptMade.Range(0, 1000)), Enumerable.Range(0, 60).Select(_ => keptDrawn.Range(0, 1000)));
        }
    }
}
