using Orvanthe.Wendmoor.Assets.Settings;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Wendmoor.App.Window.Platform;

/// <summary>
/// The window's side of the settings: it follows the fullscreen setting (a borderless window over the
/// whole monitor, so the monitor keeps its own resolution), puts the window back where it was when the
/// game last closed (no larger than the monitor) or, with nothing stored, opens it fitted to the work area
/// with its title bar in reach, and remembers its place, size and maximised state as it closes.
/// </summary>
internal sealed class WindowPlacementKeeper
{
    /// <summary>How often the window's place is read while nothing resizes it (it costs a trip to the display).</summary>
    private const int FramesBetweenLooks = 30;

    /// <summary>Room kept for the frame and a task bar where the display tells nothing of the desktop (Windows, macOS).</summary>
    private static readonly FrameExtents OtherSystemsFrame = new(8, 8, 40, 56);

    private readonly bool _restore;
    private readonly bool _store;
    private readonly (int Width, int Height) _wanted;
    private readonly (int Width, int Height) _smallest;
    private WindowPlacement? _normal;
    private int _framesSinceLook;
    private bool _maximisedBeforeFullscreen;
    private volatile bool _settingsChanged;

    /// <param name="restore">Whether the stored place and fullscreen apply at start (not for picture runs or a given size).</param>
    /// <param name="store">Whether the place is stored as the window closes.</param>
    /// <param name="wanted">The size the window opens at when no stored place applies, as far as the work area allows.</param>
    /// <param name="smallest">The smallest size the window may have.</param>
    public WindowPlacementKeeper(bool restore, bool store, (int Width, int Height) wanted, (int Width, int Height) smallest)
    {
        _restore = restore;
        _store = store;
        _wanted = wanted;
        _smallest = smallest;
    }

    private static bool IsFullscreen => (bool)Rl.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Call once the game has started (the settings come from its data folder).</summary>
    public void Start()
    {
        var settings = SettingsStore.Current;
        if (!(_restore && settings.Window is { } place && Restore(place)))
        {
            PlaceFirst(_wanted, _smallest);
        }

        Remember();
        SettingsStore.Changed.Listen(() => _settingsChanged = true);
        if (_restore && settings.Fullscreen)
        {
            FollowFullscreen(true);
        }
    }

    /// <summary>Call every frame: follows a changed fullscreen setting and keeps the normal place up to date.</summary>
    public void EachFrame()
    {
        if (_settingsChanged)
        {
            _settingsChanged = false;
            FollowFullscreen(SettingsStore.Current.Fullscreen);
        }

        if (Rl.IsWindowResized() || ++_framesSinceLook >= FramesBetweenLooks)
        {
            _framesSinceLook = 0;
            Remember();
        }
    }

    /// <summary>Call as the window closes: stores the normal place with the maximised state.</summary>
    public void Store()
    {
        Remember();
        if (!_store || _normal is not { } normal)
        {
            return;
        }

        var maximised = IsFullscreen ? _maximisedBeforeFullscreen : (bool)Rl.IsWindowMaximized();
        SettingsStore.Update(s => s.Window = normal with { Maximised = maximised });
    }

    /// <summary>The window's place and size while it is neither maximised, minimised nor fullscreen.</summary>
    private void Remember()
    {
        if (IsFullscreen || Rl.IsWindowMaximized() || Rl.IsWindowMinimized())
        {
            return;
        }

        var position = Rl.GetWindowPosition();
        var place = new WindowPlacement((int)position.X, (int)position.Y, Rl.GetScreenWidth(), Rl.GetScreenHeight(), false);
        if (place.IsPlausible)
        {
            _normal = place;
        }
    }

    /// <summary>Opens the window at its stored place, fitted to the monitors there are now (their sizes come from the display); false when no monitor is known.</summary>
    private static bool Restore(WindowPlacement place)
    {
        var monitors = Enumerable.Range(0, Rl.GetMonitorCount())
            .Select(i => (At: Rl.GetMonitorPosition(i), Width: Rl.GetMonitorWidth(i), Height: Rl.GetMonitorHeight(i)))
            .Select(m => new MonitorArea((int)m.At.X, (int)m.At.Y, m.Width, m.Height))
            .ToList();
        if (WindowFit.OnMonitors(place, monitors) is not var (x, y, width, height))
        {
            return false;
        }

        Rl.SetWindowSize(width, height);
        Rl.SetWindowPosition(x, y);
        if (place.Maximised)
        {
            Rl.MaximizeWindow();
        }

        return true;
    }

    /// <summary>
    /// The window's first place: the wanted size fitted, frame and all, into the work area of the monitor
    /// it opened on, centred there. The work area is the window manager's where one answers, else the monitor.
    /// </summary>
    private static void PlaceFirst((int Width, int Height) wanted, (int Width, int Height) smallest)
    {
        var index = Rl.GetCurrentMonitor();
        var at = Rl.GetMonitorPosition(index);
        var monitor = new MonitorArea((int)at.X, (int)at.Y, Rl.GetMonitorWidth(index), Rl.GetMonitorHeight(index));
        if (monitor.Width <= 0 || monitor.Height <= 0)
        {
            return;
        }

        var x11 = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();
        var (area, frame) = DesktopArea.Read() is var (workArea, extents)
            ? (Within(workArea, monitor), extents)
            : (monitor, x11 ? default : OtherSystemsFrame);
        var (x, y, width, height) = FirstWindowFit.Place(area, frame, wanted, smallest);
        Rl.SetWindowSize(width, height);
        Rl.SetWindowPosition(x, y);
    }

    /// <summary>The part of the work area on the monitor (a work area may span several monitors); the monitor where they do not meet.</summary>
    private static MonitorArea Within(MonitorArea area, MonitorArea monitor)
    {
        var left = Math.Max(area.X, monitor.X);
        var top = Math.Max(area.Y, monitor.Y);
        var right = Math.Min(area.X + area.Width, monitor.X + monitor.Width);
        var bottom = Math.Min(area.Y + area.Height, monitor.Y + monitor.Height);
        return right > left && bottom > top ? new MonitorArea(left, top, right - left, bottom - top) : monitor;
    }

    private void FollowFullscreen(bool wanted)
    {
        if (wanted == IsFullscreen)
        {
            return;
        }

        if (wanted)
        {
            // A maximised window is restored first, so leaving fullscreen finds its normal size.
            Remember();
            _maximisedBeforeFullscreen = (bool)Rl.IsWindowMaximized();
            if (_maximisedBeforeFullscreen)
            {
                Rl.RestoreWindow();
            }

            Rl.ToggleBorderlessWindowed();
            return;
        }

        Rl.ToggleBorderlessWindowed();
        if (_maximisedBeforeFullscreen)
        {
            Rl.MaximizeWindow();
        }
    }
}
