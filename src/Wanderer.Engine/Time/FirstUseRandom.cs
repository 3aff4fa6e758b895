namespace Wanderer.Engine.Time;

/// <summary>
/// One generator shared by many operations, taken from its factory at the first draw: until then it draws
/// nothing, so the factory's other generators come out as if it did not exist.
/// </summary>
public sealed class FirstUseRandom(IRandomFactory factory) : IRandom
{
    private IRandom? generator;

    private IRandom Generator => generator ??= factory.Create();

    public int Range(int minInclusive, int maxExclusive) => Generator.Range(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) => Generator.Range(minInclusive, maxInclusive);
}
