using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Statistics;

/// <summary>
/// The time axis of a chart in one unit for all its ticks: minutes for up to an hour and a half of play,
/// hours for up to three days, days beyond; the ticks round in that unit ("0 h, 0.5 h, 1 h", never
/// "0 h, 30 min, 1 h").
/// </summary>
public readonly record struct ChartTimeAxis(ChartScale Scale, string Unit, double HoursPerUnit)
{
    public static ChartTimeAxis For(double startHours, double endHours, int maxTicks)
    {
        var span = endHours - startHours;
        var (unit, perUnit) = span <= 1.5 ? ("min", 1.0 / 60) : span <= 72 ? ("h", 1.0) : ("d", 24.0);
        var scale = ChartScale.For(startHours / perUnit, endHours / perUnit, maxTicks, widen: false);

        // Whole minutes at least: a game a minute old reads "0 min, 1 min", not "0.2 min, 0.4 min".
        return new ChartTimeAxis(unit == "min" && scale.Step < 1 ? scale with { Step = 1 } : scale, unit, perUnit);
    }

    /// <summary>Where a moment of play, in hours, sits on the axis, from 0 at its start to 1 at its end.</summary>
    public float Fraction(double hours) => Scale.Fraction(hours / HoursPerUnit);

    /// <summary>The ticks, each with its text and its place on the axis.</summary>
    public IReadOnlyList<(string Text, float Fraction)> Ticks()
    {
        var (scale, unit) = (Scale, Unit);
        return [.. scale.Ticks().Select(t => (string.Create(CultureInfo.InvariantCulture, $"{t:0.#} {unit}"), scale.Fraction(t)))];
    }
}
