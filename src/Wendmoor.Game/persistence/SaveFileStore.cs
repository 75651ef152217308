using System.Globalization;
using System.Runtime.InteropServices;

namespace Orvanthe.Wendmoor.Assets.Persistence;

/// <summary>
/// The save file on disk, replaced whole and atomically: a crash, a power cut or a full disk at any
/// moment leaves either the old or the new save in place, never a broken one. The previous save is
/// kept beside it as ".bak"; a file that cannot be read is moved aside as ".corrupt-" plus the UTC time.
/// </summary>
internal static class SaveFileStore
{
    public static string BackupPath(string path) => path + ".bak";

    public static string TemporaryPath(string path) => path + ".tmp";

    /// <summary>
    /// Writes <paramref name="bytes"/> to a temporary file in the same folder and flushes it to disk,
    /// then (when <paramref name="keepPrevious"/>) renames the current file to ".bak", renames the
    /// temporary file into place and flushes the folder, so the renames outlast a power cut too.
    /// </summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes, bool keepPrevious)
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

            if (keepPrevious && File.Exists(path))
            {
                File.Move(path, BackupPath(path), overwrite: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        FlushFolder(folder);
    }

    /// <summary>Moves an unreadable file out of the way, under a name no later save will take; returns that name.</summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var stamp = utcNow.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, "gamesave.save.corrupt-" + stamp);
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, $"gamesave.save.corrupt-{stamp}-{n}");
        }

        // Not flushed: should the rename be lost, the same unreadable file is simply found again.
        File.Move(path, target);
        return target;
    }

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
    private static void FlushFolder(string folder)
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
