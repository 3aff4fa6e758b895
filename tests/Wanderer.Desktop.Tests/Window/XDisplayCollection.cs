namespace Wanderer.Desktop.Tests.Window;

/// <summary>The window tests share one display and take turns on it: two virtual servers started at once would race for one number.</summary>
[CollectionDefinition(XDisplay.Collection)]
public sealed class XDisplayCollection : ICollectionFixture<XDisplay>;
