using System.Runtime.InteropServices;

namespace Wendmoor.Engine.Services;

/// <summary>
/// Files replaced whole and atomically: the new bytes go to a temporary file beside the target, are
/// flushed to disk, then renamed over the target in one step, and the folder is flushed so the rename
/// outlasts a power cut too. A crash or a full disk at any moment leaves the old or the new file, never
/// a broken one. The save, the settings and the history are all written this way.
/// </summary>
public static class AtomicFile
{
    /// <summary>The staging file beside <paramref name="path"/> that a write goes to before it is renamed into place.</summary>
    public static string TemporaryPath(string path) => path + ".tmp";

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="bytes"/>. When <paramref name="beforeRename"/>
    /// is given it runs after the new bytes are on disk and before they are renamed into place.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, Action? beforeRename = null)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = TemporaryPath(path);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                FlushData(stream);
            }

            beforeRename?.Invoke();
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            DeleteLeftover(temporary);
            throw;
        }

        FlushFolder(folder);
    }

    /// <summary>
    /// Deletes what a failed write left behind, silently: the write's own exception tells what went wrong,
    /// and a write may run off the game's thread, where nothing is logged.
    /// </summary>
    public static void DeleteLeftover(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The next write replaces it or fails on its own.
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
