/*
 * Checks the rectangle that WindowFit.OnMonitors gives for a stored placement on two monitors side
 * by side. The table covers placements that are kept, cut to a monitor's size or centred on the
 * first monitor. A separate test covers an empty monitor list, which gives null.
 */
using Orvanthe.Wendmoor.Assets.Settings;

namespace Wendmoor.Tests.Settings;

/// <summary>A stored window placement opens on the monitors there are now, never larger than the one it lies on.</summary>
public sealed class WindowFitTests
{
    private static readonly MonitorArea Left = new(0, 0, 1920, 1080);
    private static readonly MonitorArea Right = new(1920, 0, 1280, 720);

    /// <summary>
    /// Centring 800 × 600 on 1920 × 1080 gives (1920 - 800) / 2 = 560 and (1080 - 600) / 2 = 240.
    /// The window at x = 1900 has only 20 pixels of width on the left monitor, so it is cut to the
    /// right one's 1280 × 720 but keeps its position.
    /// </summary>
    public static TheoryData<string, WindowPlacement, (int, int, int, int)?> Cases => new()
    {
        { "on a monitor: as it was", new(100, 60, 800, 450, false), (100, 60, 800, 450) },
        { "the largest size stored: the monitor's", new(0, 0, 16384, 16384, false), (0, 0, 1920, 1080) },
        { "too wide on the smaller monitor: its width", new(2000, 10, 1600, 600, false), (2000, 10, 1280, 600) },
        { "mostly on the smaller monitor: fitted to it", new(1900, 0, 2000, 2000, true), (1900, 0, 1280, 720) },
        { "far off and huge: centred on the first", new(-15000, -15000, 16000, 16000, false), (0, 0, 1920, 1080) },
        { "on an unplugged monitor: centred on the first", new(5000, 0, 800, 600, false), (560, 240, 800, 600) },
        { "barely showing: centred on the first", new(1900, 1060, 800, 600, false), (560, 240, 800, 600) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheWindowOpensOnAMonitorNoLargerThanIt(string what, WindowPlacement stored, (int, int, int, int)? opens)
    {
        Assert.True(opens == WindowFit.OnMonitors(stored, [Left, Right]), what);
    }

    [Fact]
    public void WithoutAKnownMonitorTheWindowKeepsTheSizeItOpenedWith()
    {
        Assert.Null(WindowFit.OnMonitors(new(0, 0, 16384, 16384, false), []));
    }
}
