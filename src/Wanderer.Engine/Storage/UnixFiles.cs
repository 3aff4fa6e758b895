using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Wanderer.Engine.Storage;

/// <summary>
/// The two things the runtime's file API cannot do on Linux and macOS: open a file without blocking (a
/// FIFO under the save's name would hold the open for ever), and flush a folder's entries to disk (a
/// rename is only durable once its folder is synced).
/// </summary>
internal static partial class UnixFiles
{
    private const int ReadOnly = 0;

    private const int InvalidArgument = 22;

    private static int NonBlocking => OperatingSystem.IsMacOS() ? 0x4 : 0x800;

    private static int CloseOnExec => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    /// <summary>
    /// The file's bytes, read through a descriptor opened without blocking. Only a seekable file is read,
    /// and only as many bytes as it says it has, so a pipe or a device under the name is refused, not waited on.
    /// </summary>
    public static byte[] ReadRegular(string path)
    {
        int fd = Open(path, ReadOnly | NonBlocking | CloseOnExec);
        if (fd < 0)
        {
            throw Failure(path);
        }
        using var handle = new SafeFileHandle(fd, ownsHandle: true);
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        if (!stream.CanSeek)
        {
            throw new NotRegularFileException(path);
        }
        byte[] bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Flushes the folder's entries, so a rename in it survives a power loss. A file system that cannot sync a folder is passed over.</summary>
    public static void SyncFolder(string path)
    {
        int fd = Open(path, ReadOnly | CloseOnExec);
        if (fd < 0)
        {
            throw Failure(path);
        }
        try
        {
            if (Fsync(fd) != 0 && Marshal.GetLastPInvokeError() != InvalidArgument)
            {
                throw Failure(path);
            }
        }
        finally
        {
            _ = Close(fd);
        }
    }

    private static IOException Failure(string path) => new($"{path}: {Marshal.GetLastPInvokeErrorMessage()}");

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
