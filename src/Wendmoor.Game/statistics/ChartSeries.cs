namespace Orvanthe.Wendmoor.Assets.Statistics;

/// <summary>A curve of the statistics window: points of (play hours, value), oldest first.</summary>
public readonly record struct ChartPoint(double Hours, double Value);

/// <summary>The curves of the statistics window, drawn from the history's samples.</summary>
public static class ChartSeries
{
    /// <summary>The samples from <paramref name="fromSeconds"/> of play on (all of them when null).</summary>
    public static IEnumerable<HistorySample> Since(IReadOnlyList<HistorySample> samples, double? fromSeconds) =>
        fromSeconds is { } from ? samples.Where(s => s.PlaySeconds >= from) : samples;

    public static List<ChartPoint> Level(IEnumerable<HistorySample> samples) =>
        samples.Select(s => new ChartPoint(s.PlaySeconds / 3600, s.Level)).ToList();

    public static List<ChartPoint> GoldPerHour(IReadOnlyList<HistorySample> samples) =>
        PerHour(samples, s => s.GoldEarned);

    public static List<ChartPoint> ExpPerHour(IReadOnlyList<HistorySample> samples) =>
        PerHour(samples, s => s.ExpTotal);

    /// <summary>
    /// The slope of a growing total, per hour of play, over a window of a fortieth of the span (ten minutes
    /// at least), so the curve is smooth in a day and in a year alike. Each point is at the window's end.
    /// </summary>
    public static List<ChartPoint> PerHour(IReadOnlyList<HistorySample> samples, Func<HistorySample, double> total)
    {
        var points = new List<ChartPoint>();
        if (samples.Count < 2)
        {
            return points;
        }

        var window = Math.Max(600, (samples[^1].PlaySeconds - samples[0].PlaySeconds) / 40);
        var start = 0;
        for (var i = 1; i < samples.Count; i++)
        {
            while (start < i - 1 && samples[i].PlaySeconds - samples[start + 1].PlaySeconds >= window)
            {
                start++;
            }

            var seconds = samples[i].PlaySeconds - samples[start].PlaySeconds;
            if (seconds <= 0)
            {
                continue;
            }

            var gained = Math.Max(0, total(samples[i]) - total(samples[start]));
            points.Add(new ChartPoint(samples[i].PlaySeconds / 3600, gained / seconds * 3600));
        }

        return points;
    }
}
