namespace Wanderer.Engine.Input;

/// <summary>Where a group of actions applies; the key help lists the actions under the screen's title.</summary>
public sealed record InputScreen(string Id, string TitleKey);
