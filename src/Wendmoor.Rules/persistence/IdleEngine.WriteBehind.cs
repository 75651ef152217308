namespace Orvanthe.Wendmoor.Assets.Persistence;

/// <summary>
/// Auto-saves written behind play: the game's thread makes the save's bytes and goes on while another
/// thread puts them on disk. While the writer has not begun the last save handed over, no new one is
/// made (it would only replace that one unwritten), unless a backup is due. Any other save (the quit's, a
/// direct one) first lets the save being written finish and drops one not yet begun, so it is always
/// the last; so does the reset before it erases. The same writer keeps the backups in every game.
/// </summary>
public static partial class IdleEngine
{
    private static SaveWriteBehind? _writeBehind;

    /// <summary>The last failure of another file written behind play, told once until it changes.</summary>
    private static string? _lastFileFailure;

    /// <summary>Auto-saves are written on a thread of their own while play goes on (headless runs do this).</summary>
    public static bool AutoSaveBehind { get; set; }

    private static SaveWriteBehind WriteBehind => _writeBehind ??= new SaveWriteBehind();

    /// <summary>The auto-save timer's save: behind play when <see cref="AutoSaveBehind"/>, else at once.</summary>
    public static void AutoSave() => Persist(AutoSaveBehind);

    /// <summary>
    /// Another file of the data folder (the history) written behind play like the auto-saves, when they are:
    /// <paramref name="make"/> then runs on the writer's thread and must read only a copy. Returns false when
    /// saves are written at once, and the caller writes the file itself.
    /// </summary>
    public static bool WriteBehindPlay(string path, Func<byte[]> make)
    {
        if (!AutoSaveBehind || reset)
        {
            return false;
        }

        WriteBehind.WriteFile(path, make);
        return true;
    }

    /// <summary>Waits for every auto-save handed over to be on disk, and takes in how they went.</summary>
    public static void WaitForAutoSaves()
    {
        _writeBehind?.WaitUntilWritten();
        TakeWrittenSaves();
    }

    private static void FinishSaveInFlight()
    {
        _writeBehind?.FinishInFlight();
        TakeWrittenSaves();
    }

    /// <summary>How the auto-saves written since the last look went, told on the game's thread.</summary>
    private static void TakeWrittenSaves()
    {
        if (_writeBehind is not null && _writeBehind.TakeFileOutcome(out var fileFailure) && fileFailure is not null
            && !string.Equals(fileFailure, _lastFileFailure, StringComparison.Ordinal))
        {
            Log.Warning($"A file of the data folder could not be written: {fileFailure}");
            _lastFileFailure = fileFailure;
        }

        var backupsTold = TakeKeptBackups();
        if (_writeBehind is null || !_writeBehind.TakeOutcome(out var failure))
        {
            if (backupsTold)
            {
                SaveFinished.Raise();
            }

            return;
        }

        if (failure is null)
        {
            _fileIsGood = true;
            _lastSaveFailure = null;
        }
        else
        {
            _lastSaveFailure = failure;
            Log.Warning($"The game could not be saved: {failure}");
        }

        SaveFinished.Raise();
    }

    private static void ResetWriteBehind()
    {
        _writeBehind?.FinishInFlight();
        _writeBehind?.Close();
        _writeBehind = null;
        _lastFileFailure = null;
        AutoSaveBehind = false;
    }
}
