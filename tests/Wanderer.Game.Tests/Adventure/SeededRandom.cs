using Wanderer.Engine.Time;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Adventure;

/// <summary>
/// A seeded factory for one test, handed to the class under test and, for the entities that still draw from
/// the shared source, put there too; the old shared one comes back at the end.
/// </summary>
internal sealed class SeededRandom : IDisposable
{
    private readonly IRandomFactory saved = GameRandom.Factory;

    public SeededRandom(int seed)
    {
        Factory = new SystemRandomFactory(seed);
        GameRandom.Factory = Factory;
    }

    public IRandomFactory Factory { get; }

    public void Dispose() => GameRandom.Factory = saved;
}
