using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Wendmoor.Engine.Services;

namespace Wendmoor.App.Window.Platform;

/// <summary>
/// Watches the X display for the window going away under the game. By default the X library ends the
/// program on the spot when its connection breaks (the server stopped, or the window's client killed), and
/// on any protocol error, so play since the last auto-save would be lost. Here a broken connection runs the
/// given farewell (which saves, as that needs no display) and ends the program with <see cref="ExitCode"/>;
/// a protocol error on one of the game's own windows (destroyed by another program) marks the window lost,
/// so the frame loop ends the game the ordinary way; any other protocol error is logged and play goes on.
/// </summary>
public static unsafe partial class DisplayLoss
{
    /// <summary>The program's exit code when the window or the display went away.</summary>
    public const int ExitCode = 3;

    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static Action? _farewell;
    private static volatile bool _windowLost;
    private static int _connectionLost;
    private static readonly HashSet<(byte, byte)> ErrorsLogged = [];

    /// <summary>True once one of the game's own windows was destroyed by another program.</summary>
    public static bool WindowLost => _windowLost;

    /// <summary>Takes over the X library's fault handlers; <paramref name="farewell"/> runs once when the connection breaks.</summary>
    public static void Install(Action farewell)
    {
        _farewell = farewell;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return;
        }

        try
        {
            _ = XSetIOErrorHandler(&OnConnectionLost);
            _ = XSetErrorHandler(&OnProtocolError);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library: the window runs on another kind of display, which reports its own faults.
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnConnectionLost(IntPtr display)
    {
        // The farewell may itself touch the dead display and land here again: then end at once.
        if (Interlocked.Exchange(ref _connectionLost, 1) == 0)
        {
            try
            {
                Log.Error("The connection to the display was lost (the window was closed from outside or the display stopped); the game saves and ends.");
                _farewell?.Invoke();
            }
            catch (Exception ex)
            {
                Console.Error.WriteLine($"wendmoor: saving after the display was lost failed: {ex.Message}");
            }
        }

        // Returning would let the X library end the program with its own code.
        Environment.Exit(ExitCode);
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnProtocolError(IntPtr display, XErrorEvent* error)
    {
        try
        {
            var ours = IsOwnResource(display, error->ResourceId);
            if (ours && error->ErrorCode is BadWindow or BadDrawable && !_windowLost)
            {
                _windowLost = true;
                Log.Error("The game's window was destroyed from outside; the game saves and ends.");
            }
            else if (ErrorsLogged.Add((error->ErrorCode, error->RequestCode)))
            {
                Log.Warning($"The display refused a request (error {error->ErrorCode}, request {error->RequestCode}); play goes on.");
            }
        }
        catch (Exception)
        {
            // A fault handler must never throw into the X library.
        }

        return 0;
    }

    /// <summary>Whether the X resource was made on this connection: its id lies in the connection's own range.</summary>
    private static bool IsOwnResource(IntPtr display, nuint resource)
    {
        var head = (DisplayHead*)display;
        return display != IntPtr.Zero && head->ResourceMask != 0
            && (resource & ~head->ResourceMask) == head->ResourceBase;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public IntPtr Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    /// <summary>The public head of the X library's connection record, up to the connection's resource range.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct DisplayHead
    {
        public IntPtr ExtData;
        public IntPtr Private1;
        public int Fd;
        public int Private2;
        public int ProtoMajorVersion;
        public int ProtoMinorVersion;
        public IntPtr Vendor;
        public nuint ResourceBase;
        public nuint ResourceMask;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetIOErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int> handler);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, XErrorEvent*, int> handler);
}
