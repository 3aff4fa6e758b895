namespace Wanderer.Game.Scriptable;

/// <summary>Fragment <c>id</c> belongs to the bunch at position <c>bunchId</c>.</summary>
public sealed class IsBunch
{
    public int id;
    public int bunchId;
}
