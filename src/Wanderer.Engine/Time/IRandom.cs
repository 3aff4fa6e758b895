namespace Wanderer.Engine.Time;

/// <summary>A uniform pseudo-random generator. Ranges follow the game's habit: integers exclude the upper end, floats include both.</summary>
public interface IRandom
{
    /// <summary>An integer in [minInclusive, maxExclusive); returns minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float in [minInclusive, maxInclusive].</summary>
    float Range(float minInclusive, float maxInclusive);
}
