namespace Wanderer.Game.Scenes;

/// <summary>
/// A part of the screens built the first time it is asked for rather than with the scene, so that a page the player
/// has not opened yet costs the start nothing. Built late it is the same page: its texts, colours and sizes are those
/// of the language, look and text size in use by then.
/// </summary>
public sealed class Deferred<T>(Func<T> build)
    where T : class
{
    private T? built;

    public T Value => built ??= build();
}
