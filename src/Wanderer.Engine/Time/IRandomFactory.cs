namespace Wanderer.Engine.Time;

/// <summary>Hands out a fresh generator per operation; a seeded factory makes a whole run repeatable.</summary>
public interface IRandomFactory
{
    IRandom Create();

    /// <summary>The one number a fresh generator's <see cref="IRandom.Range(int, int)"/> gives, for an operation that needs no more.</summary>
    int Draw(int minInclusive, int maxExclusive) => Create().Range(minInclusive, maxExclusive);
}
