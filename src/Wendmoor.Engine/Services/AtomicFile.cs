using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Wendmoor.Engine.Services;

/// <summary>
/// Files replaced whole and atomically: the new bytes go to a temporary file beside the target, are
/// flushed to disk, then renamed over the target in one step, and the folder is flushed so the rename
/// outlasts a power cut too. A crash or a full disk at any moment leaves the old or the new file, never
/// a broken one. The save, the settings and the history are all written this way.
/// <para>
/// The temporary file is the writer's own: its name holds the process and a random part, it is created
/// only where nothing stands (so a link put in its place is never followed), and the rename replaces
/// whatever is at the target's name, a link included, instead of writing through it.
/// </para>
/// </summary>
public static partial class AtomicFile
{
    /// <summary>
    /// A fresh staging name beside <paramref name="path"/> for one write: "name.PROCESS.RANDOM.tmp", taken
    /// by no other writer.
    /// </summary>
    public static string TemporaryPath(string path) =>
        string.Create(CultureInfo.InvariantCulture, $"{path}.{Environment.ProcessId}.{Random.Shared.Next():x8}.tmp");

    /// <summary>
    /// The name of the file that <paramref name="fileName"/> was staging a write to, when it is one of
    /// <see cref="TemporaryPath"/>'s names or the plain "name.tmp" earlier versions of the game used; else null.
    /// </summary>
    public static string? TargetOf(string fileName)
    {
        var match = StagingSuffix().Match(fileName);
        return match.Success && match.Index > 0 ? fileName[..match.Index] : null;
    }

    /// <summary>
    /// Deletes the staging files that writers killed mid-write left in <paramref name="folder"/> beside the
    /// files <paramref name="isOurs"/> names. Only regular files are deleted, never a link nor a folder;
    /// nothing is followed. Called where no other writer can be at work in the folder.
    /// </summary>
    public static void DeleteLeftovers(string folder, Func<string, bool> isOurs)
    {
        IEnumerable<FileInfo> files;
        try
        {
            files = new DirectoryInfo(folder).EnumerateFiles("*.tmp").ToList();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return; // no folder yet, or none we may read: nothing of ours is left there
        }

        foreach (var file in files)
        {
            if (file.LinkTarget is null && TargetOf(file.Name) is { } target && isOurs(target))
            {
                Log.Info($"Deleting {file.FullName}, left by a write that did not finish.");
                TryDelete(file.FullName);
            }
        }
    }

    [GeneratedRegex(@"(\.[0-9]{1,10}\.[0-9a-f]{8})?\.tmp$", RegexOptions.CultureInvariant)]
    private static partial Regex StagingSuffix();

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="bytes"/>. When <paramref name="beforeRename"/>
    /// is given it runs after the new bytes are on disk and before they are renamed into place.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, Action? beforeRename = null)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = TemporaryPath(path);
        var created = false;
        try
        {
            // CreateNew: a file, a folder or a link already at the name (even one leading nowhere) fails the write.
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                created = true;
                stream.Write(bytes);
                FlushData(stream);
            }

            beforeRename?.Invoke();
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception ex)
        {
            if (created)
            {
                DeleteQuietly(temporary);
            }

            if (ex is IOException or UnauthorizedAccessException && ex.Message.Contains(temporary, StringComparison.Ordinal))
            {
                throw NamingTheTarget(ex, temporary, path);
            }

            throw;
        }

        FlushFolder(folder);
    }

    /// <summary>
    /// The failure told with the file's own name in place of the staging name, which differs at every write:
    /// the same fault then reads the same each time (and the terminal shows it once).
    /// </summary>
    private static Exception NamingTheTarget(Exception ex, string temporary, string path)
    {
        var message = ex.Message.Replace(temporary, path, StringComparison.Ordinal);
        return ex is UnauthorizedAccessException ? new UnauthorizedAccessException(message, ex) : new IOException(message, ex);
    }

    /// <summary>
    /// Deletes what a failed write left behind, silently: the write's own exception tells what went wrong,
    /// and a write may run off the game's thread, where nothing is logged.
    /// </summary>
    public static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The start's clean-up takes it, or the reset.
        }
    }

    /// <summary>Deletes a file if it is there; a failure is logged, not thrown.</summary>
    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Info(ex.Message);
        }
    }

    /// <summary>
    /// Puts the file's bytes (and its length) on disk before it is renamed into place. On Linux this is
    /// fdatasync, which skips the time stamps that a full flush would also wait for.
    /// </summary>
    private static void FlushData(FileStream stream)
    {
        if (OperatingSystem.IsLinux() && Fdatasync((int)stream.SafeFileHandle.DangerousGetHandle()) == 0)
        {
            return;
        }

        stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// A rename is durable only once its folder is flushed; .NET has no call for it, so on Unix the
    /// folder is opened and synced directly. Failing to do so loses no data now, so it is not an error.
    /// </summary>
    public static void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return;
        }

        var fd = Open(folder, 0);
        if (fd < 0)
        {
            return;
        }

        _ = Fsync(fd);
        _ = Close(fd);
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "fdatasync")]
    private static extern int Fdatasync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
