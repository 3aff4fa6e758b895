using Raylib_cs;
using Wanderer.Desktop.Input;

namespace Wanderer.Desktop;

/// <summary>
/// Lets the window sleep while nothing is due and nothing moves, instead of drawing the same frame again: it
/// looks at the window's events once a frame period and wakes at the first input, resize, focus change or close,
/// when <c>wake</c> says so (work posted to the main thread, a quit), or when the time it was given runs out.
/// </summary>
internal sealed class WindowRest(double framePeriod)
{
    /// <summary>The longest rest between two drawn frames, so that a window uncovered on a desktop without a compositor is soon whole again.</summary>
    public const double LongestRest = 5.0;

    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    /// <summary>Whether the events read by the last poll hold anything for the next frame.</summary>
    public static bool InputWaiting()
    {
        // A click shorter than a poll leaves no pressed or released state, only its events in the queue.
        if (MouseButtonQueue.HasWaiting || Raylib.GetMouseDelta() != System.Numerics.Vector2.Zero || Raylib.GetMouseWheelMove() != 0
            || Raylib.IsWindowResized() || Raylib.WindowShouldClose())
        {
            return true;
        }
        foreach (MouseButton button in Buttons)
        {
            if (Raylib.IsMouseButtonPressed(button) || Raylib.IsMouseButtonReleased(button))
            {
                return true;
            }
        }
        // A key pressed and let go within one poll shows only in the queue of pressed keys, which the next poll empties.
        return KeyQueue.Hold();
    }

    /// <summary>Sleeps for up to <paramref name="seconds"/> (at most <see cref="LongestRest"/>); returns how long it rested.</summary>
    public double Rest(double seconds, Func<bool> wake)
    {
        double start = Raylib.GetTime();
        double until = start + Math.Min(seconds, LongestRest);
        bool focused = Raylib.IsWindowFocused();
        for (double now = start; now < until; now = Raylib.GetTime())
        {
            Thread.Sleep(TimeSpan.FromSeconds(Math.Min(until - now, framePeriod)));
            // The events land where the next frame reads them, as if the frame before had polled them.
            Raylib.PollInputEvents();
            if (InputWaiting() || Raylib.IsWindowFocused() != focused || wake())
            {
                break;
            }
        }
        return Raylib.GetTime() - start;
    }
}
