namespace Orvanthe.Wendmoor.Assets.Backups;

/// <summary>
/// Which dated backups stay as they age, by the history's rule (the newest of each span stays): one every
/// ten minutes for the last two hours, one an hour for the two days before, one a day for thirty days,
/// one a week before that. Ages count back from the newest backup, so a long break thins nothing.
/// The backups kept before a reset, a restore or an import are not thinned: only the newest few stay.
/// </summary>
public static class BackupThinning
{
    public const double Minute = 60;
    public const double Hour = 60 * Minute;
    public const double Day = 24 * Hour;

    /// <summary>Play between two timed backups.</summary>
    public const double Interval = 10 * Minute;

    /// <summary>How many of the backups kept before a reset, a restore or an import stay.</summary>
    public const int KeptBefore = 10;

    /// <summary>Age limits, each with the spacing kept up to it; older than the last, one a week.</summary>
    public static readonly IReadOnlyList<(double UpToAge, double Spacing)> Spans =
    [
        (2 * Hour, Interval),
        (2 * Day, Hour),
        (30 * Day, Day),
    ];

    public const double Week = 7 * Day;

    /// <summary>The spacing kept for a backup <paramref name="age"/> seconds older than the newest one.</summary>
    public static double SpacingFor(double age)
    {
        foreach (var (upTo, spacing) in Spans)
        {
            if (age <= upTo)
            {
                return spacing;
            }
        }

        return Week;
    }

    /// <summary>The backups of <paramref name="names"/> to delete, in no particular order.</summary>
    public static List<BackupName> ToDelete(IEnumerable<BackupName> names)
    {
        var timed = names.Where(n => n.Kind == BackupKind.Timed).OrderBy(n => n.Utc).ThenBy(n => n.Number).ToList();
        var deleted = new List<BackupName>();
        if (timed.Count > 0)
        {
            var newest = Seconds(timed[^1]);
            for (var i = 0; i < timed.Count; i++)
            {
                var next = i == timed.Count - 1 ? (double?)null : Seconds(timed[i + 1]);
                if (!HistoryThinning.IsNewestOfSpan(Seconds(timed[i]), next, newest, SpacingFor))
                {
                    deleted.Add(timed[i]);
                }
            }
        }

        deleted.AddRange(names.Where(n => n.Kind != BackupKind.Timed)
            .OrderByDescending(n => n.Utc).ThenByDescending(n => n.Number).Skip(KeptBefore));
        return deleted;
    }

    private static double Seconds(BackupName name) => name.Utc.Ticks / (double)TimeSpan.TicksPerSecond;
}
