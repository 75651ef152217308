namespace Orvanthe.Wendmoor.Assets.Backups;

/// <summary>
/// Puts another save in place of the one in a data folder: an earlier save from the backups, or one
/// imported as text. The current save is kept as a backup first; if that cannot be done, nothing is
/// changed. The new save then replaces it atomically, the current one also becoming ".bak". Only the
/// holder of the data folder may do this (the game itself, or a command that took the folder's lock).
/// </summary>
public static class SaveReplacement
{
    /// <summary>
    /// Replaces the save in <paramref name="dataPath"/> with <paramref name="bytes"/>, keeping the current one
    /// as a backup of <paramref name="keptAs"/>; returns that backup's path, null when there was no save.
    /// </summary>
    public static string? Replace(string dataPath, byte[] bytes, BackupKind keptAs, DateTime utcNow, double? playSeconds)
    {
        var savePath = Path.Combine(dataPath, IdleEngine.FileName);
        byte[]? current;
        try
        {
            current = DataFileReader.ReadAll(savePath, DataFileCaps.Save);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new UnusableSaveException($"the current save cannot be kept as a backup: {ex.Message}", ex);
        }

        string? kept = null;
        if (current is not null)
        {
            // Kept as it is, readable or not: it is the player's, and the list shows what it holds.
            kept = SaveBackups.Keep(current, new BackupOrder(SaveBackups.FolderIn(dataPath), BackupName.At(utcNow, playSeconds, keptAs)), verified: false);
        }

        SaveFileStore.Replace(savePath, bytes, keepPrevious: current is not null);
        return kept;
    }
}
