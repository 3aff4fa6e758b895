namespace Wanderer.Engine.Time;

/// <summary>Hands out a fresh generator per operation; a seeded factory makes a whole run repeatable.</summary>
public interface IRandomFactory
{
    IRandom Create();
}
