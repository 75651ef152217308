using Orvanthe.Wendmoor.Assets.Backups;

namespace Wendmoor.Tests.Backups;

/// <summary>
/// The backups kept as they age: one every ten minutes for two hours, hourly for two days, daily for thirty
/// days, weekly before; those kept before a reset, a restore or an import are never thinned away by age.
/// </summary>
public sealed class BackupThinningTests
{
    private static readonly DateTime Start = new(2026, 1, 5, 0, 3, 0, DateTimeKind.Utc);

    /// <summary>Backups every ten minutes over <paramref name="days"/> days, thinned after each one as the game does.</summary>
    private static List<BackupName> KeptAfter(double days)
    {
        var kept = new List<BackupName>();
        for (var t = 0.0; t <= days * BackupThinning.Day; t += BackupThinning.Interval)
        {
            kept.Add(new BackupName(Start.AddSeconds(t), (long)t, BackupKind.Timed));
            var deleted = BackupThinning.ToDelete(kept).ToHashSet();
            kept.RemoveAll(deleted.Contains);
        }

        return kept;
    }

    [Theory]
    [InlineData(0.05, 8, 0, 0, 0)]
    [InlineData(1, 13, 22, 0, 0)]
    [InlineData(10, 13, 46, 8, 0)]
    [InlineData(100, 13, 46, 28, 10)]
    public void EachAgeKeepsItsSpacing(double days, int tenMinutes, int hourly, int daily, int weekly)
    {
        var kept = KeptAfter(days);
        var newest = kept[^1].Utc;
        int Count(double fromAge, double toAge) => kept.Count(n => (newest - n.Utc).TotalSeconds > fromAge && (newest - n.Utc).TotalSeconds <= toAge);

        Assert.Equal(
            (tenMinutes, hourly, daily, weekly),
            (Count(-1, 2 * BackupThinning.Hour), Count(2 * BackupThinning.Hour, 2 * BackupThinning.Day),
                Count(2 * BackupThinning.Day, 30 * BackupThinning.Day), Count(30 * BackupThinning.Day, double.MaxValue)));
    }

    [Fact]
    public void TheBackupsKeptBeforeAResetStayWhateverTheirAgeAndOnlyTheNewestFew()
    {
        var names = new List<BackupName>();
        for (var i = 0; i < BackupThinning.KeptBefore + 3; i++)
        {
            names.Add(new BackupName(Start.AddDays(i * 40), 0, BackupKind.BeforeReset));
        }

        names.Add(new BackupName(Start.AddDays(1000), 0, BackupKind.Timed));

        var deleted = BackupThinning.ToDelete(names);

        Assert.Equal(names.Take(3), deleted.OrderBy(n => n.Utc));
    }
}
