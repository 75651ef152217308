namespace Orvanthe.Wendmoor.Assets.Persistence;

/// <summary>
/// The dated backups: every ten minutes of play, the save just written is also kept in the backups'
/// folder, off the game's thread (the writer of the saves behind play does it, after checking that the
/// bytes read back as a save). A backup that cannot be written is skipped and shown with the save
/// notice; it never fails the save. The next one is due ten minutes of play after the last one tried.
/// </summary>
public static partial class IdleEngine
{
    /// <summary>The play time at which the next timed backup is due; null until the first save looks.</summary>
    private static double? _nextBackupPlay;

    private static string? _lastBackupFailure;

    /// <summary>Another save was put in place while the game ran: this game saves nothing more, the next start loads it.</summary>
    private static bool _saveReplaced;

    /// <summary>The data folder followed by "/backups".</summary>
    public static string BackupFolder => SaveBackups.FolderIn(Application.DataPath);

    /// <summary>Why the last backup was not kept; null once one is (and before the first one).</summary>
    public static string? LastBackupFailure => _lastBackupFailure;

    /// <summary>Whether the save made now is to be kept as a backup too.</summary>
    private static bool BackupIsDue
    {
        get
        {
            var play = PlayHistory.TotalPlaySeconds;
            _nextBackupPlay ??= Math.Min(LatestBackupPlay() ?? 0, play) + BackupThinning.Interval;
            return play >= _nextBackupPlay;
        }
    }

    /// <summary>Hands the save just made to the writer to be kept as a backup too, when one is due.</summary>
    private static void KeepIfDue(ReadOnlySpan<byte> save)
    {
        if (!BackupIsDue)
        {
            return;
        }

        var play = PlayHistory.TotalPlaySeconds;
        _nextBackupPlay = play + BackupThinning.Interval;
        WriteBehind.Keep(save, new BackupOrder(BackupFolder, BackupName.At(Time.UtcNow, play, BackupKind.Timed)));
    }

    /// <summary>The play time of the latest timed backup there is, so a new session does not start the count again.</summary>
    private static double? LatestBackupPlay()
    {
        try
        {
            return SaveBackups.Names(BackupFolder).Where(entry => entry.Name.Kind == BackupKind.Timed).Max(entry => entry.Name.PlaySeconds);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Another save now stands in place of this game's: nothing more is saved until the game starts again.</summary>
    public static void StopSaving()
    {
        FinishSaveInFlight();
        _saveReplaced = true;
    }

    /// <summary>
    /// The reset's backup of the save it is about to erase, kept as it is (readable or not) under a name
    /// that says so; the erase goes on whatever becomes of it.
    /// </summary>
    private static void KeepBeforeReset()
    {
        try
        {
            if (DataFileReader.ReadAll(FilePath, DataFileCaps.Save) is { } erased)
            {
                var order = new BackupOrder(BackupFolder, BackupName.At(Time.UtcNow, PlayHistory.TotalPlaySeconds, BackupKind.BeforeReset));
                Log.Info($"The save the reset erases was kept as {SaveBackups.Keep(erased, order, verified: false)}.");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The save the reset erases could not be kept as a backup: {ex.Message}");
        }
    }

    /// <summary>How the backups kept behind play went, told on the game's thread; true when any finished.</summary>
    private static bool TakeKeptBackups()
    {
        if (_writeBehind is null || !_writeBehind.TakeBackupOutcome(out var failure))
        {
            return false;
        }

        if (failure is not null && !string.Equals(failure, _lastBackupFailure, StringComparison.Ordinal))
        {
            Log.Warning($"A backup of the save could not be kept in {BackupFolder}: {failure}");
        }

        _lastBackupFailure = failure;
        return true;
    }

    private static void ResetBackups()
    {
        _nextBackupPlay = null;
        _lastBackupFailure = null;
        _saveReplaced = false;
    }
}
