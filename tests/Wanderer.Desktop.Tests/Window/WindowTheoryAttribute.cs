namespace Wanderer.Desktop.Tests.Window;

/// <summary>A table of window tests; skipped, with the reason, on a machine without a display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (XDisplay.Unavailable is { } why)
        {
            Skip = why;
        }
    }
}
