namespace Orvanthe.Wendmoor.Assets.Statistics;

/// <summary>
/// A chart axis with round ticks: the range of the values widened to a step of 1, 2 or 5 times a power of
/// ten, so the tick labels read 0, 20, 40 rather than 3.7, 21.4. A single value or flat values get a range
/// around them; empty or broken values give 0 to 1.
/// </summary>
public readonly record struct ChartScale(double Low, double High, double Step)
{
    /// <summary>
    /// An axis for values from <paramref name="min"/> to <paramref name="max"/>. Widened, its ends are ticks
    /// themselves; otherwise it ends exactly at the values and the ticks fall inside (the time axis, which
    /// ends now).
    /// </summary>
    public static ChartScale For(double min, double max, int maxTicks = 4, bool widen = true) => For(min, max, maxTicks, widen, leastStep: 0);

    /// <summary>
    /// A widened axis for counts (levels, gold, experience), whose ticks are whole numbers: a step under 1
    /// would show as the same rounded label twice ("0, 0, 1").
    /// </summary>
    public static ChartScale ForWholeNumbers(double min, double max) => For(min, max, maxTicks: 4, widen: true, leastStep: 1);

    private static ChartScale For(double min, double max, int maxTicks, bool widen, double leastStep)
    {
        if (!double.IsFinite(min) || !double.IsFinite(max) || min > max)
        {
            return new ChartScale(0, 1, Math.Max(0.5, leastStep));
        }

        if (max - min < Math.Max(Math.Abs(max), 1) * 1e-9)
        {
            // Flat values: a range of one step around them, starting at zero when they are small and positive.
            var around = Math.Max(Math.Abs(max) * 0.1, 1);
            min = min >= 0 && min - around < 0 ? 0 : min - around;
            max += around;
        }

        var step = Math.Max(NiceStep((max - min) / Math.Max(1, maxTicks - 1)), leastStep);
        if (!widen)
        {
            return new ChartScale(min, max, step);
        }

        var low = Math.Floor(min / step) * step;
        var high = Math.Ceiling(max / step) * step;
        if (high <= low)
        {
            high = low + step;
        }

        return new ChartScale(low, high, step);
    }

    /// <summary>The multiples of the step from <see cref="Low"/> to <see cref="High"/>.</summary>
    public IReadOnlyList<double> Ticks()
    {
        var ticks = new List<double>();
        var first = Math.Ceiling((Low / Step) - 1e-9) * Step;
        for (var i = 0; i <= 100; i++)
        {
            var tick = first + (i * Step);
            if (tick > High + (Step * 1e-9))
            {
                break;
            }

            ticks.Add(tick);
        }

        return ticks;
    }

    /// <summary>Where <paramref name="value"/> sits on the axis, from 0 at <see cref="Low"/> to 1 at <see cref="High"/>.</summary>
    public float Fraction(double value) => (float)((value - Low) / (High - Low));

    private static double NiceStep(double rough)
    {
        if (!(rough > 0) || !double.IsFinite(rough))
        {
            return 1;
        }

        var power = Math.Pow(10, Math.Floor(Math.Log10(rough)));
        var fraction = rough / power;
        // A little over a round step still takes it (one tick more), so 0 to 10.0003 hours reads 0, 2, 4, ... 10.
        var nice = fraction <= 1.05 ? 1 : fraction <= 2.1 ? 2 : fraction <= 5.25 ? 5 : 10;
        return nice * power;
    }
}
