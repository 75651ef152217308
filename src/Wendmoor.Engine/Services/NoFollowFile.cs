using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Wendmoor.Engine.Services;

/// <summary>
/// Opens a file of the data folder for writing without ever going through a link: on Linux the open itself
/// refuses a link (and does not wait on a pipe), and what was opened must be a regular file; elsewhere the
/// name is looked at just before the open. A data folder that is itself a link is the player's choice and
/// is followed as usual; only the file's own name is not.
/// </summary>
public static class NoFollowFile
{
    /// <summary>The reason given for a link at the file's name.</summary>
    public const string LinkReason = "it is a link, which the game does not write through";

    private const string NotRegularReason = "it is not a regular file";

    private const int ReadOnly = 0x0;
    private const int WriteOnly = 0x1;
    private const int ReadWrite = 0x2;
    private const int Create = 0x40;
    private const int NoControllingTerminal = 0x100;
    private const int Append = 0x400;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int OwnerReadWriteOthersRead = 0x1A4; // 0644

    private const int AccessDenied = 13;
    private const int NoDeviceOrAddress = 6;
    private const int TooManyLinks = 40;

    private const int RegularFile = 0x8000;

    /// <summary>Opens (creating it when missing) the file at <paramref name="path"/> to add to its end.</summary>
    public static FileStream OpenToAppend(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            RefuseLink(path);
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        }

        var handle = Open(path, WriteOnly | Append | Create);
        return new FileStream(handle, FileAccess.Write, bufferSize: 0);
    }

    /// <summary>
    /// Opens the file at <paramref name="path"/> to read it and, unless <paramref name="readOnly"/>, to write
    /// it (creating it when missing), with no .NET sharing lock of its own: the caller decides what to lock.
    /// </summary>
    public static SafeFileHandle OpenWithoutSharingLock(string path, bool readOnly)
    {
        if (!OperatingSystem.IsLinux())
        {
            RefuseLink(path);
            return readOnly
                ? File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete)
                : File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
        }

        return Open(path, readOnly ? ReadOnly : ReadWrite | Create);
    }

    private static void RefuseLink(string path)
    {
        if (new FileInfo(path).LinkTarget is not null)
        {
            throw new NotARegularFileException(LinkReason);
        }
    }

    private static SafeFileHandle Open(string path, int access)
    {
        var fd = UnixDataFile.OpenFile(path, access | UnixDataFile.NoFollow | NonBlocking | NoControllingTerminal | CloseOnExec, OwnerReadWriteOthersRead);
        if (fd < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            throw error switch
            {
                TooManyLinks => new NotARegularFileException(LinkReason),
                NoDeviceOrAddress => new NotARegularFileException(NotRegularReason),
                AccessDenied => new UnauthorizedAccessException($"{path}: {Marshal.GetPInvokeErrorMessage(error)}"),
                _ => new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(error)}"),
            };
        }

        var handle = new SafeFileHandle(fd, ownsHandle: true);
        var (mode, _) = UnixDataFile.Stat(fd, string.Empty, UnixDataFile.AtEmptyPath, out var statError);
        if (statError != 0 || (mode & 0xF000) != RegularFile)
        {
            // A pipe someone reads, a device: nothing the game's file may be.
            handle.Dispose();
            throw new NotARegularFileException(NotRegularReason);
        }

        return handle;
    }
}

/// <summary>Something other than a regular file stands at a name the game writes: a link, a pipe, a device.</summary>
public sealed class NotARegularFileException(string reason) : IOException(reason);
