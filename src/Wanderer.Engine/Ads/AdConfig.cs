namespace Wanderer.Engine.Ads;

/// <summary>What a service is initialised with: the account, whether it logs for debugging, and the media's version.</summary>
public sealed record AdConfig(AdAccount Account, bool Debug, string MediaVersion);
