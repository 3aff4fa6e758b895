namespace Wanderer.Engine.Ads;

/// <summary>One ad asked for: the ad space and what the ad network is told about the reward and the user.</summary>
public sealed record AdRequest(int SpaceId, string? RewardName, int RewardCount, string? UserId, string? Extra);
