using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Wendmoor.Tests.Window;

/// <summary>Under a window manager the first window, with nothing stored, opens with its frame and title bar on the screen.</summary>
[Collection("Game")]
public sealed partial class WindowFirstPlacementTests(WindowManager windowManager) : IClassFixture<WindowManager>
{
    /// <summary>The window's own area on the screen (the game's picture), as the display tells it.</summary>
    private static (int X, int Y, int Width, int Height) Area(string window)
    {
        var (code, output) = WindowEnvironment.Run("xwininfo", TimeSpan.FromSeconds(10), "-id", window);
        Assert.True(code == 0, output);
        int Field(string name) => int.Parse(Regex.Match(output, name + @":\s+(-?\d+)").Groups[1].Value, CultureInfo.InvariantCulture);
        return (Field("Absolute upper-left X"), Field("Absolute upper-left Y"), Field("Width"), Field("Height"));
    }

    /// <summary>The frame the window manager put around the window: left, right, top, bottom; null until it has told.</summary>
    private static int[]? Frame(string window)
    {
        var (code, output) = WindowEnvironment.Run("xprop", TimeSpan.FromSeconds(10), "-id", window, "_NET_FRAME_EXTENTS");
        var numbers = Numbers().Matches(output).Select(m => int.Parse(m.Value, CultureInfo.InvariantCulture)).ToArray();
        return code == 0 && numbers.Length == 4 ? numbers : null;
    }

    [GeneratedRegex(@"\d+")]
    private static partial Regex Numbers();

    [WindowFact]
    public void AFirstStartOpensWithItsFrameInsideTheScreenInTheGamesShape()
    {
        windowManager.Require();
        var screen = WindowGeometry.ScreenSize();
        using var run = WindowProcess.Start(["--shots", "{dir}", "--after", "1", "--seed", "1"]);
        run.WaitForFile("ready.png");
        var window = run.WindowId();

        // The window manager may frame the window a moment after it shows: the place settles then.
        var watch = Stopwatch.StartNew();
        var (area, frame) = (Area(window), Frame(window));
        bool Inside() => frame is [var left, var right, var top, var bottom]
            && area.X - left >= 0 && area.Y - top >= 0
            && area.X + area.Width + right <= screen.Width && area.Y + area.Height + bottom <= screen.Height;
        while (!Inside() && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(100);
            (area, frame) = (Area(window), Frame(window));
        }

        Assert.True(Inside(), $"The window at {area} with a frame of [{string.Join(", ", frame ?? [])}] leaves a screen of {screen}.");
        Assert.Equal(area.Width * 9 / 16.0, area.Height, 1.0);
    }
}
