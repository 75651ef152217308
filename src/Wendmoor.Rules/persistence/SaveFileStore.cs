namespace Orvanthe.Wendmoor.Assets.Persistence;

/// <summary>
/// The save file on disk, replaced whole and atomically: a crash, a power cut or a full disk at any
/// moment leaves either the old or the new save in place, never a broken one. The previous save is
/// kept beside it as ".bak"; a file that cannot be read is moved aside (<see cref="KeptAside"/>).
/// </summary>
internal static class SaveFileStore
{
    public static string BackupPath(string path) => path + ".bak";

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

    public static void TryDelete(string path) => AtomicFile.TryDelete(path);
}
