/*
 * Compares saves written on a background thread with saves written at once, and checks the order
 * between auto-saves, direct saves and the reset. The game tests play on simulated time and call
 * WaitForAutoSaves before looking at the disk or at LastSaveFailure, because a write may still be
 * under way when Advance returns. The last test feeds SaveWriteBehind directly, faster than it can
 * write.
 */
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Persistence;
using Wendmoor.Engine.Services;

namespace Wendmoor.Tests.Persistence;

/// <summary>Auto-saves written behind play: the same saves on disk, the newest always last, failures told, the reset obeyed.</summary>
[Collection("Game")]
public sealed class AutoSaveBehindTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private void Start(bool behind) => GameHost.Start(new GameOptions
    {
        Seed = 4,
        DataDir = _folder.Path,
        ConsoleLogLevel = null,
        LogToFile = false,
        ClockStartUtc = new DateTime(2026, 12, 22, 23, 0, 0, DateTimeKind.Utc),
        AutoSaveBehind = behind,
    });

    [Fact]
    public void AGameSavedBehindPlayLeavesTheSaveAGameSavedAtOnceLeaves()
    {
        var saves = new List<byte[]>();
        // Both runs share seed, clock and length, so their files must match byte for byte.
        // Resetting and deleting both files afterwards makes the second run start from nothing
        // instead of loading the first run's save.
        foreach (var behind in new[] { false, true })
        {
            Start(behind);
            GameHost.Advance(900, 0.1);
            SaveFolder.StopGame();
            saves.Add(File.ReadAllBytes(_folder.SavePath));
            Assert.NotNull(SaveFileReader.Read(File.ReadAllBytes(_folder.BackupPath)).Save);
            GameReset.ResetAll();
            File.Delete(_folder.SavePath);
            File.Delete(_folder.BackupPath);
        }

        Assert.Equal(saves[0], saves[1]);
    }

    [Fact]
    public void ASaveMadeAtOnceComesAfterEveryAutoSaveAndTheResetErasesAfterTheOneBeingWritten()
    {
        Start(behind: true);
        GameHost.Advance(300, 0.1);
        PlayerScript.Instance.Gold = 123456;
        // Read back without a wait: the direct save must already be on disk, with no queued
        // auto-save landing over it.
        IdleEngine.PersistUserInfo();
        Assert.Equal(123456, _folder.ReadSave()!.Money);

        GameHost.Advance(300, 0.1);
        IdleEngine.ClearUserInfo();
        // Several auto-saves would fall due in this minute; neither file may come back after the
        // reset.
        GameHost.Advance(60, 0.1);
        IdleEngine.WaitForAutoSaves();

        Assert.False(File.Exists(_folder.SavePath));
        Assert.False(File.Exists(_folder.BackupPath));
    }

    [Fact]
    public void AFailedAutoSaveIsToldOnTheGamesThreadAndTheNextGoodOneClearsIt()
    {
        _folder.WriteSave(SaveGraphs.Rich());
        var before = File.ReadAllBytes(_folder.SavePath);
        Start(behind: true);
        using (new WriteBlock(_folder.Path))
        {
            // Covers the auto-saves at 5 s and 20 s, both blocked; the next, at 35 s, comes once
            // the block is lifted.
            GameHost.Advance(20);
            IdleEngine.WaitForAutoSaves();
            Assert.Contains(_folder.Path, IdleEngine.LastSaveFailure, StringComparison.Ordinal);
            Assert.Contains(Log.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains(_folder.Path, StringComparison.Ordinal));
        }

        Assert.Equal(before, File.ReadAllBytes(_folder.SavePath));
        GameHost.Advance(15);
        IdleEngine.WaitForAutoSaves();

        Assert.Null(IdleEngine.LastSaveFailure);
        // The good save moves the file it replaces to the backup, so the bytes from before the
        // failures must turn up there.
        Assert.Equal(before, File.ReadAllBytes(_folder.BackupPath));
        Assert.Equal(PlayerScript.Instance.Gold, _folder.ReadSave()!.Money);
    }

    [Fact]
    public void SavesHandedOverFasterThanTheDiskTakesThemEndWithTheNewestAndAWholeOlderOneAsBackup()
    {
        var writer = new SaveWriteBehind();
        var path = _folder.SavePath;
        writer.Submit(path, BitConverter.GetBytes(0), keepPrevious: false);
        // Puts a first file on disk, so that there is something to keep as the backup whatever
        // happens next.
        writer.WaitUntilWritten();
        for (var i = 1; i < 300; i++)
        {
            writer.Submit(path, BitConverter.GetBytes(i), keepPrevious: false);
        }

        writer.WaitUntilWritten();

        Assert.Equal(299, BitConverter.ToInt32(File.ReadAllBytes(path)));
        // Waiting saves may be skipped in favour of newer ones: if only 299 gets written the
        // backup holds 0, if all are written it holds 298.
        Assert.InRange(BitConverter.ToInt32(File.ReadAllBytes(path + ".bak")), 0, 298);
        Assert.True(writer.TakeOutcome(out var failure));
        Assert.Null(failure);
        // Taking the outcome uses it up, so a second call finds none.
        Assert.False(writer.TakeOutcome(out _));
    }
}
