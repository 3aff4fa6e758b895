using System.Runtime.InteropServices;

namespace Wanderer.Desktop;

/// <summary>
/// The CPU time the calling thread has run, from the system's per-thread clock. A frame timed by the wall clock
/// also counts the time its thread waited for a core, which on a loaded machine is most of a slow frame.
/// </summary>
internal static partial class ThreadClock
{
    // Linux's number for the calling thread's CPU clock.
    private const int ThreadCpuTime = 3;

    /// <summary>Milliseconds of CPU the calling thread has used, or null where the clock is not asked (other than Linux).</summary>
    public static double? Milliseconds()
    {
        if (!OperatingSystem.IsLinux() || ClockGetTime(ThreadCpuTime, out TimeSpec now) != 0)
        {
            return null;
        }
        return (now.Seconds * 1e3) + (now.Nanoseconds / 1e6);
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
