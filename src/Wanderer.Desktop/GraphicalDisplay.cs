using System.Runtime.InteropServices;

namespace Wanderer.Desktop;

/// <summary>
/// Whether a window can be opened at all. Without a display the windowing library fails deep inside
/// and the process dies without a word, so the game looks first and says what is missing.
/// </summary>
public static class GraphicalDisplay
{
    public const string Needed = "Wanderer needs a graphical display";

    /// <summary>Why no window can be opened, or null when a display is there (or cannot be asked about).</summary>
    /// <param name="environment">reads an environment variable (tests pass their own)</param>
    public static string? Missing(Func<string, string?> environment)
    {
        // Windows and macOS always have their desktop; elsewhere the window is opened through X11.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }
        string? display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return $"{Needed}: DISPLAY is not set (start it from a desktop session).";
        }
        return CanConnect(display) == false ? $"{Needed}: the display '{display}' cannot be reached." : null;
    }

    /// <summary>Connects to the X display and leaves again; null when the X library is not there to ask.</summary>
    private static unsafe bool? CanConnect(string display)
    {
        // The library stays loaded: the windowing library loads it again at once, and unloading it under
        // a closed connection is not safe.
        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11))
        {
            return null;
        }
        // The windowing library runs Xlib from several threads, which requires XInitThreads to be the first
        // Xlib call of the process; a connection opened before it makes the window crash now and then.
        var initThreads = (delegate* unmanaged<int>)NativeLibrary.GetExport(x11, "XInitThreads");
        initThreads();
        var open = (delegate* unmanaged<byte*, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        IntPtr name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            IntPtr connection = open((byte*)name);
            if (connection == IntPtr.Zero)
            {
                return false;
            }
            close(connection);
            return true;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }
}
