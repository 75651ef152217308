namespace Orvanthe.Wendmoor.Assets.Backups;

/// <summary>
/// Puts another save in place while the game plays (an earlier one, or one pasted as text). The game's
/// state is saved first, so the backup kept of it is the newest; then the chosen save is put in place and
/// this game saves nothing more. The caller then has the game start again, which loads it (a save is loaded only at start).
/// </summary>
public static class SaveSwitch
{
    /// <summary>Throws an <see cref="UnusableSaveException"/> or an <see cref="IOException"/> when nothing was changed.</summary>
    public static void PutInPlace(byte[] bytes, SaveSummary summary, BackupKind keptAs)
    {
        IdleEngine.PersistUserInfo();
        IdleEngine.WaitForAutoSaves();
        SaveReplacement.Replace(Application.DataPath, bytes, keptAs, Time.UtcNow, PlayHistory.TotalPlaySeconds);
        IdleEngine.StopSaving();
        Log.Info($"Another save was put in place ({summary.Line}); the game starts again.");
    }
}
