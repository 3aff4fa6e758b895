namespace Wanderer.Game.Scriptable;

/// <summary>Fragments <c>id</c> to <c>stop</c> inclusive are told in one run.</summary>
public sealed class ContinueCell
{
    public int id;
    public int stop;
}
