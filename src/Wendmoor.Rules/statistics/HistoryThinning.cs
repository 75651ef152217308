namespace Orvanthe.Wendmoor.Assets.Statistics;

/// <summary>
/// Keeps the history small whatever the play time: one sample a minute for the last day of play, one an
/// hour for the month before it, one a day before that. The newest sample of each span is the one kept,
/// so the curves end where the hero stood; the game's first sample stays too.
/// </summary>
public static class HistoryThinning
{
    public const double SampleSeconds = 60;
    public const double Day = 86_400;
    public const double Month = 30 * Day;

    /// <summary>The spacing kept for a sample <paramref name="age"/> seconds older than the newest one.</summary>
    public static double SpacingFor(double age) => age <= Day ? 0 : age <= Day + Month ? 3_600 : Day;

    /// <summary>Drops, in place, the samples that a coarser spacing no longer needs; the samples are in time order.</summary>
    public static void Thin(List<HistorySample> samples)
    {
        // Nothing is older than a day yet (the first day of play): every sample stays.
        if (samples.Count < 3 || samples[^1].PlaySeconds - samples[1].PlaySeconds <= Day)
        {
            return;
        }

        var newest = samples[^1].PlaySeconds;
        var kept = 0;
        for (var i = 0; i < samples.Count; i++)
        {
            var sample = samples[i];
            var next = i == samples.Count - 1 ? (double?)null : samples[i + 1].PlaySeconds;

            // The first sample stays (the curves start with the game).
            if (i == 0 || IsNewestOfSpan(sample.PlaySeconds, next, newest, SpacingFor))
            {
                samples[kept++] = sample;
            }
        }

        samples.RemoveRange(kept, samples.Count - kept);
    }

    /// <summary>
    /// The rule of every thinning by age: of a series in time order, an entry at <paramref name="time"/> stays
    /// when it is the newest one of its span (the span's length given by <paramref name="spacingFor"/> its age
    /// behind <paramref name="newest"/>, 0 for "keep all"), that is when the <paramref name="next"/> one (null for
    /// the newest of all) falls in another span or in an age of another spacing.
    /// </summary>
    public static bool IsNewestOfSpan(double time, double? next, double newest, Func<double, double> spacingFor)
    {
        if (next is not { } following)
        {
            return true;
        }

        var spacing = spacingFor(newest - time);
        return spacing == 0 || Bucket(time, spacing) != Bucket(following, spacing) || spacingFor(newest - following) != spacing;
    }

    private static long Bucket(double seconds, double spacing) => (long)Math.Floor(seconds / spacing);
}
