using System.Globalization;
using System.Net.Sockets;

namespace Wanderer.Desktop;

/// <summary>
/// Whether a window can be opened at all. Without a display the windowing library fails deep inside
/// and the process dies without a word, so the game looks first and says what is missing.
/// </summary>
public static class GraphicalDisplay
{
    public const string Needed = "Wanderer needs a graphical display";

    private const string LocalSockets = "/tmp/.X11-unix/X";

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

    /// <summary>
    /// Connects to the socket of a local display (":0", ":1.0") and leaves again; null for a display
    /// elsewhere, which is left to the window to reach. The X library is not used for this: it must not
    /// be called before the windowing library has set it up for threads.
    /// </summary>
    private static bool? CanConnect(string display)
    {
        int colon = display.LastIndexOf(':');
        string host = colon < 0 ? display : display[..colon];
        string number = colon < 0 ? "" : display[(colon + 1)..].Split('.')[0];
        if (host is not ("" or "unix") || !int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out _))
        {
            return null;
        }
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(LocalSockets + number));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
