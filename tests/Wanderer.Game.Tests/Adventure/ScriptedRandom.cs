using Wanderer.Engine.Time;

namespace Wanderer.Game.Tests.Adventure;

/// <summary>
/// A script of draws for one test, handed to what it tests: integer draws over exactly the scripted
/// range take the scripted values in order; every other draw, and any after the script, comes from a
/// seeded generator. So a test can set the one draw a rule turns on and leave the rest to chance.
/// </summary>
internal sealed class ScriptedRandom : IRandomFactory, IRandom
{
    private readonly (int Min, int Max) range;
    private readonly Queue<int> script;
    private readonly IRandom fallback = new SystemRandomFactory(1).Create();

    public ScriptedRandom(int minInclusive, int maxExclusive, params int[] draws)
    {
        range = (minInclusive, maxExclusive);
        script = new Queue<int>(draws);
    }

    public IRandom Create() => this;

    public int Range(int minInclusive, int maxExclusive) =>
        (minInclusive, maxExclusive) == range && script.TryDequeue(out int value) ? value : fallback.Range(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) => fallback.Range(minInclusive, maxInclusive);
}
