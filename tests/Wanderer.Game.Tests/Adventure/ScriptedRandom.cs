using Wanderer.Engine.Time;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Adventure;

/// <summary>
/// Points the entities' random source at a script for one test: integer draws over exactly the scripted
/// range take the scripted values in order; every other draw, and any after the script, comes from a
/// seeded generator. So a test can set the one draw a rule turns on and leave the rest to chance.
/// </summary>
internal sealed class ScriptedRandom : IRandomFactory, IRandom, IDisposable
{
    private readonly IRandomFactory saved = GameRandom.Factory;
    private readonly (int Min, int Max) range;
    private readonly Queue<int> script;
    private readonly IRandom fallback = new SystemRandomFactory(1).Create();

    public ScriptedRandom(int minInclusive, int maxExclusive, params int[] draws)
    {
        range = (minInclusive, maxExclusive);
        script = new Queue<int>(draws);
        GameRandom.Factory = this;
    }

    public IRandom Create() => this;

    public int Range(int minInclusive, int maxExclusive) =>
        (minInclusive, maxExclusive) == range && script.TryDequeue(out int value) ? value : fallback.Range(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) => fallback.Range(minInclusive, maxInclusive);

    public void Dispose() => GameRandom.Factory = saved;
}
