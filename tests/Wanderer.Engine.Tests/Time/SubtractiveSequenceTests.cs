using Wanderer.Engine.Time;

namespace Wanderer.Engine.Tests.Time;

public sealed class SubtractiveSequenceTests
{
    /// <summary>Seeded journeys were recorded with <see cref="Random"/>: every draw, of every kind, must come out the same.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-7)]
    [InlineData(161803398)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Draws_as_a_seeded_system_generator_does(int seed)
    {
#pragma warning disable RS0030 // the reference the sequence must match
        var reference = new Random(seed);
#pragma warning restore RS0030
        var sequence = new SubtractiveSequence(seed);
        for (int i = 0; i < 300; i++)
        {
            // Past the table's length, so its wrap-around is crossed, with small, wide and over-wide ranges mixed.
            (int min, int max) = (i % 4) switch
            {
                0 => (0, 100),
                1 => (-5, 3),
                2 => (int.MinValue, int.MaxValue),
                _ => (0, int.MaxValue),
            };
            Assert.Equal(reference.Next(min, max), sequence.Next(min, max));
            Assert.Equal(reference.NextDouble(), sequence.NextDouble());
        }
    }

    /// <summary>
    /// The table's first filling is worked out from the seed by a formula: its sequence must be a seeded system
    /// generator's for seeds of every size, on both sides of the one where the seed's number turns negative, and
    /// for a sequence started again.
    /// </summary>
    [Fact]
    public void Draws_as_a_seeded_system_generator_does_for_many_seeds()
    {
#pragma warning disable RS0030 // the reference the sequence must match, and a source of seeds
        var seeds = new Random(20);
        var sequence = new SubtractiveSequence(0);
        int[] edges = [161803397, 161803398, 161803399, -161803398, int.MaxValue - 1, int.MinValue + 1, 2, -2];
        foreach (int seed in edges.Concat(Enumerable.Range(0, 5000).Select(i => seeds.Next(int.MinValue, int.MaxValue))))
        {
            var reference = new Random(seed);
            sequence.Restart(seed);
            for (int i = 0; i < 60; i++)
            {
                Assert.True(reference.Next(0, int.MaxValue) == sequence.Next(0, int.MaxValue), $"seed {seed}, draw {i}");
            }
        }
#pragma warning restore RS0030
    }
}
