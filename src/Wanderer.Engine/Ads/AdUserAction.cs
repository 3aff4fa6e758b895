namespace Wanderer.Engine.Ads;

/// <summary>One thing the user did, reported to the ad network; the time is in milliseconds since 1970-01-01 UTC.</summary>
public sealed record AdUserAction(int ActionType, long ActionTime, int ActionNumber, bool Flag);
