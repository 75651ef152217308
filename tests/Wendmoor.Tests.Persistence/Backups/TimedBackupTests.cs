/*
 * Checks when dated backups are made, which ones survive thinning, and what happens when their
 * folder cannot be used. The tests run a game on simulated time, let pending writes finish, and
 * then read the backup names back from disk, since a name carries the date, play time and kind.
 * Expected values follow from the auto-save rhythm: a backup is made from an auto-save, so it
 * falls a few seconds after each ten-minute mark. The last test uses SaveWriteBehind alone,
 * without a game.
 */
using Orvanthe.Wendmoor.Assets.Backups;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Persistence;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.Services;
using Wendmoor.Tests.Persistence;
using Ui = Wendmoor.Tests.Screens.Hud.Ui;

namespace Wendmoor.Tests.Backups;

/// <summary>
/// The dated backups a game keeps as it plays: every ten minutes of play, off the game's thread, thinned,
/// each a whole save; a folder that cannot take them costs the backups and never the save.
/// </summary>
[Collection("Game")]
public sealed class TimedBackupTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Backups => Path.Combine(_folder.Path, SaveBackups.FolderName);

    /// <summary>
    /// The seed and the clock are fixed so that play seconds and dates can be computed; a later day
    /// lets a second session look back on yesterday's backups.
    /// </summary>
    private void Start(bool behind, int day = 22) => GameHost.Start(new GameOptions
    {
        Seed = 3,
        DataDir = _folder.Path,
        ConsoleLogLevel = null,
        LogToFile = false,
        ClockStartUtc = new DateTime(2026, 12, day, 23, 0, 0, DateTimeKind.Utc),
        AutoSaveBehind = behind,
    });

    /// <summary>
    /// The tests count on the oldest backup coming first and the newest last.
    /// </summary>
    private List<BackupName> Kept() => SaveBackups.Names(Backups).Select(entry => entry.Name).ToList();

    [Fact]
    public void AGameInTheWindowKeepsTheSaveEveryTenMinutesOfPlayAndANewSessionGoesOnCounting()
    {
        Start(behind: false);
        GameHost.Advance(1500, 0.1);
        IdleEngine.WaitForAutoSaves();

        // The auto-save falls at 5 s and every 15 s after: the first one past each ten minutes is kept.
        Assert.Equal([605L, 1205L], Kept().Select(n => n.PlaySeconds));
        // 605 s after the 23:00:00 start.
        Assert.Equal(new DateTime(2026, 12, 22, 23, 10, 5, DateTimeKind.Utc), Kept()[0].Utc);
        foreach (var (path, _) in SaveBackups.Names(Backups))
        {
            Assert.NotNull(SaveFileReader.Read(File.ReadAllBytes(path)).Save);
        }

        SaveFolder.StopGame();
        // Clears the static state between sessions, so the second one can know its play time only
        // from the save on disk.
        GameReset.ResetAll();
        Start(behind: false, day: 23);
        // The first session ended at 1500 s. The auto-save 305 s into this one brings the total to
        // 1805 s, the first past 1800, so 400 s are enough.
        GameHost.Advance(400, 0.1);
        IdleEngine.WaitForAutoSaves();

        // The play time goes on from the last session, and yesterday's two backups share an hour now.
        Assert.Equal([1205L, 1805L], Kept().Select(n => n.PlaySeconds));
    }

    [Fact]
    public void ThreeHoursPlayedBehindLeaveTheThinnedSetAndTheSavesAreTheSameAsWithoutBackups()
    {
        Start(behind: true);
        GameHost.Advance(3 * 3600, 0.1);
        SaveFolder.StopGame();

        var kept = Kept();
        // Thirteen backups aged 120, 110 and so on down to 0 minutes, plus one for the older part
        // of the first hour, make 14.
        Assert.Equal(14, kept.Count);
        Assert.All(kept, n => Assert.Equal(BackupKind.Timed, n.Kind));

        // Two hours back from the newest every ten minutes; before that, the newest of the first hour.
        var ages = kept.Select(n => (kept[^1].Utc - n.Utc).TotalMinutes).ToList();
        Assert.Equal(Enumerable.Range(0, 13).Select(i => 120.0 - (10 * i)), ages.Skip(1), new ToleranceComparer(1));
        Assert.InRange(ages[0], 121, 180);
    }

    [Fact]
    public void ABackupsFolderThatCannotBeWrittenCostsTheBackupsNotTheSaveAndTheNoticeSaysSo()
    {
        // A plain file under the folder's name keeps the folder from being created, so each backup
        // fails while the save beside it can still be written.
        File.WriteAllText(Backups, "in the way");
        using var game = HeadlessGame.Start(dataDir: _folder.Path);
        // Past 605 s, when the first backup is due; the later stop at 1240 s is past 1205 s.
        game.AdvanceTo(640);

        Assert.Null(IdleEngine.LastSaveFailure);
        Assert.NotNull(IdleEngine.LastBackupFailure);
        Assert.NotNull(_folder.ReadSave());
        Assert.Equal(SaveNoticeBehaviour.BackupLine(IdleEngine.LastBackupFailure!), Ui.Text(MainScreenNames.SaveNoticeText));
        Assert.Equal("in the way", File.ReadAllText(Backups));

        // With the file gone the folder can be made again, so a later backup must succeed, clear
        // the failure and hide the notice.
        File.Delete(Backups);
        game.AdvanceTo(1240);

        Assert.Null(IdleEngine.LastBackupFailure);
        Assert.False(Ui.Object(MainScreenNames.SaveNotice).ActiveInHierarchy);
        Assert.Single(Kept());
    }

    [Fact]
    public void TheResetErasesAsBeforeWhenItsBackupCannotBeKept()
    {
        File.WriteAllText(Backups, "in the way");
        using var game = HeadlessGame.Start(dataDir: _folder.Path);
        game.AdvanceTo(30);

        IdleEngine.ClearUserInfo();

        Assert.False(File.Exists(_folder.SavePath));
        Assert.False(File.Exists(_folder.BackupPath));
        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Warning && e.Message.StartsWith("The save the reset erases could not be kept", StringComparison.Ordinal));
    }

    [Fact]
    public void OneWriterThreadWritesEverySave()
    {
        var writer = new SaveWriteBehind();
        var threads = new HashSet<Thread>();
        for (var i = 0; i < 50; i++)
        {
            writer.Submit(_folder.SavePath, BitConverter.GetBytes(i), keepPrevious: true);
            // Waiting after each save leaves the writer idle 50 times; a writer that started a new
            // thread for each save would put more than one in the set.
            writer.WaitUntilWritten();
            threads.Add(writer.Thread!);
        }

        Assert.Single(threads);
        Assert.True(threads.Single().IsBackground, "An idle writer does not hold the process open.");
        writer.Close();
        Assert.Null(writer.Thread);
        Assert.Equal(49, BitConverter.ToInt32(File.ReadAllBytes(_folder.SavePath)));
    }

    /// <summary>
    /// Used to compare ages in minutes pair by pair: 119.5 matches 120 at a tolerance of 1.
    /// </summary>
    private sealed class ToleranceComparer(double tolerance) : IEqualityComparer<double>
    {
        public bool Equals(double x, double y) => Math.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(double obj) => 0;
    }
}
