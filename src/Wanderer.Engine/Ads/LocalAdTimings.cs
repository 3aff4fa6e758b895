namespace Wanderer.Engine.Ads;

/// <summary>How long the stand-in takes, in seconds of the scene's time.</summary>
public sealed record LocalAdTimings
{
    public float InitSeconds { get; init; } = 0.3f;

    public float LoadSeconds { get; init; } = 0.5f;

    /// <summary>How long a rewarded video plays before it may be closed and its reward is verified.</summary>
    public float VideoSeconds { get; init; } = 5;

    public float SplashSeconds { get; init; } = 3;
}
