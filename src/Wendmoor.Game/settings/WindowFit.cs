namespace Orvanthe.Wendmoor.Assets.Settings;

/// <summary>A monitor's area on the desktop, in screen pixels.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height);

/// <summary>
/// Where a stored window placement opens on the monitors there are now: never larger than the monitor it
/// lies on (a stored 16384×16384 would cost gigabytes of frame buffers at every start), and moved onto
/// the first monitor, centred, when no monitor shows enough of it (one was unplugged).
/// </summary>
public static class WindowFit
{
    /// <summary>How much of a restored window must lie on a monitor for it to stay where it was.</summary>
    public const int VisibleEnough = 64;

    /// <summary>The place and size to open at; null when no monitor is known (the window keeps the size it opened with).</summary>
    public static (int X, int Y, int Width, int Height)? OnMonitors(WindowPlacement place, IReadOnlyList<MonitorArea> monitors)
    {
        if (monitors.Count == 0)
        {
            return null;
        }

        var showing = monitors.Where(m => Shows(m, place.X, place.Y, place.Width, place.Height))
            .OrderByDescending(m => Overlap(m.X, m.Width, place.X, place.Width) * (long)Overlap(m.Y, m.Height, place.Y, place.Height))
            .Cast<MonitorArea?>()
            .FirstOrDefault();
        var monitor = showing ?? monitors[0];
        var width = Math.Min(place.Width, monitor.Width);
        var height = Math.Min(place.Height, monitor.Height);
        if (showing is not null && Shows(monitor, place.X, place.Y, width, height))
        {
            return (place.X, place.Y, width, height);
        }

        return (monitor.X + ((monitor.Width - width) / 2), monitor.Y + ((monitor.Height - height) / 2), width, height);
    }

    private static bool Shows(MonitorArea monitor, int x, int y, int width, int height) =>
        Overlap(monitor.X, monitor.Width, x, width) >= VisibleEnough && Overlap(monitor.Y, monitor.Height, y, height) >= VisibleEnough;

    private static int Overlap(int start, int length, int otherStart, int otherLength) =>
        (int)Math.Max(0, Math.Min((long)start + length, (long)otherStart + otherLength) - Math.Max(start, otherStart));
}
