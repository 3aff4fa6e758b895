using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Wanderer.Desktop.Input;

/// <summary>
/// The mouse buttons as they go down and up, in order. Raylib keeps only each button's state at the end
/// of a frame, so a press and release that arrive within one frame (a touchpad tap, a quick click) leave
/// no trace there. The queue sits in front of raylib's own handler in the windowing library and passes
/// every event on. The windowing library is built into raylib without exporting its functions; they are
/// found through the library's symbol table. Where that cannot be done the queue stays inactive and the
/// caller reads the frame's state as before.
/// </summary>
internal static unsafe class MouseButtonQueue
{
    private const int Press = 1;

    private static readonly Queue<(MouseButton Button, bool Down)> Events = new();

    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> raylibHandler;

    /// <summary>True once the handler is in place: the queue then holds every button event.</summary>
    public static bool IsActive { get; private set; }

    /// <summary>
    /// Finds the windowing library's functions in raylib's symbol table. It reads the library's file (some 10 ms at the
    /// start), and needs no window, so it is done on a worker while the window opens.
    /// </summary>
    public static Functions Find()
    {
        if (!OperatingSystem.IsLinux())
        {
            return new Functions(0, 0, "the button queue is built for Linux only");
        }
        IntPtr anchor = NativeLibrary.GetExport(NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null), "InitWindow");
        if (LibraryPathOf(anchor) is not { } path)
        {
            return new Functions(0, 0, "raylib's library file was not found among the loaded ones");
        }
        Dictionary<string, ulong> symbols = ElfSymbols.Find(File.ReadAllBytes(path), ["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"]);
        if (symbols.Count < 3)
        {
            return new Functions(0, 0, "raylib's library does not name its windowing functions");
        }
        long start = anchor - (long)symbols["InitWindow"];
        return new Functions((IntPtr)(start + (long)symbols["glfwGetCurrentContext"]), (IntPtr)(start + (long)symbols["glfwSetMouseButtonCallback"]), null);
    }

    /// <summary>Puts the queue in front of the window's button handler; call once, after the window has opened.</summary>
    /// <returns>why the queue could not be put in place, or null</returns>
    public static string? Install(Functions functions)
    {
        if (IsActive)
        {
            return null;
        }
        if (functions.Missing is { } why)
        {
            return why;
        }
        var currentWindow = (delegate* unmanaged[Cdecl]<IntPtr>)functions.CurrentWindow;
        var setHandler = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)functions.SetHandler;
        IntPtr window = currentWindow();
        if (window == IntPtr.Zero)
        {
            return "no window is open";
        }
        delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> ours = &OnButton;
        raylibHandler = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)setHandler(window, (IntPtr)ours);
        IsActive = true;
        return null;
    }

    /// <summary>Where the windowing library's current-window and button-handler functions are, or why they were not found.</summary>
    public readonly record struct Functions(IntPtr CurrentWindow, IntPtr SetHandler, string? Missing);

    /// <summary>Whether button events wait to be taken.</summary>
    public static bool HasWaiting => Events.Count > 0;

    /// <summary>The next button event, oldest first; false when none is waiting.</summary>
    public static bool TryTake(out MouseButton button, out bool down)
    {
        if (Events.TryDequeue(out var next))
        {
            (button, down) = next;
            return true;
        }
        (button, down) = (MouseButton.Left, false);
        return false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        Events.Enqueue(((MouseButton)button, action == Press));
        if (raylibHandler is not null)
        {
            raylibHandler(window, button, action, mods);
        }
    }

    /// <summary>The file of the loaded library that holds <paramref name="address"/>, from the process's memory map.</summary>
    private static string? LibraryPathOf(IntPtr address)
    {
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            string[] fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            string[] range = fields[0].Split('-');
            if (fields.Length == 6
                && ulong.TryParse(range[0], System.Globalization.NumberStyles.HexNumber, null, out ulong from)
                && ulong.TryParse(range[1], System.Globalization.NumberStyles.HexNumber, null, out ulong to)
                && (ulong)address >= from && (ulong)address < to)
            {
                return fields[5].Trim();
            }
        }
        return null;
    }
}
