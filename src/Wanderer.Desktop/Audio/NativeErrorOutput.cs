using System.Runtime.InteropServices;

namespace Wanderer.Desktop.Audio;

/// <summary>
/// Catches what native libraries print straight to the error stream. Probing for a sound device on a
/// machine without one makes the system's sound library print dozens of lines the player cannot act on;
/// they belong in the log, and the player is told once in words of the game's own.
/// </summary>
internal static unsafe class NativeErrorOutput
{
    private const int ErrorStream = 2;

    /// <summary>Runs <paramref name="action"/> with the error stream going into a file, and returns what was written there.</summary>
    public static string Capture(Action action)
    {
        // Only Linux's sound library prints this way; elsewhere the stream is left as it is.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out IntPtr libc))
        {
            action();
            return "";
        }
        var dup = (delegate* unmanaged<int, int>)NativeLibrary.GetExport(libc, "dup");
        var dup2 = (delegate* unmanaged<int, int, int>)NativeLibrary.GetExport(libc, "dup2");
        var close = (delegate* unmanaged<int, int>)NativeLibrary.GetExport(libc, "close");
        string path = Path.GetTempFileName();
        try
        {
            int saved = dup(ErrorStream);
            using (Microsoft.Win32.SafeHandles.SafeFileHandle file = File.OpenHandle(path, FileMode.Create, FileAccess.Write))
            {
                if (saved < 0 || dup2((int)file.DangerousGetHandle(), ErrorStream) < 0)
                {
                    action();
                    return "";
                }
            }
            try
            {
                action();
            }
            finally
            {
                dup2(saved, ErrorStream);
                close(saved);
            }
            return File.ReadAllText(path);
        }
        finally
        {
            File.Delete(path);
            NativeLibrary.Free(libc);
        }
    }
}
