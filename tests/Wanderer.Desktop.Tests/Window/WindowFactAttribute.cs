namespace Wanderer.Desktop.Tests.Window;

/// <summary>A test that opens the game's window; skipped, with the reason, on a machine without a display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (XDisplay.Unavailable is { } why)
        {
            Skip = why;
        }
    }
}
