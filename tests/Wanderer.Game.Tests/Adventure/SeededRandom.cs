using Wanderer.Engine.Time;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Adventure;

/// <summary>Points the entities' random source at a seeded factory for one test and puts the old one back.</summary>
internal sealed class SeededRandom : IDisposable
{
    private readonly IRandomFactory saved = GameRandom.Factory;

    public SeededRandom(int seed)
    {
        GameRandom.Factory = new SystemRandomFactory(seed);
    }

    public void Dispose() => GameRandom.Factory = saved;
}
