using System.Diagnostics;
using Orvanthe.Wendmoor.Assets.Settings;
using static Wendmoor.App.Window.Platform.X11;

namespace Wendmoor.App.Window.Platform;

/// <summary>
/// What the window manager tells about the desktop, on a connection of its own: the work area of the
/// current desktop (the monitors less panels and docks, "_NET_WORKAREA") and how much its frame adds
/// around the game's window ("_NET_FRAME_EXTENTS"). Null where no window manager answers: a display
/// without one, or a system whose windows are not placed through this display's library.
/// </summary>
internal static unsafe class DesktopArea
{
    /// <summary>How long the frame's size is waited for: the window manager frames a new window soon after it shows.</summary>
    private static readonly TimeSpan FrameWait = TimeSpan.FromMilliseconds(500);

    public static (MonitorArea WorkArea, FrameExtents Frame)? Read()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return null;
            }

            try
            {
                return Read(display);
            }
            finally
            {
                _ = XCloseDisplay(display);
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static (MonitorArea, FrameExtents)? Read(IntPtr display)
    {
        var root = XDefaultRootWindow(display);
        if (!WindowManagerRuns(display, root))
        {
            return null;
        }

        var desktop = Cardinals(display, root, Atom(display, "_NET_CURRENT_DESKTOP"), 1) is [var d] ? (int)d : 0;
        var areas = Cardinals(display, root, Atom(display, "_NET_WORKAREA"), 4 * (desktop + 1));
        if (areas is null || areas.Length < 4)
        {
            return null;
        }

        var at = areas.Length >= 4 * (desktop + 1) ? 4 * desktop : 0;
        var area = new MonitorArea((int)areas[at], (int)areas[at + 1], (int)areas[at + 2], (int)areas[at + 3]);
        if (area.Width <= 0 || area.Height <= 0)
        {
            return null;
        }

        var extents = Atom(display, "_NET_FRAME_EXTENTS");
        var waited = Stopwatch.StartNew();
        while (true)
        {
            var window = OwnWindow(display);
            if (window != IntPtr.Zero && Cardinals(display, window, extents, 4) is [var left, var right, var top, var bottom])
            {
                return (area, new FrameExtents((int)left, (int)right, (int)top, (int)bottom));
            }

            if (waited.Elapsed > FrameWait)
            {
                // A window manager that tells no frame: room for an ordinary title bar is kept.
                return (area, GuessedFrame);
            }

            Thread.Sleep(20);
        }
    }

    /// <summary>
    /// Whether a window manager runs now: the root names its check window, and that window still stands
    /// (a window manager that quit leaves its work area behind on the root).
    /// </summary>
    private static bool WindowManagerRuns(IntPtr display, IntPtr root)
    {
        if (Cardinals(display, root, Atom(display, "_NET_SUPPORTING_WM_CHECK"), 1, WindowType) is not [var check] || check == 0)
        {
            return false;
        }

        IntPtr treeRoot, parent, children;
        uint count;
        if (XQueryTree(display, root, &treeRoot, &parent, &children, &count) == 0 || children == IntPtr.Zero)
        {
            return false;
        }

        try
        {
            return new ReadOnlySpan<IntPtr>((void*)children, (int)count).Contains((IntPtr)check);
        }
        finally
        {
            _ = XFree(children);
        }
    }

    /// <summary>The frame assumed where none is told: a title bar and thin borders.</summary>
    public static readonly FrameExtents GuessedFrame = new(4, 4, 32, 4);
}
