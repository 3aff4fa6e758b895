namespace Wanderer.Game.Players;

/// <summary>A save document that cannot be turned back into a play memory; the message says where and why.</summary>
public sealed class UnreadableSaveException(string message) : Exception(message)
{
}
