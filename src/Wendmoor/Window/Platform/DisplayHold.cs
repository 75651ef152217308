using static Wendmoor.App.Window.Platform.X11;

namespace Wendmoor.App.Window.Platform;

/// <summary>
/// A connection of our own to the X display, held while the graphics library opens its connection. An X
/// server without clients resets itself (a virtual display with no desktop does, each time its last program
/// ends), and drops a connection that was still being set up when that happened: the library then finds no
/// display, and its own start-up crashes on that. While this connection stands the server has a client and
/// cannot reset under the window. So it is opened before the library's connection and closed after it.
/// </summary>
public sealed class DisplayHold : IDisposable
{
    private const int Attempts = 5;
    private const int RetryMilliseconds = 40;

    private IntPtr _display;

    private DisplayHold(IntPtr display)
    {
        _display = display;
    }

    /// <summary>Holds a connection, or nothing where no X display answers (the library then reports it itself).</summary>
    public static DisplayHold Open()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()
            || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return new DisplayHold(IntPtr.Zero);
        }

        try
        {
            // A connection dropped by a reset is tried again: after the reset the server takes it.
            for (var attempt = 1; attempt <= Attempts; attempt++)
            {
                var display = XOpenDisplay(IntPtr.Zero);
                if (display != IntPtr.Zero)
                {
                    return new DisplayHold(display);
                }

                if (attempt < Attempts)
                {
                    Thread.Sleep(RetryMilliseconds);
                }
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No Xlib at all: nothing to hold, the library finds its own way or reports the failure.
        }

        return new DisplayHold(IntPtr.Zero);
    }

    public void Dispose()
    {
        if (_display != IntPtr.Zero)
        {
            _ = XCloseDisplay(_display);
            _display = IntPtr.Zero;
        }
    }
}
