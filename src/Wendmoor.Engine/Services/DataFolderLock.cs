using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Wendmoor.Engine.Services;

/// <summary>What holds a data folder: the game window or a headless simulation.</summary>
public enum DataFolderUser
{
    /// <summary>The game window.</summary>
    Window,

    /// <summary>`wendmoor simulate`.</summary>
    Simulation,

    /// <summary>`wendmoor save restore` or `save import`, while they put a save in place.</summary>
    SaveReplacement,
}

/// <summary>
/// One game per data folder: an exclusive lock on "wendmoor.lock" in the folder, held by the operating system
/// for as long as the game runs, so a game that was killed leaves no lock behind. The file tells which
/// process holds it, for the game that is refused. Only the lock's holder writes in the folder; the
/// commands that only read a save take no lock.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FileName = "wendmoor.lock";

    private const int HolderCap = 64;

    /// <summary>What .NET reports for a file another process holds (a Windows sharing violation, an flock taken elsewhere).</summary>
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly IDisposable? _hold;

    private DataFolderLock(IDisposable? hold)
    {
        _hold = hold;
    }

    /// <summary>
    /// Takes the lock of <paramref name="folder"/> (creating the folder when missing) for <paramref name="user"/>,
    /// or throws a <see cref="DataFolderInUseException"/> when another game holds it. A folder that cannot be
    /// locked at all (one we may not write in, without a lock file yet) is said on stderr and played in unlocked.
    /// </summary>
    public static DataFolderLock Take(string folder, DataFolderUser user)
    {
        var path = Path.Combine(folder, FileName);
        SafeFileHandle handle;
        var canWrite = true;
        try
        {
            Directory.CreateDirectory(folder);
            MoveAsideAFolderInItsPlace(path);
            if (OperatingSystem.IsWindows())
            {
                return TakeOnWindows(folder, path, user);
            }

            handle = Open(path, ref canWrite);
        }
        catch (IOException ex) when (ex.HResult == SharingViolation)
        {
            throw new DataFolderInUseException(folder, null, null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"wendmoor: the data folder {folder} cannot be locked ({ex.Message}); make sure no other game plays in it.");
            return new DataFolderLock(null);
        }

        if (!TryLock(handle))
        {
            var holder = ReadHolder(handle);
            handle.Dispose();
            throw new DataFolderInUseException(folder, holder.User, holder.ProcessId);
        }

        if (canWrite)
        {
            WriteHolder(handle, user);
        }

        return new DataFolderLock(handle);
    }

    /// <summary>Lets the folder go; the end of the process does the same.</summary>
    public void Dispose() => _hold?.Dispose();

    /// <summary>
    /// A folder at the lock file's name could never be locked, and every game would play in the data folder
    /// unlocked: it is moved aside as it stands, with whatever it holds, and a lock file takes its place.
    /// </summary>
    private static void MoveAsideAFolderInItsPlace(string path)
    {
        if (!Directory.Exists(path) || new DirectoryInfo(path).LinkTarget is not null)
        {
            return;
        }

        try
        {
            var aside = KeptAside.Move(path, DateTime.UtcNow);
            Console.Error.WriteLine($"wendmoor: a folder stood in the place of the lock file {path}; it was moved aside as {aside}.");
        }
        catch (IOException) when (!Directory.Exists(path))
        {
            // Another game starting at the same moment moved it first.
        }
    }

    /// <summary>On Windows, the file open for writing and shared for reading only is the lock.</summary>
    private static DataFolderLock TakeOnWindows(string folder, string path, DataFolderUser user)
    {
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        }
        catch (IOException ex) when (ex.HResult == SharingViolation)
        {
            using var reader = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var holder = ReadHolder(reader);
            throw new DataFolderInUseException(folder, holder.User, holder.ProcessId);
        }

        WriteHolder(stream.SafeFileHandle, user);
        return new DataFolderLock(stream);
    }

    /// <summary>
    /// Opens the lock file without following a link. Something else at its name (a link, a pipe) is no lock of
    /// ours and is removed (never followed); a read-only folder is locked through a read-only open.
    /// </summary>
    private static SafeFileHandle Open(string path, ref bool canWrite)
    {
        try
        {
            return NoFollowFile.OpenWithoutSharingLock(path, readOnly: false);
        }
        catch (NotARegularFileException)
        {
            File.Delete(path);
            return NoFollowFile.OpenWithoutSharingLock(path, readOnly: false);
        }
        catch (Exception ex) when ((ex is IOException or UnauthorizedAccessException) && File.Exists(path))
        {
            canWrite = false;
            return NoFollowFile.OpenWithoutSharingLock(path, readOnly: true);
        }
    }

    private static bool TryLock(SafeFileHandle handle)
    {
        if (Flock(handle, LockExclusive | LockNonBlocking) == 0)
        {
            return true;
        }

        var error = Marshal.GetLastPInvokeError();
        if (error == WouldBlockLinux || (OperatingSystem.IsMacOS() && error == WouldBlockMac))
        {
            return false;
        }

        throw new IOException($"the lock file cannot be locked: {Marshal.GetPInvokeErrorMessage(error)}");
    }

    private static void WriteHolder(SafeFileHandle handle, DataFolderUser user)
    {
        var line = Encoding.ASCII.GetBytes(string.Create(CultureInfo.InvariantCulture, $"{Environment.ProcessId} {user}\n"));
        try
        {
            RandomAccess.SetLength(handle, 0);
            RandomAccess.Write(handle, line, 0);
        }
        catch (IOException)
        {
            // A full disk: the lock holds all the same, only the refused game cannot say who holds it.
        }
    }

    /// <summary>The holder's line as its game wrote it; anything else in the file (it may be hostile) tells nothing.</summary>
    private static (DataFolderUser? User, int? ProcessId) ReadHolder(SafeFileHandle handle)
    {
        var buffer = new byte[HolderCap];
        int read;
        try
        {
            read = RandomAccess.Read(handle, buffer, 0);
        }
        catch (IOException)
        {
            return (null, null);
        }

        var parts = Encoding.ASCII.GetString(buffer, 0, read).TrimEnd('\n').Split(' ');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var processId)
            || !Enum.TryParse<DataFolderUser>(parts[1], ignoreCase: false, out var user)
            || !Enum.IsDefined(user))
        {
            return (null, null);
        }

        // A line left by a game that is gone (the lock then taken by a game that could not write its own, in a
        // read-only folder) tells nothing of the game that holds the lock now, not even whether it is a window.
        return IsRunning(processId) ? (user, processId) : (null, null);
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private const int WouldBlockLinux = 11;
    private const int WouldBlockMac = 35;

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(SafeFileHandle fd, int operation);
}

/// <summary>Another game holds the data folder; the message says which, and in which folder.</summary>
public sealed class DataFolderInUseException(string folder, DataFolderUser? user, int? processId)
    : Exception(MessageFor(folder, user, processId))
{
    /// <summary>The process that holds the folder, when it could be told.</summary>
    public int? ProcessId { get; } = processId;

    private static string MessageFor(string folder, DataFolderUser? user, int? processId)
    {
        var who = user switch
        {
            DataFolderUser.Window => "the game window",
            DataFolderUser.Simulation => "a simulation",
            DataFolderUser.SaveReplacement => "a save restore or import",
            _ => "another game",
        };
        var process = processId is { } id ? string.Create(CultureInfo.InvariantCulture, $" (process {id})") : string.Empty;
        return $"{who} is already running in {folder}{process}; only one game at a time can use a data folder.";
    }
}
