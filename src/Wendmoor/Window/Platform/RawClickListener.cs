using System.Numerics;
using System.Runtime.InteropServices;
using static Wendmoor.App.Window.Platform.X11;

namespace Wendmoor.App.Window.Platform;

/// <summary>
/// Hears every press of the left mouse button on the X display through the input extension's raw events,
/// on a connection of its own. The graphics library only compares the button's state between two polls,
/// so a press released before the next poll (a quick tap, or a scripted click) would be lost without it.
/// Raw events carry no position: the pointer is read from the display when the press is taken.
/// </summary>
public sealed unsafe partial class RawClickListener : IDisposable
{
    private const int GenericEvent = 35;
    private const int XiRawButtonPress = 15;
    private const int XiAllMasterDevices = 1;
    private const int LeftButton = 1;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly IntPtr _root;

    private RawClickListener(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        _root = XDefaultRootWindow(display);
    }

    /// <summary>A listener, or null where the display lacks the extension (the window then relies on its polls alone).</summary>
    public static RawClickListener? TryOpen()
    {
        if (!OperatingSystem.IsLinux())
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

            var name = "XInputExtension"u8.ToArray().Append((byte)0).ToArray();
            int opcode, firstEvent, firstError;
            fixed (byte* n = name)
            {
                if (XQueryExtension(display, n, &opcode, &firstEvent, &firstError) == 0)
                {
                    _ = XCloseDisplay(display);
                    return null;
                }
            }

            int major = 2, minor = 2;
            if (XIQueryVersion(display, &major, &minor) != 0)
            {
                _ = XCloseDisplay(display);
                return null;
            }

            var listener = new RawClickListener(display, opcode);
            var mask = stackalloc byte[4];
            mask[XiRawButtonPress >> 3] |= (byte)(1 << (XiRawButtonPress & 7));
            var eventMask = new XIEventMask { DeviceId = XiAllMasterDevices, MaskLength = 4, Mask = mask };
            _ = XISelectEvents(display, listener._root, &eventMask, 1);
            _ = XFlush(display);
            return listener;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The left-button presses heard since the last call.</summary>
    public int TakePresses()
    {
        var presses = 0;
        var buffer = stackalloc byte[256]; // an XEvent is 192 bytes
        while (XPending(_display) > 0)
        {
            _ = XNextEvent(_display, buffer);
            var cookie = (XGenericEventCookie*)buffer;
            if (cookie->Type != GenericEvent || cookie->Extension != _opcode || XGetEventData(_display, cookie) == 0)
            {
                continue;
            }

            if (cookie->EvType == XiRawButtonPress && ((XIRawEvent*)cookie->Data)->Detail == LeftButton)
            {
                presses++;
            }

            XFreeEventData(_display, cookie);
        }

        return presses;
    }

    /// <summary>The pointer's place on the whole display.</summary>
    public Vector2 PointerOnDisplay()
    {
        IntPtr rootReturn, childReturn;
        int rootX, rootY, winX, winY;
        uint buttons;
        _ = XQueryPointer(_display, _root, &rootReturn, &childReturn, &rootX, &rootY, &winX, &winY, &buttons);
        return new Vector2(rootX, rootY);
    }

    public void Dispose() => _ = XCloseDisplay(_display);

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryExtension(IntPtr display, byte* name, int* opcode, int* firstEvent, int* firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(IntPtr display, XGenericEventCookie* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, XGenericEventCookie* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryPointer(IntPtr display, IntPtr window, IntPtr* root, IntPtr* child, int* rootX, int* rootY, int* winX, int* winY, uint* mask);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, int* major, int* minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, XIEventMask* masks, int count);
}
