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
            var spacing = SpacingFor(newest - sample.PlaySeconds);
            var last = i == samples.Count - 1;

            // The first sample stays (the curves start with the game), and so does the last one of each span.
            if (i == 0 || last || spacing == 0 || Bucket(sample.PlaySeconds, spacing) != Bucket(samples[i + 1].PlaySeconds, spacing)
                || SpacingFor(newest - samples[i + 1].PlaySeconds) != spacing)
            {
                samples[kept++] = sample;
            }
        }

        samples.RemoveRange(kept, samples.Count - kept);
    }

    private static long Bucket(double seconds, double spacing) => (long)Math.Floor(seconds / spacing);
}
