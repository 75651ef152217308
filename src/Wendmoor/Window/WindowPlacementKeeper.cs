using System.Numerics;
using Orvanthe.Wendmoor.Assets.Settings;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Wendmoor.App.Window;

/// <summary>
/// The window's side of the settings: it follows the fullscreen setting (a borderless window over the
/// whole monitor, so the monitor keeps its own resolution), puts the window back where it was when the
/// game last closed, and remembers its place, size and maximised state as it closes.
/// </summary>
internal sealed class WindowPlacementKeeper
{
    /// <summary>How often the window's place is read while nothing resizes it (it costs a trip to the display).</summary>
    private const int FramesBetweenLooks = 30;

    /// <summary>How much of a restored window must lie on a monitor for it to stay where it was.</summary>
    private const int VisibleEnough = 64;

    private readonly bool _restore;
    private readonly bool _store;
    private WindowPlacement? _normal;
    private int _framesSinceLook;
    private bool _maximisedBeforeFullscreen;
    private volatile bool _settingsChanged;

    /// <param name="restore">Whether the stored place and fullscreen apply at start (not for picture runs or a given size).</param>
    /// <param name="store">Whether the place is stored as the window closes.</param>
    public WindowPlacementKeeper(bool restore, bool store)
    {
        _restore = restore;
        _store = store;
    }

    private static bool IsFullscreen => (bool)Rl.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Call once the game has started (the settings come from its data folder).</summary>
    public void Start()
    {
        var settings = SettingsStore.Current;
        if (_restore && settings.Window is { } place)
        {
            Restore(place);
        }

        Remember();
        SettingsStore.Changed += () => _settingsChanged = true;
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

    private static void Restore(WindowPlacement place)
    {
        var (x, y, width, height) = OnAMonitor(place);
        Rl.SetWindowSize(width, height);
        Rl.SetWindowPosition(x, y);
        if (place.Maximised)
        {
            Rl.MaximizeWindow();
        }
    }

    /// <summary>The stored place, moved onto the first monitor when no monitor shows enough of it (one was unplugged).</summary>
    private static (int X, int Y, int Width, int Height) OnAMonitor(WindowPlacement place)
    {
        var count = Rl.GetMonitorCount();
        for (var i = 0; i < count; i++)
        {
            var (at, size) = (Rl.GetMonitorPosition(i), new Vector2(Rl.GetMonitorWidth(i), Rl.GetMonitorHeight(i)));
            var overlapX = Math.Min(place.X + place.Width, at.X + size.X) - Math.Max(place.X, at.X);
            var overlapY = Math.Min(place.Y + place.Height, at.Y + size.Y) - Math.Max(place.Y, at.Y);
            if (overlapX >= VisibleEnough && overlapY >= VisibleEnough)
            {
                return (place.X, place.Y, place.Width, place.Height);
            }
        }

        if (count == 0)
        {
            return (place.X, place.Y, place.Width, place.Height);
        }

        var first = Rl.GetMonitorPosition(0);
        var (monitorWidth, monitorHeight) = (Rl.GetMonitorWidth(0), Rl.GetMonitorHeight(0));
        var width = Math.Min(place.Width, monitorWidth);
        var height = Math.Min(place.Height, monitorHeight);
        return ((int)first.X + ((monitorWidth - width) / 2), (int)first.Y + ((monitorHeight - height) / 2), width, height);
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
