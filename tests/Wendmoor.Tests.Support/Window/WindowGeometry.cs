/*
 * Starts xdotool for each reading and parses the text it prints, so the numbers come from the
 * display and not from the program under test. The waiting methods read until the wanted values
 * appear or Wait runs out, then assert on the last reading, so a timeout shows the wanted and the
 * seen values together. An xdotool failure ends the test at once.
 */
using System.Diagnostics;
using System.Globalization;

namespace Wendmoor.Tests.Window;

/// <summary>The screen's size and a window's place and size as the display tells them (xdotool), and waits for them.</summary>
internal static class WindowGeometry
{
    /// <summary>How long a window may take to reach the place or size it was asked for.</summary>
    internal static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    internal static (int Width, int Height) ScreenSize()
    {
        var (code, output) = WindowEnvironment.Run("xdotool", TimeSpan.FromSeconds(10), "getdisplaygeometry");
        Assert.True(code == 0, output);
        var parts = output.Trim().Split(' ');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    internal static (int X, int Y, int Width, int Height) Geometry(string window)
    {
        var (code, output) = WindowEnvironment.Run("xdotool", TimeSpan.FromSeconds(10), "getwindowgeometry", window);
        Assert.True(code == 0, output);
        // Trimming removes xdotool's indentation, so StartsWith can match. "Position: 10,20
        // (screen: 0)" then gives "10,20", its first word after the label, and "Geometry: 900x700"
        // gives 900 and 700.
        var lines = output.Split('\n', StringSplitOptions.TrimEntries);
        var position = lines.First(l => l.StartsWith("Position:", StringComparison.Ordinal))["Position:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)[0].Split(',');
        var size = lines.First(l => l.StartsWith("Geometry:", StringComparison.Ordinal))["Geometry:".Length..].Trim().Split('x');
        return (int.Parse(position[0], CultureInfo.InvariantCulture), int.Parse(position[1], CultureInfo.InvariantCulture),
            int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture));
    }

    internal static void AwaitGeometry(string window, (int X, int Y, int Width, int Height) wanted)
    {
        var watch = Stopwatch.StartNew();
        var seen = Geometry(window);
        // The clock is checked only between readings, so a slow xdotool call can carry the wait
        // past its limit.
        while (seen != wanted && watch.Elapsed < Wait)
        {
            Thread.Sleep(100);
            seen = Geometry(window);
        }

        Assert.Equal(wanted, seen);
    }

    /// <summary>
    /// Compares the size alone, for windows whose position does not matter to the test.
    /// </summary>
    internal static void AwaitSize(string window, (int Width, int Height) wanted)
    {
        var watch = Stopwatch.StartNew();
        var seen = Geometry(window);
        while ((seen.Width, seen.Height) != wanted && watch.Elapsed < Wait)
        {
            Thread.Sleep(100);
            seen = Geometry(window);
        }

        Assert.Equal(wanted, (seen.Width, seen.Height));
    }
}
