using Orvanthe.Wendmoor.Assets.Statistics;
using ScottPlot;

namespace Wendmoor.App;

/// <summary>
/// The run's curves as one picture: level, gold, and cave with stage, over game time in hours; deaths marked.
/// The panels stand one above the other on one time axis: the same hours and the same left and right edges.
/// </summary>
public static class HistoryPlot
{
    /// <summary>Room for the value labels left of each panel and a margin right of it, in pixels.</summary>
    private static readonly PixelPadding Sides = new(left: 90, right: 30, bottom: 28, top: 8);

    public static void Save(IReadOnlyList<HistorySample> samples, string path, int width, int height) =>
        Build(samples).SavePng(path, width, height);

    /// <summary>The picture's four panels, ready to be drawn.</summary>
    public static Multiplot Build(IReadOnlyList<HistorySample> samples)
    {
        var hours = samples.Select(s => s.PlaySeconds / 3600).ToArray();
        var multiplot = new Multiplot();
        multiplot.AddPlots(4);
        var plots = Enumerable.Range(0, 4).Select(multiplot.GetPlot).ToArray();
        Curve(plots[0], hours, samples, s => s.Level, "level");
        Curve(plots[1], hours, samples, s => s.Gold, "gold");
        Curve(plots[2], hours, samples, s => s.Cave, "cave");
        Curve(plots[3], hours, samples, s => s.Stage, "stage");
        plots[0].Title("Wendmoor: the hero over game time");
        plots[3].XLabel("game time (hours)");
        MarkDeaths(samples, hours, plots[3]);
        MarkOffline(samples, hours, plots);
        var (left, right) = hours.Length == 0 ? (0, 1) : (Math.Min(0, hours[0]), Math.Max(hours[^1], hours[0] + (1.0 / 60)));
        for (var i = 0; i < plots.Length; i++)
        {
            var plot = plots[i];
            plot.Axes.Margins(bottom: 0.05, top: 0.1);
            if (samples.Count == 0)
            {
                plot.Axes.SetLimits(0, 1, 0, 1);
            }

            plot.Axes.AutoScale();
            plot.Axes.SetLimitsX(left, right);
            var top = i == 0 ? 40 : Sides.Top;
            var bottom = i == plots.Length - 1 ? 48 : Sides.Bottom;
            plot.Layout.Fixed(new PixelPadding(Sides.Left, Sides.Right, bottom, top));
        }

        return multiplot;
    }

    private static void Curve(Plot plot, double[] hours, IReadOnlyList<HistorySample> samples, Func<HistorySample, double> value, string name)
    {
        var line = plot.Add.ScatterLine(hours, samples.Select(value).ToArray());
        line.LegendText = name;
        line.LineWidth = 1.5f;
        plot.YLabel(name);
    }

    /// <summary>A red mark at every sample in which the hero had died since the one before.</summary>
    private static void MarkDeaths(IReadOnlyList<HistorySample> samples, double[] hours, Plot plot)
    {
        var xs = new List<double>();
        var ys = new List<double>();
        for (var i = 1; i < samples.Count; i++)
        {
            if (samples[i].Deaths > samples[i - 1].Deaths)
            {
                xs.Add(hours[i]);
                ys.Add(samples[i].Stage);
            }
        }

        if (xs.Count == 0)
        {
            return;
        }

        var marks = plot.Add.ScatterPoints(xs.ToArray(), ys.ToArray(), Colors.Red);
        marks.MarkerShape = MarkerShape.Eks;
        marks.MarkerSize = 6;
        marks.LegendText = "a death";
    }

    /// <summary>The replayed absences as a shaded span.</summary>
    private static void MarkOffline(IReadOnlyList<HistorySample> samples, double[] hours, Plot[] plots)
    {
        for (var i = 0; i < samples.Count; i++)
        {
            if (!samples[i].Offline)
            {
                continue;
            }

            var start = i;
            while (i + 1 < samples.Count && samples[i + 1].Offline)
            {
                i++;
            }

            var from = start > 0 ? hours[start - 1] : hours[start];
            foreach (var plot in plots)
            {
                plot.Add.HorizontalSpan(from, hours[i], Colors.Gray.WithAlpha(0.15));
            }
        }
    }
}
