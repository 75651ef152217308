using System.Runtime.InteropServices;
using static Wendmoor.App.Window.Platform.X11;

namespace Wendmoor.App.Window.Platform;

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

            var window = OwnWindow(display);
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
    private static partial int XSelectInput(IntPtr display, IntPtr window, IntPtr mask);
}
