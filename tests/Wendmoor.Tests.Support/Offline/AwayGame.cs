using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Offline;
using Orvanthe.Wendmoor.Assets.Persistence;
using Wendmoor.Tests.Persistence;

namespace Wendmoor.Tests.Offline;

/// <summary>A data folder holding a save written some time before "now", and the game started on it.</summary>
internal sealed class AwayGame : IDisposable
{
    public static readonly DateTime Now = new(2026, 12, 24, 8, 0, 0, DateTimeKind.Utc);

    private readonly SaveFolder _folder = new();

    public string Folder => _folder.Path;

    public string SavePath => _folder.SavePath;

    public string BackupPath => _folder.BackupPath;

    /// <summary>A level-1 save at the first stage, dated <paramref name="savedAgo"/> before <see cref="Now"/>.</summary>
    public SaveData WriteSave(TimeSpan savedAgo, Action<SaveData>? change = null) =>
        WriteSave(savedAgo == TimeSpan.MaxValue ? default : Now - savedAgo, change);

    public SaveData WriteSave(DateTime savedAt, Action<SaveData>? change = null)
    {
        var save = new SaveData { Level = 1, Stage = 1, Cave = 1, MaxCave = 1, Money = 100 };
        save.StoredDate = savedAt;
        change?.Invoke(save);
        _folder.WriteSave(save);
        return save;
    }

    /// <summary>Writes <paramref name="save"/> as it is, with its own date.</summary>
    public void WriteSave(SaveData save) => _folder.WriteSave(save);

    public SaveDataBackup_V0_60? ReadSave() => _folder.ReadSave();

    public SaveDataBackup_V0_60? ReadBackup() => SaveFileReader.Read(File.ReadAllBytes(BackupPath)).Save;

    /// <summary>Starts the game at <see cref="Now"/> (or <paramref name="at"/>); its start-up loads the save and catches up.</summary>
    public void Start(double capHours = 24, int seed = 1, Func<CatchUpProgress, bool>? onCatchUp = null, Wendmoor.Engine.Audio.ISoundService? sound = null, DateTime? at = null) =>
        GameHost.Start(new GameOptions
        {
            Seed = seed,
            DataDir = _folder.Path,
            ConsoleLogLevel = null,
            LogToFile = false,
            ClockStartUtc = at ?? Now,
            OfflineCapHours = capHours,
            OnCatchUp = onCatchUp,
            Sound = sound,
        });

    public void Dispose() => _folder.Dispose();
}
