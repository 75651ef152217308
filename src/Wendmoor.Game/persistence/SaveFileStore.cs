using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Persistence;

/// <summary>
/// The save file on disk, replaced whole and atomically: a crash, a power cut or a full disk at any
/// moment leaves either the old or the new save in place, never a broken one. The previous save is
/// kept beside it as ".bak"; a file that cannot be read is moved aside as ".corrupt-" plus the UTC time.
/// </summary>
internal static class SaveFileStore
{
    public static string BackupPath(string path) => path + ".bak";

    public static string TemporaryPath(string path) => AtomicFile.TemporaryPath(path);

    /// <summary>
    /// Writes <paramref name="bytes"/> atomically over the save; when <paramref name="keepPrevious"/>,
    /// the current file is first renamed to ".bak".
    /// </summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes, bool keepPrevious) =>
        AtomicFile.Write(path, bytes, () =>
        {
            if (keepPrevious && File.Exists(path))
            {
                File.Move(path, BackupPath(path), overwrite: true);
            }
        });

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

    public static void TryDelete(string path) => AtomicFile.TryDelete(path);
}
