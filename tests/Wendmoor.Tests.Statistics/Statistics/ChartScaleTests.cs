/*
 * Checks the chart's axis arithmetic and the level and gold rate series, with no game started. The
 * axis tests pass a range to ChartScale, then compare its ends, step and ticks to six decimals.
 * The series tests build HistorySample values by hand, so the expected points can be worked out on
 * paper.
 */
using Orvanthe.Wendmoor.Assets.Statistics;

namespace Wendmoor.Tests.Statistics;

public sealed class ChartScaleTests
{
    /// <summary>
    /// Range 0 to 41 takes step 20 and ends at 60, giving ticks 0, 20, 40, 60. A NaN end or a
    /// reversed range such as 5 to 1 falls back to 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 41, 0, 60, 20)]
    [InlineData(3, 3, 2, 4, 1)]
    [InlineData(0, 0, 0, 1, 0.5)]
    [InlineData(255_600, 255_600, 220_000, 300_000, 20_000)]
    [InlineData(0, 2_147_483_647, 0, 3_000_000_000, 1_000_000_000)]
    [InlineData(0, 0.4, 0, 0.4, 0.2)]
    [InlineData(double.NaN, 5, 0, 1, 0.5)]
    [InlineData(5, 1, 0, 1, 0.5)]
    public void TheAxisWidensToRoundTicks(double min, double max, double low, double high, double step)
    {
        var scale = ChartScale.For(min, max);
        Assert.Equal(low, scale.Low, 6);
        Assert.Equal(high, scale.High, 6);
        Assert.Equal(step, scale.Step, 6);
        var ticks = scale.Ticks();
        Assert.Equal(low, ticks[0], 6);
        Assert.Equal(high, ticks[^1], 6);
        Assert.InRange(ticks.Count, 2, 6);
        // Clamped first, because in the fallback rows max (5, say) lies outside the axis.
        Assert.InRange(scale.Fraction(Math.Clamp(max, low, high)), 0, 1);
    }

    /// <summary>
    /// Range 0 to 0.4 steps by 0.2 on a plain axis but by 1 here, since counts have no fractions.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 1, 1)]
    [InlineData(0, 0.4, 1)]
    [InlineData(double.NaN, 5, 1)]
    [InlineData(0, 41, 20)]
    public void AnAxisOfCountsStepsByWholeNumbers(double min, double max, double step)
    {
        var scale = ChartScale.ForWholeNumbers(min, max);
        Assert.Equal(step, scale.Step, 6);
        Assert.All(scale.Ticks(), tick => Assert.Equal(Math.Round(tick), tick, 6));
    }

    [Fact]
    public void AnExactAxisEndsAtItsValuesWithRoundTicksInside()
    {
        // Without widening, the first and last ticks need not be the axis ends: 5 and 25 lie
        // inside 1.7 to 25.7.
        var scale = ChartScale.For(1.7, 25.7, 6, widen: false);
        Assert.Equal(1.7, scale.Low);
        Assert.Equal(25.7, scale.High);
        Assert.Equal([5, 10, 15, 20, 25], scale.Ticks());
    }

    [Fact]
    public void OneSampleGivesAPointAndNoRate()
    {
        var one = new[] { new HistorySample(60, 3, 14, 114, 150, 150, 0, 1, 6, 12, 2, false) };
        Assert.Single(ChartSeries.Level(one));
        Assert.Empty(ChartSeries.GoldPerHour(one));
    }

    [Fact]
    public void TheRateIsTheSlopeOfTheTotalPerHour()
    {
        // 100 gold a minute for two hours: 6,000 an hour all along.
        var samples = Enumerable.Range(1, 120).Select(m => new HistorySample(m * 60, 1, 0, 0, 0, (ulong)(m * 100), 0, 1, 1, 0, 0, false)).ToList();
        var rate = ChartSeries.GoldPerHour(samples);
        // A rate needs two neighbouring samples, so 120 samples give 119 points, the last at
        // minute 120, which is hour 2.
        Assert.Equal(119, rate.Count);
        Assert.All(rate, p => Assert.Equal(6_000, p.Value, 6));
        Assert.Equal(2, rate[^1].Hours, 6);
    }
}
