using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Wendmoor.App;

/// <summary>
/// On Windows wendmoor.exe is a windowed program: started from Explorer it gets no console window, and
/// typed in a console it gets none of its own either. So it borrows the console it was typed in, when
/// there is one, for the commands' output; output sent to a file or a pipe stays where it was sent.
/// </summary>
[SupportedOSPlatform("windows")]
internal static partial class WindowsConsole
{
    private const uint AttachParentProcess = unchecked((uint)-1);
    private const int StandardInput = -10;
    private const int StandardOutput = -11;
    private const int StandardError = -12;
    private const uint GenericRead = 0x80000000;
    private const uint GenericWrite = 0x40000000;
    private const uint ShareReadWrite = 0x1 | 0x2;
    private const uint OpenExisting = 3;
    private const uint FileTypeUnknown = 0;

    /// <summary>Before anything is printed: attaches to the parent's console and points the standard streams that lead nowhere at it.</summary>
    public static void AttachToParent()
    {
        if (!AttachConsole(AttachParentProcess))
        {
            return; // started from Explorer or a shortcut: nowhere to print, as intended
        }

        Reopen(StandardOutput, "CONOUT$");
        Reopen(StandardError, "CONOUT$");
        Reopen(StandardInput, "CONIN$");
    }

    // A handle that leads to a file, a pipe or a console already is kept: only one that leads nowhere is pointed at the console.
    private static void Reopen(int which, string device)
    {
        var current = GetStdHandle(which);
        if (current is not (0 or -1) && GetFileType(current) != FileTypeUnknown)
        {
            return;
        }

        var console = CreateFileW(device, GenericRead | GenericWrite, ShareReadWrite, 0, OpenExisting, 0, 0);
        if (console != -1)
        {
            SetStdHandle(which, console);
        }
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int which, nint handle);

    [LibraryImport("kernel32.dll")]
    private static partial uint GetFileType(nint handle);

    [LibraryImport("kernel32.dll", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateFileW(string name, uint access, uint share, nint security, uint disposition, uint flags, nint template);
}
