namespace Wanderer.Desktop.Tests.Window;

/// <summary>
/// The tests that open the game's window share one X display: two displays started at once could take the same
/// number, and the first to stop would take the other's server down with it.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<XDisplay>
{
    public const string Name = "window";
}
