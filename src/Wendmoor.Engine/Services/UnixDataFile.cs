using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Wendmoor.Engine.Services;

/// <summary>
/// Opens a data file on Linux the careful way .NET has no call for: the name is looked at first (without
/// following a link, unless asked), so a pipe or a device is never even opened; the open itself does not
/// block and does not follow a link; and the opened file is looked at again, so a name swapped in between
/// is caught too.
/// </summary>
internal static class UnixDataFile
{
    public const string LinkReason = "a link, not a regular file";
    public const string FolderReason = "a folder, not a regular file";

    private const int AtFdCwd = -100;
    private const int AtSymlinkNoFollow = 0x100;
    internal const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1;
    private const uint StatxSize = 0x200;

    private const int ReadOnly = 0;
    private const int NoControllingTerminal = 0x100;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;

    private const int NoSuchFile = 2;
    private const int NoDevice = 6;
    private const int AccessDenied = 13;
    private const int NotAFolder = 20;
    private const int TooManyLinks = 40;

    /// <summary>The one flag whose value differs between the processors the game is built for.</summary>
    internal static int NoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    /// <summary>An open handle of the regular file at <paramref name="path"/>, or null when nothing is there.</summary>
    public static SafeFileHandle? Open(string path, long cap, bool followLink)
    {
        var (mode, size) = Stat(AtFdCwd, path, followLink ? 0 : AtSymlinkNoFollow, out var error);
        // A name under something that is no folder cannot be there either.
        if (error is NoSuchFile or NotAFolder)
        {
            return null;
        }

        Check(path, mode, size, cap, error);
        var fd = OpenFile(path, ReadOnly | NonBlocking | NoControllingTerminal | CloseOnExec | (followLink ? 0 : NoFollow), mode: 0);
        if (fd < 0)
        {
            error = Marshal.GetLastPInvokeError();
            return error switch
            {
                NoSuchFile or NotAFolder => null,
                TooManyLinks when !followLink => throw new RefusedFileException(path, LinkReason),
                NoDevice => throw new RefusedFileException(path, "not a regular file"),
                _ => throw Failure(path, error),
            };
        }

        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            (mode, size) = Stat(fd, string.Empty, AtEmptyPath, out error);
            Check(path, mode, size, cap, error);
            return handle;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static void Check(string path, int mode, long size, long cap, int error)
    {
        if (error != 0)
        {
            throw Failure(path, error);
        }

        var reason = (mode & 0xF000) switch
        {
            0x8000 when size > cap => DataFileReader.TooLargeReason(cap),
            0x8000 => null,
            0xA000 => LinkReason,
            0x4000 => FolderReason,
            0x1000 => "a pipe, not a regular file",
            0x2000 or 0x6000 => "a device, not a regular file",
            0xC000 => "a socket, not a regular file",
            _ => "not a regular file",
        };
        if (reason is not null)
        {
            throw new RefusedFileException(path, reason);
        }
    }

    private static Exception Failure(string path, int error)
    {
        var message = $"{path}: {Marshal.GetPInvokeErrorMessage(error)}";
        return error == AccessDenied ? new UnauthorizedAccessException(message) : new IOException(message);
    }

    /// <summary>The file's type bits and length; statx's record has one layout on every processor, unlike stat's.</summary>
    internal static (int Mode, long Size) Stat(int fd, string path, int flags, out int error)
    {
        var record = new byte[256];
        if (Statx(fd, path, flags, StatxType | StatxSize, record) != 0)
        {
            error = Marshal.GetLastPInvokeError();
            return (0, 0);
        }

        error = 0;
        return (MemoryMarshal.Read<ushort>(record.AsSpan(28)), (long)MemoryMarshal.Read<ulong>(record.AsSpan(40)));
    }

    /// <summary>The system's open, for reading and for writing (the mode counts only where a file is created).</summary>
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    internal static extern int OpenFile([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int fd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] record);
}
