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

    private const string AsidePrefix = "gamesave.save.corrupt-";

    /// <summary>How many files moved aside are kept; older ones are deleted as new ones come.</summary>
    public const int KeptAside = 5;

    /// <summary>Moves an unreadable file out of the way, under a name no later save will take; returns that name.</summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var stamp = utcNow.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, AsidePrefix + stamp);
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, $"{AsidePrefix}{stamp}-{n}");
        }

        // Not flushed: should the rename be lost, the same unreadable file is simply found again.
        File.Move(path, target);
        return target;
    }

    /// <summary>
    /// Deletes all but the <see cref="KeptAside"/> newest files moved aside in the folder (newest by the
    /// time in their names); <paramref name="keep"/>, the one just moved, always stays. Returns the deleted names.
    /// </summary>
    public static List<string> PruneAside(string keep)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(keep))!;
        var older = Directory.EnumerateFiles(folder, AsidePrefix + "*")
            .Select(file => (File: file, Order: AsideOrder(Path.GetFileName(file))))
            .Where(aside => aside.Order is not null && !string.Equals(Path.GetFullPath(aside.File), Path.GetFullPath(keep), StringComparison.Ordinal))
            .OrderByDescending(aside => aside.Order!.Value)
            .Skip(KeptAside - 1)
            .Select(aside => aside.File)
            .ToList();
        var deleted = new List<string>(older.Count);
        foreach (var file in older)
        {
            try
            {
                File.Delete(file);
                deleted.Add(file);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Info($"Could not delete the old kept-aside save {file}: {ex.Message}");
            }
        }

        return deleted;
    }

    /// <summary>The time stamp and the number after it of a name <see cref="MoveAside"/> gives; null for any other name.</summary>
    private static (DateTime Stamp, int Number)? AsideOrder(string name)
    {
        var rest = name[AsidePrefix.Length..];
        var dash = rest.IndexOf('-', StringComparison.Ordinal);
        var stampText = dash < 0 ? rest : rest[..dash];
        var number = 1;
        if (!DateTime.TryParseExact(stampText, "yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var stamp)
            || (dash >= 0 && !int.TryParse(rest[(dash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out number)))
        {
            return null;
        }

        return (stamp, number);
    }

    public static void TryDelete(string path) => AtomicFile.TryDelete(path);
}
