using Orvanthe.Wendmoor.Assets.Settings;

namespace Wendmoor.Tests.Settings;

/// <summary>A stored window placement opens on the monitors there are now, never larger than the one it lies on.</summary>
public sealed class WindowFitTests
{
    private static readonly MonitorArea Left = new(0, 0, 1920, 1080);
    private static readonly MonitorArea Right = new(1920, 0, 1280, 720);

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
    [MemberData(nameof(Cases), DisableDiscoveryEnumeration = true)] // not serializable cases: found as one test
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

/// <summary>The first window, with no placement stored: its frame inside the work area, in the game's shape, centred.</summary>
public sealed class FirstWindowFitTests
{
    private static readonly FrameExtents Openbox = new(1, 1, 20, 5);
    private static readonly FrameExtents NoFrame = new(0, 0, 0, 0);

    public static TheoryData<string, MonitorArea, FrameExtents, (int, int, int, int)> Cases => new()
    {
        // The case that put the title bar above the screen: a 1280×720 screen, a 1280×720 window wanted.
        { "1280×720 screen with a frame: shrunk to fit below the title bar", new(0, 0, 1280, 720), Openbox, (22, 20, 1235, 695) },
        { "1280×720 screen without a window manager: the whole screen", new(0, 0, 1280, 720), NoFrame, (0, 0, 1280, 720) },
        { "a large screen: as wanted, centred", new(0, 0, 1920, 1080), Openbox, (320, 187, 1280, 720) },
        { "a panel on top: below it", new(0, 32, 1920, 1048), Openbox, (320, 203, 1280, 720) },
        { "a second monitor: on it", new(1920, 0, 1366, 768), Openbox, (1963, 31, 1280, 720) },
        { "smaller than the smallest: the smallest, title bar in reach", new(0, 0, 600, 300), Openbox, (1, 20, 640, 360) },
    };

    [Theory]
    [MemberData(nameof(Cases), DisableDiscoveryEnumeration = true)] // not serializable cases: found as one test
    public void TheFirstWindowFitsTheWorkAreaWithItsFrame(string what, MonitorArea area, FrameExtents frame, (int X, int Y, int Width, int Height) opens)
    {
        var place = FirstWindowFit.Place(area, frame, (1280, 720), (640, 360));
        Assert.True(opens == place, $"{what}: {place}");
        if (place.Width > 640)
        {
            // Frame and all inside the work area, and the game's shape kept to a pixel.
            Assert.True(place.X - frame.Left >= area.X && place.Y - frame.Top >= area.Y, what);
            Assert.True(place.X + place.Width + frame.Right <= area.X + area.Width && place.Y + place.Height + frame.Bottom <= area.Y + area.Height, what);
            Assert.Equal(place.Width * 9 / 16.0, place.Height, 1.0);
        }
    }
}
