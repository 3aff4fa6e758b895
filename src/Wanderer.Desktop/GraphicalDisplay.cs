using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Wanderer.Desktop;

/// <summary>
/// Whether a window can be opened at all. Without a display the windowing library fails deep inside
/// and the process dies without a word, so the game looks first and says what is missing.
/// </summary>
public static partial class GraphicalDisplay
{
    public const string Needed = "Wanderer needs a graphical display";

    private const string LocalSockets = "/tmp/.X11-unix/X";

    /// <summary>Why no window can be opened, or null when a display is there (or cannot be asked about).</summary>
    /// <param name="environment">reads an environment variable (tests pass their own)</param>
    /// <param name="asked">
    /// the connection that found the display there, left open (null when none was made): dispose it once the window
    /// has its own. Closed at once it would leave an X server without clients for a moment, and one that runs alone
    /// (Xvfb, a kiosk session) then resets itself, and the window's connection waits some 20 ms for the reset.
    /// </param>
    public static string? Missing(Func<string, string?> environment, out IDisposable? asked)
    {
        asked = null;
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
        return TryConnect(display, out asked) == false ? $"{Needed}: the display '{display}' cannot be reached." : null;
    }

    /// <summary>
    /// Connects to the socket of a local display (":0", ":1.0") and hands the open connection out; null for a
    /// display elsewhere, which is left to the window to reach. The X library is not used for this: it must not
    /// be called before the windowing library has set it up for threads. Nor are .NET's sockets: loading
    /// them took 10 to 15 ms of the start, before the window could open; three calls into the C library take
    /// a fraction of one.
    /// </summary>
    private static bool? TryConnect(string display, out IDisposable? connection)
    {
        connection = null;
        int colon = display.LastIndexOf(':');
        string host = colon < 0 ? display : display[..colon];
        string number = colon < 0 ? "" : display[(colon + 1)..].Split('.')[0];
        if (host is not ("" or "unix") || !int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out _))
        {
            return null;
        }
        byte[] path = Encoding.UTF8.GetBytes(LocalSockets + number);
        // struct sockaddr_un: the family (on the BSDs a length byte, then a one-byte family), the path, its NUL.
        var address = new byte[2 + path.Length + 1];
        if (OperatingSystem.IsFreeBSD())
        {
            address[0] = (byte)address.Length;
            address[1] = UnixFamily;
        }
        else
        {
            BinaryPrimitives.WriteUInt16LittleEndian(address, UnixFamily);
        }
        path.CopyTo(address, 2);
        int socket = NewSocket(UnixFamily, StreamSocket, 0);
        if (socket < 0)
        {
            return null;
        }
        if (Connect(socket, address, address.Length) != 0)
        {
            Close(socket);
            return false;
        }
        connection = new OpenSocket(socket);
        return true;
    }

    /// <summary>A connected socket, closed when disposed.</summary>
    private sealed class OpenSocket(int socket) : IDisposable
    {
        private bool closed;

        public void Dispose()
        {
            if (!closed)
            {
                closed = true;
                Close(socket);
            }
        }
    }

    private const int UnixFamily = 1;

    private const int StreamSocket = 1;

    [LibraryImport("libc", EntryPoint = "socket")]
    private static partial int NewSocket(int domain, int type, int protocol);

    [LibraryImport("libc", EntryPoint = "connect")]
    private static partial int Connect(int socket, byte[] address, int length);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
