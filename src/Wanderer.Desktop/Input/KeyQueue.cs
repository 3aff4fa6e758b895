using Raylib_cs;

namespace Wanderer.Desktop.Input;

/// <summary>
/// The keys pressed since the frame last read them. Raylib empties its queue of pressed keys at every poll
/// of the window's events, and a key pressed and released within one poll leaves no pressed state either;
/// a window that rests polls many times between two frames, so it takes the keys out after each poll and
/// the next frame reads them from here.
/// </summary>
internal static class KeyQueue
{
    private static readonly Queue<KeyboardKey> Keys = new();

    /// <summary>Moves the keys of the last poll into the queue; true when any key waits.</summary>
    public static bool Hold()
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            Keys.Enqueue(key);
        }
        return Keys.Count > 0;
    }

    /// <summary>The next key, oldest first, those held during a rest before those of the last poll; false when none waits.</summary>
    public static bool TryTake(out KeyboardKey key)
    {
        Hold();
        return Keys.TryDequeue(out key);
    }
}
