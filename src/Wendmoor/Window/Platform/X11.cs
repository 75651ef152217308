using System.Runtime.InteropServices;

namespace Wendmoor.App.Window.Platform;

/// <summary>
/// The calls into the display's library that the window's own connections share (holding the display,
/// watching visibility, raw clicks, the desktop's work area), and finding the game's own window there.
/// </summary>
internal static unsafe partial class X11
{
    private const string Library = "libX11.so.6";
    private const int MaxDepth = 4;
    /// <summary>The property types of numbers and of window ids.</summary>
    public static readonly IntPtr Cardinal = 6;
    public static readonly IntPtr WindowType = 33;

    [LibraryImport(Library)]
    public static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Library)]
    public static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport(Library)]
    public static partial int XFlush(IntPtr display);

    [LibraryImport(Library)]
    public static partial int XPending(IntPtr display);

    [LibraryImport(Library)]
    public static partial int XNextEvent(IntPtr display, byte* eventReturn);

    [LibraryImport(Library)]
    public static partial IntPtr XInternAtom(IntPtr display, byte* name, int onlyIfExists);

    [LibraryImport(Library)]
    public static partial int XQueryTree(IntPtr display, IntPtr window, IntPtr* root, IntPtr* parent, IntPtr* children, uint* count);

    [LibraryImport(Library)]
    public static partial int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, long offset, long length, int delete, IntPtr type, IntPtr* actualType, int* actualFormat, nuint* items, nuint* bytesAfter, IntPtr* data);

    [LibraryImport(Library)]
    public static partial int XFree(IntPtr data);

    /// <summary>The display's atom of that name, or zero when the display has none (nothing uses it).</summary>
    public static IntPtr Atom(IntPtr display, string name)
    {
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* n = bytes)
        {
            return XInternAtom(display, n, 1);
        }
    }

    /// <summary>Up to <paramref name="count"/> numbers of a window's property, or null where the window has none (of that type).</summary>
    public static long[]? Cardinals(IntPtr display, IntPtr window, IntPtr property, int count, IntPtr? type = null)
    {
        IntPtr actualType, data;
        int format;
        nuint items, after;
        if (property == IntPtr.Zero || XGetWindowProperty(display, window, property, 0, count, 0, type ?? Cardinal, &actualType, &format, &items, &after, &data) != 0 || data == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            // Format 32 properties come as longs.
            return format == 32 && items > 0 ? new ReadOnlySpan<long>((long*)data, (int)items).ToArray() : null;
        }
        finally
        {
            _ = XFree(data);
        }
    }

    /// <summary>The game's own window (the one that carries this process's id), or zero when none is found.</summary>
    public static IntPtr OwnWindow(IntPtr display)
    {
        var pidAtom = Atom(display, "_NET_WM_PID");
        return pidAtom == IntPtr.Zero ? IntPtr.Zero : FindOwnWindow(display, XDefaultRootWindow(display), pidAtom, 0);
    }

    /// <summary>The first window under <paramref name="parent"/> that carries this process's id (window managers frame it, so it may sit a few levels down).</summary>
    private static IntPtr FindOwnWindow(IntPtr display, IntPtr parent, IntPtr pidAtom, int depth)
    {
        IntPtr root, up, children;
        uint count;
        if (depth > MaxDepth || XQueryTree(display, parent, &root, &up, &children, &count) == 0 || children == IntPtr.Zero)
        {
            return IntPtr.Zero;
        }

        try
        {
            var list = (IntPtr*)children;
            for (var i = 0; i < count; i++)
            {
                if (CarriesOwnPid(display, list[i], pidAtom))
                {
                    return list[i];
                }
            }

            for (var i = 0; i < count; i++)
            {
                var found = FindOwnWindow(display, list[i], pidAtom, depth + 1);
                if (found != IntPtr.Zero)
                {
                    return found;
                }
            }

            return IntPtr.Zero;
        }
        finally
        {
            _ = XFree(children);
        }
    }

    private static bool CarriesOwnPid(IntPtr display, IntPtr window, IntPtr pidAtom) =>
        Cardinals(display, window, pidAtom, 1) is [var pid] && pid == Environment.ProcessId;
}
