/*
 * Builds play of a chosen length minute by minute and checks what `HistoryThinning.Thin` leaves of
 * it. Thinning after each sample matters: the list is already thinned when the next one arrives,
 * as in a running game.
 */
using Orvanthe.Wendmoor.Assets.Statistics;

namespace Wendmoor.Tests.Statistics;

public sealed class HistoryThinningTests
{
    /// <summary>Samples taken once a minute for <paramref name="hours"/> of play, thinned after each one as the game does.</summary>
    private static List<HistorySample> Played(double hours)
    {
        var samples = new List<HistorySample>();
        for (var t = 60.0; t <= hours * 3600; t += 60)
        {
            samples.Add(new HistorySample(t, 1, 0, 0, 0, 0, 0, 1, 1, 0, 0, false));
            HistoryThinning.Thin(samples);
        }

        return samples;
    }

    /// <summary>
    /// After 48 hours the last day keeps 1,440 samples and the day before 24, hence 1,464. For
    /// 1,000 hours the same rule would give over 2,400, so the bound of 2,195 requires still fewer
    /// from the oldest play.
    /// </summary>
    [Theory]
    [InlineData(0.5, 30, 30)]
    [InlineData(24, 1440, 1440)]
    [InlineData(48, 1464, 1490)]
    [InlineData(24 * 31, 2160, 2175)]
    [InlineData(1000, 2170, 2195)]
    public void PlayTimeGivesABoundedNumberOfSamples(double hours, int least, int most)
    {
        var count = Played(hours).Count;
        Assert.InRange(count, least, most);
    }

    [Fact]
    public void TheLastDayKeepsOneSampleAMinuteAndOlderPlayOneAnHour()
    {
        var samples = Played(72);
        var newest = samples[^1].PlaySeconds;
        var lastDay = samples.Where(s => newest - s.PlaySeconds < 86_400).ToList();
        Assert.All(lastDay.Zip(lastDay.Skip(1)), pair => Assert.Equal(60, pair.Second.PlaySeconds - pair.First.PlaySeconds));
        // The first sample and an hour around the border are left out, where gaps may differ from
        // an hour.
        var older = samples.Skip(1).Where(s => newest - s.PlaySeconds > 86_400 + 3_600).ToList();
        Assert.All(older.Zip(older.Skip(1)), pair => Assert.Equal(3_600, pair.Second.PlaySeconds - pair.First.PlaySeconds));
        Assert.Equal(60, samples[0].PlaySeconds);
        Assert.Equal(72 * 3600, newest);
    }

    [Fact]
    public void SamplesStayInTimeOrder()
    {
        var samples = Played(24 * 40);
        Assert.True(samples.Zip(samples.Skip(1)).All(pair => pair.First.PlaySeconds < pair.Second.PlaySeconds));
    }
}
