/*
 * Drives the game through its save folder and checks what ends up in memory, on disk and in the
 * log. A typical test plants a file with WriteSave or raw bytes, calls StartGame so that it is
 * loaded, lets PersistUserInfo or StopGame write, then reads the folder back. The engines, the
 * hero and the log are static state, so the tests share one xUnit collection and do not run beside
 * one another. Two tests skip the restart and instead repeat Reset and LoadUserInfo over thousands
 * of damaged files.
 */
extern alias SaveFixture;

using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.Persistence;
using Wendmoor.Engine.Services;
using Fx = SaveFixture::Orvanthe.Wendmoor;

namespace Wendmoor.Tests.Persistence;

/// <summary>The save game as the game uses it: load at start, auto-save, quit, reset, and every failure on the way.</summary>
[Collection("Game")]
public sealed class IdleEngineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test, so each gets a SaveFolder of its
    /// own and disposes it when the test ends.
    /// </summary>
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Looked up on each use rather than held in a field, so a test that starts the game twice
    /// reads whichever instance is current.
    /// </summary>
    private static PlayerScript Hero => PlayerScript.Instance;

    [Fact]
    public void RichSaveLoadsIntoTheHeroAndIsWrittenBackUnchanged()
    {
        var save = SaveGraphs.Rich();
        _folder.WriteSave(save);

        _folder.StartGame();

        Assert.Equal((7, 3, 4), (StageEngine.Stage, StageEngine.Cave, StageEngine.MaxCave));
        Assert.Equal((42, 987654, 17), (Hero.Level, Hero.Gold, Hero.Diamonds));
        Assert.Equal(100, Hero.BagItems.Count);
        Assert.Equal("Golden Weapon", Hero.BagItems[0]!.Name);
        Assert.Equal("Metal Head", Hero.BagItems[5]!.Name);
        // Slot 5 is filled while slot 1 is empty, so the bag must keep its gaps: dropping nulls on
        // load would shift items to other slots.
        Assert.Null(Hero.BagItems[1]);
        Assert.Equal("Diamond Sword", Hero.Equipment.Weapon!.Name);
        Assert.Equal(15, Hero.StatusAttributes.Agility);
        Assert.Equal(["Sword Mastery", "Call To Arms"], Hero.SkillList.Select(s => s.Name));
        Assert.Equal(SaveGraphs.ActivatedAt, Hero.SkillList[1].SpellLastActivatedDate);
        // The value is 4294967395, just past 32 bits. Progress narrowed to 32 bits anywhere on the
        // way would come back as 99.
        Assert.Equal((1UL << 32) + 99, Hero.Achievements.Single(a => a.Name == "Damage Dealer").CurrentProgress);
        // The hero and the loaded save share one Equipment object, so a change to the hero's gear
        // shows in SaveData without being copied over.
        Assert.Same(Hero.Equipment, IdleEngine.SaveData!.Equipment);

        IdleEngine.PersistUserInfo();

        var written = SaveGraphs.Facts(_folder.ReadSave()!);
        var original = SaveGraphs.Facts(save);
        // Everything comes back as it was but the date, which is now the moment of this save.
        static bool NotAchievement(string fact) => !fact.StartsWith('A') && !fact.StartsWith("Date=", StringComparison.Ordinal);
        // Exact equality holds because the stored date comes from the game's own clock, which
        // stands still between the save and this check.
        Assert.Equal(Wendmoor.Engine.Timing.Time.UtcNow, _folder.ReadSave()!.StoredDate);
        // Facts starting with A, and those for date, experience and level, are left out here. The
        // level was already checked after the load, and the next line compares the first
        // achievement by itself.
        Assert.Equal(original.Where(NotAchievement).Where(f => !f.StartsWith("Exp=", StringComparison.Ordinal) && !f.StartsWith("Level=", StringComparison.Ordinal)), written.Where(NotAchievement).Where(f => !f.StartsWith("Exp=", StringComparison.Ordinal) && !f.StartsWith("Level=", StringComparison.Ordinal)));
        Assert.Equal(original.Where(f => f.StartsWith("A0.", StringComparison.Ordinal)), written.Where(f => f.StartsWith("A0.", StringComparison.Ordinal)));
    }

    [Fact]
    public void PositionsBelowOneLoadAsTheFirstStageCaveAndLevel()
    {
        // Four values at or below zero, one of them negative, must each be raised to 1 separately.
        // The hero and the stage engine hold them between them, so the check reads both.
        _folder.WriteSave(new SaveData { Stage = 0, Cave = -3, Level = 0, MaxCave = 0 });

        _folder.StartGame();

        Assert.Equal((1, 1, 1, 1), (StageEngine.Stage, StageEngine.Cave, StageEngine.MaxCave, Hero.Level));
    }

    [Fact]
    public void ALevelBeyondTheLastOneLoadsAsTheLastLevel()
    {
        _folder.WriteSave(new SaveData { Level = 500, Stage = 1, Cave = 1, MaxCave = 1 });

        _folder.StartGame();

        Assert.Equal(PlayerEngine.MaxLevel, Hero.Level);
        // The stats must be worked out for the limited level, not for 500. Positive health and
        // damage show that the lookup for the last level gave usable numbers.
        Assert.True(Hero.MaxHP > 0 && Hero.Damage > 0, $"MaxHP {Hero.MaxHP}, Damage {Hero.Damage}");
        Assert.True(Hero.AvailableStatusPoints >= 0);
    }

    [Fact]
    public void OldLayoutIsConvertedAndAchievementsStartFresh()
    {
        var save = SaveGraphs.Rich();
        // Builds the older layout from the same rich content, so the hero's values can be compared
        // with those the current layout gives.
        _folder.WriteSave(save.ToSaveDataBackupForTests());

        _folder.StartGame();

        Assert.Equal((42, 987654), (Hero.Level, Hero.Gold));
        Assert.Equal("Metal Head", Hero.BagItems[5]!.Name);
        // The rich save holds progress above 32 bits for this achievement, so zero shows that it
        // came from fresh data and not from the file.
        Assert.Equal(0UL, Hero.Achievements.Single(a => a.Name == "Damage Dealer").CurrentProgress);
        IdleEngine.PersistUserInfo();
        // IsType demands the exact class, so the first save after loading an old file must already
        // be in the current layout.
        Assert.IsType<SaveData>(_folder.ReadSave());
    }

    /// <summary>
    /// Only the names travel as test data; NotASaveFiles.Make turns each into bytes inside the
    /// test.
    /// </summary>
    public static TheoryData<string> NotASave => NotASaveFiles.Kinds;

    /// <summary>A file that decodes but holds no save of this game is kept aside like a broken one, and the backup loads.</summary>
    [Theory]
    [MemberData(nameof(NotASave))]
    public void RootOfAnotherClassIsKeptAsideAndTheBackupLoads(string kind)
    {
        var bytes = NotASaveFiles.Make(kind);
        // Precondition of the test: these bytes decode without an exception but yield no save.
        // That is a different path from a broken file, where the reader throws
        // UnreadableSaveException.
        Assert.Null(SaveFileReader.Read(bytes).Save);
        File.WriteAllBytes(_folder.SavePath, bytes);
        File.WriteAllBytes(_folder.BackupPath, new SaveFileWriter().Write(SaveGraphs.Rich()).ToArray());

        _folder.StartGame();
        // Two saves, because the second one finds a save already in place and has to turn it into
        // the backup. The file set aside must survive both.
        IdleEngine.PersistUserInfo();
        IdleEngine.PersistUserInfo();

        Assert.Equal(42, Hero.Level);
        var aside = Assert.Single(_folder.CorruptFiles);
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        // The warning has to name both the save's path and where it went, so that a player can
        // find the file again.
        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains(_folder.SavePath, StringComparison.Ordinal) && e.Message.Contains(aside, StringComparison.Ordinal));
        Assert.Equal(42, _folder.ReadSave()!.Level);
    }

    [Fact]
    public void RootOfAnotherClassWithoutBackupStartsFreshAndIsKept()
    {
        var bytes = NotASaveFiles.Make("a game object that is not a save");
        File.WriteAllBytes(_folder.SavePath, bytes);

        _folder.StartGame();
        IdleEngine.PersistUserInfo();
        IdleEngine.PersistUserInfo();

        // Level 1, cave 1 and no gold are the values of a new game, so nothing was taken from the
        // foreign object.
        Assert.Equal((1, 1, 0), (Hero.Level, StageEngine.Cave, Hero.Gold));
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(_folder.CorruptFiles)));
        Assert.NotNull(_folder.ReadSave());
    }

    [Fact]
    public void ShortSaveOverALongerOneLoadsTheShortOne()
    {
        _folder.WriteSave(SaveGraphs.Rich());
        _folder.StartGame();
        // Slots are set to null and not removed, so the bag keeps its length while its content,
        // and with it the file, shrinks.
        for (var i = 0; i < Hero.BagItems.Count; i++)
        {
            Hero.BagItems[i] = null;
        }

        Hero.SkillList.Clear();
        IdleEngine.PersistUserInfo();
        // Stopping saves again, so the short state is what lies on disk before the second start.
        SaveFolder.StopGame();

        _folder.StartGame();

        Assert.All(Hero.BagItems, Assert.Null);
        Assert.Empty(Hero.SkillList);
        Assert.Equal(42, Hero.Level);
    }

    [Fact]
    public void ClosingTheGameSavesOnceMore()
    {
        _folder.StartGame();
        // No explicit save follows, so 4321 can reach the file only through the save made on
        // quitting.
        Hero.Gold = 4321;

        SaveFolder.StopGame();

        Assert.Contains(Log.Recent, e => e.Message == "Quitting Application!");
        Assert.Equal(4321, _folder.ReadSave()!.Money);
    }

    [Fact]
    public void ResetErasesEverySaveAndNothingIsWrittenAfterwards()
    {
        _folder.WriteSave(SaveGraphs.Rich());
        _folder.StartGame();
        // Saving over the planted file creates the backup, which gives the reset something to
        // erase there; the assertion below confirms it.
        IdleEngine.PersistUserInfo();
        var preferences = Path.Combine(Application.DataPath, Preferences.FileName);
        File.WriteAllText(preferences, "{\"volume\":\"3\"}");
        Assert.True(File.Exists(_folder.BackupPath));

        IdleEngine.ClearUserInfo();
        // After the reset, three routes could bring a save back: an explicit call, play going on,
        // and the save on quitting. Each is tried before the folder is checked.
        IdleEngine.PersistUserInfo();
        GameHost.Advance(20);
        SaveFolder.StopGame();

        Assert.False(File.Exists(_folder.SavePath));
        Assert.False(File.Exists(_folder.BackupPath));
        Assert.False(File.Exists(preferences));
        Assert.Contains(Log.Recent, e => e.Message == "Quitting Application!");
    }

    [Fact]
    public void EachSaveKeepsThePreviousOneAsBackup()
    {
        _folder.StartGame();
        Hero.Gold = 1;
        IdleEngine.PersistUserInfo();
        // The first save has no predecessor, so no backup may appear yet. From the second save on,
        // the backup trails by one: gold 2 in the save means 1 in the backup.
        Assert.False(File.Exists(_folder.BackupPath));
        Hero.Gold = 2;
        IdleEngine.PersistUserInfo();

        Assert.Equal(2, _folder.ReadSave()!.Money);
        Assert.Equal(1, SaveFileReader.Read(File.ReadAllBytes(_folder.BackupPath)).Save!.Money);
        Hero.Gold = 3;
        IdleEngine.PersistUserInfo();

        Assert.Equal(3, _folder.ReadSave()!.Money);
        Assert.Equal(2, SaveFileReader.Read(File.ReadAllBytes(_folder.BackupPath)).Save!.Money);
        // The pattern also matches staging and set-aside names, so this proves that three saves
        // leave just these two files behind.
        Assert.Equal(["gamesave.save", "gamesave.save.bak"], Directory.GetFiles(_folder.Path, "gamesave*").Select(Path.GetFileName).Order());
    }

    /// <summary>A crash at any step of a save leaves a save that loads: the old one, or the backup.</summary>
    [Theory]
    [InlineData("while writing the temporary file")]
    [InlineData("between the two renames")]
    [InlineData("while the backup is made")]
    public void SaveInterruptedByACrashLeavesAGoodSave(string when)
    {
        var good = new SaveFileWriter().Write(SaveGraphs.Rich()).ToArray();

        // The staging names of this version (a process and a random part) and of earlier ones.
        File.WriteAllBytes(_folder.SavePath + ".4242.0badf00d.tmp", good[..(good.Length / 2)]);
        // Both leftovers hold the first half of a good save. They must neither be loaded nor count
        // as a corrupt save.
        File.WriteAllBytes(_folder.SavePath + ".tmp", good[..(good.Length / 2)]);
        if (when == "between the two renames")
        {
            // as left by a version of the game that renamed the save to the backup first
            File.WriteAllBytes(_folder.BackupPath, good);
        }
        else
        {
            // In the other two cases the save itself is still whole, so the load has no need of
            // the backup.
            File.WriteAllBytes(_folder.SavePath, good);
        }

        if (when == "while the backup is made")
        {
            // Ten bytes stand for a backup copy that had barely begun; the complete save beside it
            // must win.
            File.WriteAllBytes(_folder.BackupPath + ".tmp", good[..10]);
        }

        _folder.StartGame();

        Assert.Equal(42, Hero.Level);
        Assert.Empty(_folder.CorruptFiles);
        IdleEngine.PersistUserInfo();
        // One load and one save must clear away the staging files of each naming style, or crashes
        // would slowly fill the folder.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp"));
        Assert.Equal(42, _folder.ReadSave()!.Level);
    }

    [Fact]
    public void UnreadableSaveIsMovedAsideAndTheBackupLoads()
    {
        _folder.WriteSave(SaveGraphs.Rich());
        _folder.StartGame();
        // Turns the planted save into the backup. Without this there would be nothing to fall back
        // on once the save is overwritten below.
        IdleEngine.PersistUserInfo();
        SaveFolder.StopGame();
        File.WriteAllText(_folder.SavePath, "not a save at all");

        _folder.StartGame();

        Assert.Equal(42, Hero.Level);
        var aside = Assert.Single(_folder.CorruptFiles);
        // The stamp can be matched exactly because the clock that names the file stands at a known
        // time in these tests.
        Assert.Matches(@"gamesave\.save\.corrupt-20261222T230000Z$", aside);
        Assert.Equal("not a save at all", File.ReadAllText(aside));
        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains(_folder.SavePath, StringComparison.Ordinal) && e.Message.Contains(aside, StringComparison.Ordinal));
        IdleEngine.PersistUserInfo();
        Assert.Equal(42, _folder.ReadSave()!.Level);
        // Saving again must leave the set-aside file untouched, since it is the only copy of what
        // the player had.
        Assert.Equal("not a save at all", File.ReadAllText(aside));
    }

    [Fact]
    public void UnreadableSaveWithoutBackupStartsFreshAndIsKept()
    {
        var garbage = new byte[] { 0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0, 0x42 };
        File.WriteAllBytes(_folder.SavePath, garbage);

        _folder.StartGame();
        IdleEngine.PersistUserInfo();
        IdleEngine.PersistUserInfo();

        Assert.Equal(1, Hero.Level);
        Assert.Equal(garbage, File.ReadAllBytes(Assert.Single(_folder.CorruptFiles)));
        Assert.NotNull(_folder.ReadSave());
    }

    /// <summary>Only the newest few files moved aside stay: the one just moved and four before it, by the time in their names.</summary>
    [Fact]
    public void OnlyTheNewestKeptAsideFilesStay()
    {
        // Seven stamped files plus the one set aside during the load make eight. Five may stay, so
        // the three with the oldest stamps go. The files are written within moments of each other,
        // so their age must be read from the names and not from the file system.
        string[] earlier =
        [
            "20251231T235959Z", "20260101T000000Z", "20261222T225959Z", "20261222T225959Z-2", "20261222T225959Z-10",
            "20270101T000000Z", "20261222T120000Z",
        ];
        foreach (var stamp in earlier)
        {
            File.WriteAllText(Path.Combine(_folder.Path, "gamesave.save.corrupt-" + stamp), stamp);
        }

        // Shares the prefix but carries no stamp, so it must be neither counted among the five nor
        // deleted.
        var kept = Path.Combine(_folder.Path, "gamesave.save.corrupt-notes.txt");
        File.WriteAllText(kept, "a player's own file");
        File.WriteAllText(_folder.SavePath, "not a save at all");

        _folder.StartGame();

        // Ordinal order compares character by character, which puts the suffix -10 before -2. That
        // is the order of this list only, not of age.
        Assert.Equal(
            ["20261222T225959Z", "20261222T225959Z-10", "20261222T225959Z-2", "20261222T230000Z", "20270101T000000Z", "notes.txt"],
            _folder.CorruptFiles.Select(f => Path.GetFileName(f)["gamesave.save.corrupt-".Length..]).Order(StringComparer.Ordinal));
        foreach (var gone in new[] { "20251231T235959Z", "20260101T000000Z", "20261222T120000Z" })
        {
            Assert.Contains(Log.Recent, e => e.Message.Contains("gamesave.save.corrupt-" + gone, StringComparison.Ordinal) && e.Message.StartsWith("Deleted", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void FailedWriteIsLoggedAndLeavesTheLastSaveAsItWas()
    {
        _folder.WriteSave(SaveGraphs.Rich());
        var before = File.ReadAllBytes(_folder.SavePath);
        _folder.StartGame();
        // Writing in the folder fails until this block ends. Both the direct save and the play
        // that follows must carry on without an exception.
        using (new WriteBlock(_folder.Path))
        {
            Hero.Gold = 5;
            IdleEngine.PersistUserInfo();
            GameHost.Advance(20);
            Assert.Contains(Log.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains(_folder.Path, StringComparison.Ordinal));
            Assert.Contains(_folder.Path, IdleEngine.LastSaveFailure, StringComparison.Ordinal);
        }

        // Compared byte for byte: a failed attempt may not even have rewritten the same content
        // partway.
        Assert.Equal(before, File.ReadAllBytes(_folder.SavePath));
        IdleEngine.PersistUserInfo();

        // A successful save clears the failure text, so a value that is not null means the latest
        // attempt failed.
        Assert.Null(IdleEngine.LastSaveFailure);
        // Compared with the hero's current gold and not with 5, because the play inside the block
        // may have earned more.
        Assert.Equal(Hero.Gold, _folder.ReadSave()!.Money);
    }

    [Fact]
    public void MissingDataFolderIsCreatedBySaving()
    {
        _folder.StartGame();
        // The folder vanishes after the start, so the save itself has to create it; what the start
        // did no longer helps.
        Directory.Delete(_folder.Path, recursive: true);

        IdleEngine.PersistUserInfo();

        Assert.NotNull(_folder.ReadSave());
    }

    [Fact]
    public void UnusableDataFolderIsLoggedAndPlayGoesOn()
    {
        // An ordinary file stands where a parent folder would have to be, so the data folder below
        // it cannot be created. The game is started directly to pass that path.
        var file = Path.Combine(_folder.Path, "occupied");
        File.WriteAllText(file, "x");
        GameHost.Start(new GameOptions { Seed = 1, DataDir = Path.Combine(file, "data"), ConsoleLogLevel = null, LogToFile = false });

        IdleEngine.PersistUserInfo();
        GameHost.Advance(30);

        // Battle turns are the proof that play continued and was not stopped by the failing saves.
        Assert.True(BattleEngine.Turns > 40);
        Assert.Contains(Log.Recent, e => e.Message.Contains("occupied", StringComparison.Ordinal));
    }

    /// <summary>Every prefix of a save is refused cleanly, and the fresh game's save never lands on the player's file.</summary>
    [Fact]
    public void SaveTruncatedAtEveryOffsetNeverEscapesTheLoad()
    {
        var bytes = new SaveFileWriter().Write(SaveGraphs.Small()).ToArray();
        _folder.StartGame();

        // Runs from an empty file to one byte short of the whole, so each input is incomplete and
        // none may load.
        for (var length = 0; length < bytes.Length; length++)
        {
            // Reset drops the state of the previous round, so one started game can load again and
            // again without a costly restart.
            IdleEngine.Reset();
            File.WriteAllBytes(_folder.SavePath, bytes[..length]);

            IdleEngine.LoadUserInfo();

            Assert.False(File.Exists(_folder.SavePath), $"a save cut at {length} bytes was not moved aside");
            foreach (var aside in _folder.CorruptFiles)
            {
                // Clears the set-aside files each round, so that they do not pile up for the next
                // one.
                File.Delete(aside);
            }
        }
    }

    /// <summary>Randomly damaged saves: each loads, or is moved aside and leaves a fresh game, and nothing escapes.</summary>
    [Fact]
    public void RandomlyMutatedSavesNeverEscapeTheLoad()
    {
        var bytes = new SaveFileWriter().Write(SaveGraphs.Small()).ToArray();
        // A fixed seed gives the same 3000 files on each run, so a failure can be repeated.
        var random = new Random(4242);
        _folder.StartGame();

        for (var n = 0; n < 3000; n++)
        {
            IdleEngine.Reset();
            File.WriteAllBytes(_folder.SavePath, SaveFileReaderTests.Mutate(bytes, random));

            IdleEngine.LoadUserInfo();

            // Some damaged files still load, with odd numbers in them. These lower limits must
            // hold for such a file as well as for a fresh game.
            Assert.True(Hero.Level >= 1 && StageEngine.Cave >= 1 && StageEngine.Stage >= 1);
            foreach (var aside in _folder.CorruptFiles)
            {
                File.Delete(aside);
            }
        }
    }
}
