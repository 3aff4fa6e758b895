/*
 * Checks that a seed fixes the whole series of generators a factory hands out, and pins the bounds
 * of both `Range` overloads.
 */
using Wanderer.Engine.Time;

namespace Wanderer.Engine.Tests.Time;

public sealed class SystemRandomFactoryTests
{
    [Fact]
    public void ASeededFactoryRepeatsItsDrawsAndEachGeneratorIsFresh()
    {
        // Takes five draws from three generators in turn, so equality also covers the order of
        // `Create` calls.
        static int[] Draws(IRandomFactory factory) => [.. Enumerable.Range(0, 3).SelectMany(_ => Sample(factory.Create()))];
        static IEnumerable<int> Sample(IRandom random) => Enumerable.Range(0, 5).Select(_ => random.Range(0, 1000));

        Assert.Equal(Draws(new SystemRandomFactory(42)), Draws(new SystemRandomFactory(42)));
        IRandomFactory one = new SystemRandomFactory(42);
        Assert.NotEqual(Sample(one.Create()), Sample(one.Create()));

        IRandom random = one.Create();
        var ints = Enumerable.Range(0, 500).Select(_ => random.Range(2, 5)).ToHashSet();
        // The upper bound is exclusive for integers: `Range(2, 5)` yields 2, 3 and 4.
        Assert.Equal([2, 3, 4], ints.Order());
        Assert.Equal((7, 1.5f), (random.Range(7, 7), random.Range(1.5f, 1.5f)));
        Assert.All(Enumerable.Range(0, 500).Select(_ => random.Range(0f, 1f)), f => Assert.InRange(f, 0f, 1f));
    }
}
