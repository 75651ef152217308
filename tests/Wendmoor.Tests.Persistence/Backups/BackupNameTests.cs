/*
 * Checks that a backup's file name and its BackupName turn into each other without loss, and that
 * Parse gives null for anything FileName would not write. At, which makes a name from a clock time
 * and a measured play time, is checked for rounding and for values out of range.
 */
using Orvanthe.Wendmoor.Assets.Backups;

namespace Wendmoor.Tests.Backups;

/// <summary>A backup's name holds its time, its play time and why it was kept, and nothing else reads as one.</summary>
public sealed class BackupNameTests
{
    private static readonly DateTime Noon = new(2026, 12, 25, 12, 0, 7, DateTimeKind.Utc);

    /// <summary>
    /// Number 1 adds nothing to the name and higher ones add "-2" or "-12". An unknown play time
    /// leaves out the whole "-play" part.
    /// </summary>
    [Theory]
    [InlineData(BackupKind.Timed, 1, "20261225T120007Z-play3600.save")]
    [InlineData(BackupKind.BeforeReset, 1, "20261225T120007Z-play3600-before-reset.save")]
    [InlineData(BackupKind.BeforeRestore, 2, "20261225T120007Z-play3600-before-restore-2.save")]
    [InlineData(BackupKind.BeforeImport, 12, "20261225T120007Z-play3600-before-import-12.save")]
    [InlineData(BackupKind.BeforeImport, 1, "20261225T120007Z-before-import.save", false)]
    public void ANameIsWrittenAndReadBack(BackupKind kind, int number, string fileName, bool playKnown = true)
    {
        var name = new BackupName(Noon, playKnown ? 3600 : null, kind, number);

        Assert.Equal(fileName, name.FileName);
        Assert.Equal(name, BackupName.Parse(fileName));
    }

    [Fact]
    public void ANameMadeNowIsCutToTheSecondAndItsPlayTimeSaturates()
    {
        // 9,999,999 ticks are one short of a second, so rounding would give 12:00:08 where cutting
        // gives 12:00:07.
        var name = BackupName.At(Noon.AddTicks(9_999_999), double.MaxValue, BackupKind.Timed);

        Assert.Equal(Noon, name.Utc);
        Assert.Equal(BackupName.MaxPlaySeconds, name.PlaySeconds);
        // NaN and negative times become 0, while null stays null, because unknown is not the same
        // as no play.
        Assert.Equal(0, BackupName.At(Noon, double.NaN, BackupKind.Timed).PlaySeconds);
        Assert.Null(BackupName.At(Noon, null, BackupKind.Timed).PlaySeconds);
        Assert.Equal(0, BackupName.At(Noon, -5, BackupKind.Timed).PlaySeconds);
    }

    /// <summary>
    /// Several of these are second spellings of a valid name, such as "-1", "-02" or "play03600".
    /// Others have a month 13, an hour 25, a line break at the end or a full-width digit that only
    /// looks like a 2.
    /// </summary>
    [Theory]
    [InlineData("gamesave.save")]
    [InlineData("20261225T120007Z-play3600.save.tmp")]
    [InlineData("20261225T120007Z-play.save")]
    [InlineData("20261325T120007Z-play3600.save")]
    [InlineData("20261225T250007Z-play3600.save")]
    [InlineData("20261225T120007Z-play-1.save")]
    [InlineData("20261225T120007Z-play03600.save")]
    [InlineData("20261225T120007Z-play3600-02.save")]
    [InlineData("20261225T120007Z-play123456789012345.save")]
    [InlineData("20261225T120007Z-play3600-before-lunch.save")]
    [InlineData("20261225T120007Z-play3600-1.save")]
    [InlineData("20261225T120007Z-play3600-99999999999.save")]
    [InlineData("20261225T120007Z-play3600.save\n")]
    [InlineData("../20261225T120007Z-play3600.save")]
    [InlineData("２０261225T120007Z-play3600.save")]
    public void AnythingElseIsNoBackupName(string fileName) => Assert.Null(BackupName.Parse(fileName));
}
