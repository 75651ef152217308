using System.Diagnostics;
using System.Globalization;

namespace Wendmoor.App.Window;

/// <summary>Timings of the window's frames: the game's update, our drawing (scene walk and draw calls) and the hand-over to the graphics driver.</summary>
public sealed class FrameStats
{
    private readonly List<double> _update = [];
    private readonly List<double> _draw = [];
    private readonly List<double> _present = [];
    private double _viewsDrawn;

    public static double Ms(long fromTicks, long toTicks) => (toTicks - fromTicks) * 1000.0 / Stopwatch.Frequency;

    /// <param name="viewsDrawn">The area the frame's widgets cover, in views: about 1 when each pixel is drawn once.</param>
    public void Add(double updateMs, double drawMs, double presentMs, double viewsDrawn = 0)
    {
        if (_update.Count >= 100_000)
        {
            return;
        }

        _viewsDrawn += viewsDrawn;
        _update.Add(updateMs);
        _draw.Add(drawMs);
        _present.Add(presentMs);
    }

    /// <summary>The process's resident high-water mark, where the system tells it.</summary>
    private static string PeakMemoryMb()
    {
        try
        {
            var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
            var kb = line?.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1];
            return kb is null ? "-" : string.Create(CultureInfo.InvariantCulture, $"{long.Parse(kb, CultureInfo.InvariantCulture) / 1024} MB");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException)
        {
            return "-";
        }
    }

    public string Summary(double firstFrameMs)
    {
        var inv = CultureInfo.InvariantCulture;
        return string.Create(inv, $"frames {_update.Count}; first frame {firstFrameMs:0} ms after start; ")
            + Line("update", _update) + "; " + Line("draw", _draw) + "; " + Line("present", _present)
            + string.Create(inv, $"; area drawn {_viewsDrawn / Math.Max(1, _update.Count):0.00} views a frame; peak memory {PeakMemoryMb()}");

        string Line(string name, List<double> values)
        {
            if (values.Count == 0)
            {
                return name + " -";
            }

            var sorted = values.OrderBy(v => v).ToList();
            var p95 = sorted[(int)Math.Min(sorted.Count - 1, Math.Floor(sorted.Count * 0.95))];
            return string.Create(inv, $"{name} mean {values.Average():0.000} ms, median {sorted[sorted.Count / 2]:0.000} ms, p95 {p95:0.000} ms");
        }
    }
}
