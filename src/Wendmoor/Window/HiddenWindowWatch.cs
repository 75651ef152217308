using System.Runtime.InteropServices;
using static Wendmoor.App.Window.X11;

namespace Wendmoor.App.Window;

/// <summary>
/// Tells when the game's window is fully covered by other windows, so the frame loop can stop drawing
/// what nobody sees. It listens, on a connection of its own, for the display's visibility events on the
/// window (found by the process id the window carries). Where that cannot be done, the window counts as
/// in sight. Under a compositing desktop the display reports every window as in sight, so it draws on.
/// </summary>
public sealed unsafe partial class HiddenWindowWatch : IDisposable
{
    private const long VisibilityChangeMask = 1L << 16;
    private const int VisibilityNotify = 15;
    private const int VisibilityFullyObscured = 2;
    private const int MaxDepth = 4;

    private IntPtr _display;

    private HiddenWindowWatch(IntPtr display)
    {
        _display = display;
    }

    /// <summary>Whether the window is fully covered right now.</summary>
    public bool FullyHidden { get; private set; }

    /// <summary>A watch on the window of this process, or null where none can be set up.</summary>
    public static HiddenWindowWatch? TryOpen()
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

            var name = "_NET_WM_PID"u8.ToArray().Append((byte)0).ToArray();
            IntPtr pidAtom;
            fixed (byte* n = name)
            {
                pidAtom = XInternAtom(display, n, 1);
            }

            var window = pidAtom == IntPtr.Zero ? IntPtr.Zero : FindOwnWindow(display, XDefaultRootWindow(display), pidAtom, 0);
            if (window == IntPtr.Zero)
            {
                _ = XCloseDisplay(display);
                return null;
            }

            _ = XSelectInput(display, window, (IntPtr)VisibilityChangeMask);
            _ = XFlush(display);
            return new HiddenWindowWatch(display);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Reads the visibility news since the last call.</summary>
    public void Update()
    {
        if (_display == IntPtr.Zero)
        {
            return;
        }

        var buffer = stackalloc byte[256]; // an XEvent is 192 bytes
        while (XPending(_display) > 0)
        {
            _ = XNextEvent(_display, buffer);
            var visibility = (XVisibilityEvent*)buffer;
            if (visibility->Type == VisibilityNotify)
            {
                FullyHidden = visibility->State == VisibilityFullyObscured;
            }
        }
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

    private static bool CarriesOwnPid(IntPtr display, IntPtr window, IntPtr pidAtom)
    {
        IntPtr type, data;
        int format;
        nuint items, after;
        var cardinal = (IntPtr)6;
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, 0, cardinal, &type, &format, &items, &after, &data) != 0 || data == IntPtr.Zero)
        {
            return false;
        }

        try
        {
            // Format 32 properties come as longs.
            return items == 1 && format == 32 && *(long*)data == Environment.ProcessId;
        }
        finally
        {
            _ = XFree(data);
        }
    }

    public void Dispose()
    {
        if (_display != IntPtr.Zero)
        {
            _ = XCloseDisplay(_display);
            _display = IntPtr.Zero;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XVisibilityEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public IntPtr Window;
        public int State;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XInternAtom(IntPtr display, byte* name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(IntPtr display, IntPtr window, IntPtr* root, IntPtr* parent, IntPtr* children, uint* count);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, long offset, long length, int delete, IntPtr type, IntPtr* actualType, int* actualFormat, nuint* items, nuint* bytesAfter, IntPtr* data);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);

    [LibraryImport("libX11.so.6")]
    private static partial int XSelectInput(IntPtr display, IntPtr window, IntPtr mask);
}
