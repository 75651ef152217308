using Orvanthe.Wendmoor.Assets.Backups;

namespace Orvanthe.Wendmoor.Assets.Persistence;

/// <summary>
/// The staging files of the game's own files (save, backup, settings, history, the dated backups) that a
/// game killed in the middle of a write left in its data folder: deleted as a game starts there, and by the reset.
/// </summary>
internal static class UnfinishedWrites
{
    private static readonly string[] WrittenFiles =
    [
        IdleEngine.FileName, SaveFileStore.BackupPath(IdleEngine.FileName), SettingsStore.FileName, HistoryFile.FileName,
    ];

    /// <summary>Deletes them; only the game that holds the data folder calls this, so none is being written now.</summary>
    public static void DeleteAll()
    {
        AtomicFile.DeleteLeftovers(Application.DataPath, WrittenFiles.Contains);
        var backups = SaveBackups.FolderIn(Application.DataPath);
        if (new DirectoryInfo(backups).LinkTarget is null)
        {
            AtomicFile.DeleteLeftovers(backups, name => BackupName.Parse(name) is not null);
        }
    }
}
