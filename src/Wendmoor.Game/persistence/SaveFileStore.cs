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
    /// the current save first becomes ".bak" too. The save file itself is never missing: the backup is
    /// a second name for it (or a copy), and the new save is then renamed over it in one step.
    /// </summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes, bool keepPrevious) =>
        AtomicFile.Write(path, bytes, () =>
        {
            if (keepPrevious && File.Exists(path))
            {
                AtomicCopy.Replace(path, BackupPath(path));
            }
        });

    /// <summary>Every name a save leaves behind while it is written, for the reset to erase.</summary>
    public static IEnumerable<string> TemporaryPaths(string path) =>
        [TemporaryPath(path), AtomicFile.TemporaryPath(BackupPath(path))];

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
