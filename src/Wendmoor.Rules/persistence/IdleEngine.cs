namespace Orvanthe.Wendmoor.Assets.Persistence;

/// <summary>
/// The save game: loaded once when the hero starts, written by the auto-save and once more when the
/// game closes, erased by the reset. A save that was once good is never lost: each write replaces the
/// file atomically and keeps the previous one as ".bak", and a file that cannot be read is moved aside
/// before anything could overwrite it.
/// </summary>
public static partial class IdleEngine
{
    public const string FileName = "gamesave.save";

    private static SaveFileWriter? bf;
    private static string? filePath;
    private static SaveData? saveData;
    private static bool reset;

    /// <summary>The file on disk is a save we loaded or wrote, so the next write keeps it as ".bak".</summary>
    private static bool _fileIsGood;

    /// <summary>An unreadable file could not be moved aside: no save may overwrite it in this run.</summary>
    private static bool _fileIsHeld;

    private static string? _lastSaveFailure;

    /// <summary>An unexpected fault stopped the game, perhaps half-way through a change: every save is read back before it is written.</summary>
    private static bool _afterFault;

    /// <summary>The serializer, created on first use and reused by every save.</summary>
    internal static SaveFileWriter Serializer => bf ??= new SaveFileWriter();

    /// <summary>The data folder followed by "/gamesave.save".</summary>
    public static string FilePath => filePath ??= Application.DataPath + "/" + FileName;

    public static string BackupPath => SaveFileStore.BackupPath(FilePath);

    /// <summary>The save the hero's objects live in; null until the first load.</summary>
    public static SaveData? SaveData => saveData;

    /// <summary>Why the last save did not reach the disk; null once a save succeeds (and before the first one).</summary>
    public static string? LastSaveFailure => _lastSaveFailure;

    /// <summary>Raised after every save that was tried, good or failed (see <see cref="LastSaveFailure"/>).</summary>
    public static readonly Signal SaveFinished = new();

    /// <summary>Set by the reset; from then on nothing is saved until the game is started again.</summary>
    public static bool IsReset => reset;

    /// <summary>
    /// Loads the save into the hero: the saved objects replace the hero's fresh ones (an empty member
    /// leaves the fresh one), then stage, cave, furthest cave, level and experience are set, in every case.
    /// </summary>
    public static void LoadUserInfo()
    {
        var (content, source) = LoadFile();
        if (content?.ToSaveData() is { } loaded)
        {
            saveData = loaded;
        }

        var hero = PlayerScript.Instance;
        var fresh = (hero.Equipment, hero.BagItems, hero.StatusAttributes, hero.SkillList, hero.Achievements);
        try
        {
            if (content is not null && saveData is not null)
            {
                LimitValues(saveData, source!);
            }

            MoveIntoHero(hero);
        }
        catch (Exception ex)
        {
            // A file can be well-formed and still hold values the game cannot run with. It is set
            // aside like an unreadable one, and the hero starts fresh.
            Log.Warning($"The save could not be loaded into the game ({ex.Message}); starting a new game.");
            if (source is not null && File.Exists(source))
            {
                SetAside(source, ex.Message);
            }

            (hero.Equipment, hero.BagItems, hero.StatusAttributes, hero.SkillList, hero.Achievements) = fresh;
            hero.BagItems.Clear();
            saveData = null;
            _fileIsGood = false;
            MoveIntoHero(hero);
        }
    }

    /// <summary>Values the file may hold but the game cannot are brought into range, and the log says which.</summary>
    private static void LimitValues(SaveData save, string source)
    {
        var changes = SaveValueLimits.Apply(save, Time.UtcNow);
        if (changes.Count > 0)
        {
            const int Shown = 8;
            var more = changes.Count > Shown ? $" and {changes.Count - Shown} more" : string.Empty;
            Log.Warning($"The save {source} holds values the game cannot use; loaded with {string.Join("; ", changes.Take(Shown))}{more}.");
        }
    }

    /// <summary>Steps four and five of the load: the saved objects, then the positions, level and experience.</summary>
    private static void MoveIntoHero(PlayerScript hero)
    {
        if (saveData is not null)
        {
            if (saveData.Equipment is not null)
            {
                hero.Equipment = saveData.Equipment;
            }

            if (saveData.BagItems is not null)
            {
                hero.BagItems = saveData.BagItems;
            }

            hero.Diamonds = saveData.Diamonds;
            hero.Gold = saveData.Money;
            if (saveData.PlayerAttributes is not null)
            {
                hero.StatusAttributes = saveData.PlayerAttributes;
            }

            if (saveData.Skills is not null)
            {
                hero.SkillList = saveData.Skills;
            }

            if (saveData.Achievements is not null)
            {
                hero.Achievements = saveData.Achievements;
            }
        }
        else
        {
            saveData = new SaveData();
        }

        StageEngine.MaxCave = saveData.MaxCave > 0 ? saveData.MaxCave : 1;
        StageEngine.Cave = saveData.Cave > 0 ? saveData.Cave : 1;
        StageEngine.Stage = saveData.Stage > 0 ? saveData.Stage : 1;
        // An edited save may name a level no hero can reach; above the last level the stats would overflow.
        hero.Level = saveData.Level > 0 ? Math.Min(saveData.Level, PlayerEngine.MaxLevel) : 1;
        hero.Exp = saveData.Exp;
    }

    /// <summary>Writes the whole progress, unless the game was reset. Any failure is logged and play goes on.</summary>
    public static void PersistUserInfo() => Persist(inBackground: false);

    private static void Persist(bool inBackground)
    {
        if (reset || _saveReplaced)
        {
            return;
        }

        TakeWrittenSaves();
        if (inBackground && _writeBehind is { IsBusy: true } && !BackupIsDue)
        {
            // The writer is still at the last one: a save made now would only be replaced, so none is made.
            return;
        }

        try
        {
            var hero = PlayerScript.Instance;
            saveData ??= new SaveData();
            saveData.Level = hero.Level;
            saveData.Equipment = hero.Equipment;
            saveData.BagItems = hero.BagItems;
            saveData.Diamonds = hero.Diamonds;
            saveData.Money = hero.Gold;
            saveData.Exp = hero.Exp;
            saveData.Stage = StageEngine.Stage;
            saveData.Cave = StageEngine.Cave;
            saveData.PlayerAttributes = hero.StatusAttributes;
            saveData.MaxCave = StageEngine.MaxCave;
            saveData.Skills = hero.SkillList;
            saveData.Achievements = hero.Achievements;
            saveData.StoredDate = Time.UtcNow;

            var bytes = Serializer.Write(saveData);
            if (_fileIsHeld)
            {
                _lastSaveFailure = $"{FilePath} could not be read nor moved aside, and is kept as it is";
                Log.Warning($"The game could not be saved: {_lastSaveFailure}.");
                return;
            }

            if (_afterFault && SaveReadBack.Problem(bytes, saveData.StoredDate) is { } problem)
            {
                _lastSaveFailure = $"after the error the game's state does not read back as a save ({problem}); the last save is kept";
                Log.Warning($"The game could not be saved: {_lastSaveFailure}.");
                return;
            }

            if (inBackground)
            {
                WriteBehind.Submit(FilePath, bytes, keepPrevious: _fileIsGood);
                KeepIfDue(bytes);
                return;
            }

            FinishSaveInFlight();
            SaveFileStore.Replace(FilePath, bytes, keepPrevious: _fileIsGood);
            _fileIsGood = true;
            _lastSaveFailure = null;
            KeepIfDue(bytes);
        }
        catch (Exception ex)
        {
            _lastSaveFailure = ex.Message;
            Log.Warning($"The game could not be saved: {ex.Message}");
        }
        finally
        {
            SaveFinished.Raise();
        }
    }

    /// <summary>The quit hook's save, so that closing the game loses nothing; nothing after a reset.</summary>
    public static void OnQuit() => PersistUserInfo();

    /// <summary>
    /// An unexpected fault stops the game: from now on a save replaces the file only if what it writes reads
    /// back as a save the game loads as it is; otherwise the last good save stays.
    /// </summary>
    public static void SaveOnlyWhatReadsBack() => _afterFault = true;

    /// <summary>
    /// Erases the stored preferences and every save file, and stops all saving until the next start; the
    /// save it erases is kept among the backups first.
    /// </summary>
    public static void ClearUserInfo()
    {
        reset = true;
        FinishSaveInFlight();
        KeepBeforeReset();
        Preferences.DeleteAll();
        SettingsStore.DeleteFile();
        PlayHistory.DeleteFile();
        SaveFileStore.TryDelete(FilePath);
        SaveFileStore.TryDelete(BackupPath);
        UnfinishedWrites.DeleteAll();
    }

    /// <summary>
    /// Reads the save, or the previous one when the save is missing or unreadable. An unreadable file
    /// (or one that holds something other than a save) is moved aside first, so the fresh game's
    /// auto-save cannot overwrite it; a fresh game starts from a file only when there is none at all.
    /// </summary>
    private static (SaveFileContent? Content, string? Source) LoadFile()
    {
        if (TryRead(FilePath, out var content))
        {
            _fileIsGood = true;
            return (content, FilePath);
        }

        if (TryRead(BackupPath, out var previous))
        {
            Log.Warning($"Loaded the previous save {BackupPath} in place of {FilePath}.");
            return (previous, BackupPath);
        }

        return (null, null);
    }

    private static bool TryRead(string path, out SaveFileContent content)
    {
        content = null!;
        try
        {
            // Read through the data folder's one reader: a pipe, a device or a link in the save's place is refused, never waited on.
            if (DataFileReader.ReadAll(path, DataFileCaps.Save) is not { } bytes)
            {
                Log.Info($"There is no save at {path}.");
                return false;
            }

            content = SaveFileReader.Read(bytes);
            if (content.Save is not null)
            {
                return true;
            }

            // Well-formed but not a save of this game: as unreadable as any broken file, and kept as such.
            SetAside(path, $"its root object is a {content.RootClassName}, not a save");
        }
        catch (Exception ex) when (ex is UnreadableSaveException or RefusedFileException)
        {
            SetAside(path, ex.Message);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            Log.Info(ex.Message);
        }
        catch (Exception ex)
        {
            Log.Info(ex.Message);
            if (File.Exists(path))
            {
                // A file that exists but cannot be opened is left alone, and so is the save slot.
                _fileIsHeld = path == FilePath;
            }
        }

        return false;
    }

    private static void SetAside(string path, string reason)
    {
        if (!KeptAside.SetAside(path, "save", reason, Time.UtcNow) && path == FilePath)
        {
            _fileIsHeld = true;
        }
    }

    internal static void Reset()
    {
        ResetWriteBehind();
        ResetBackups();
        bf = null;
        filePath = null;
        saveData = null;
        reset = false;
        _fileIsGood = false;
        _fileIsHeld = false;
        _lastSaveFailure = null;
        _afterFault = false;
        SaveFinished.Clear();
    }
}
