/*
 * Runs the real game twice under a window manager to check that maximising survives a restart. The
 * first run starts at 800x450, is maximised through wmctrl and closed, and its settings file is
 * read back. Those settings are then put in the second run's data folder before it starts; that
 * window must open maximised and return to 800x450 once the state is removed. The WindowManager
 * fixture must be asked with Require before any window is started, as wmctrl's requests need a
 * window manager to carry them out.
 */
using System.Diagnostics;
using Orvanthe.Wendmoor.Assets.Settings;

namespace Wendmoor.Tests.Window;

/// <summary>Under a window manager the window also remembers that it was maximised, and its size before that.</summary>
[Collection("Game")]
public sealed class WindowMaximisedTests(WindowManager windowManager) : IClassFixture<WindowManager>
{
    private static void Wmctrl(params string[] args)
    {
        var (code, output) = WindowEnvironment.Run("wmctrl", TimeSpan.FromSeconds(30), args);
        Assert.True(code == 0, $"wmctrl {string.Join(' ', args)} failed: {output}");
    }

    /// <summary>Waits until the window is about as wide as the screen (a maximised window loses only its frame).</summary>
    private static void AwaitMaximised(string window, int screenWidth)
    {
        var watch = Stopwatch.StartNew();
        var seen = WindowGeometry.Geometry(window);
        // The 16 pixels leave room for the frame: on a screen 1280 wide, 1264 is enough. After ten
        // seconds the loop gives up and the assertion reports the last width measured.
        while (seen.Width < screenWidth - 16 && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(100);
            seen = WindowGeometry.Geometry(window);
        }

        Assert.True(seen.Width >= screenWidth - 16, $"The window is {seen.Width} wide, not maximised on a screen {screenWidth} wide.");
    }

    [WindowFact]
    public void AWindowClosedMaximisedReopensMaximisedAndGoesBackToItsOwnSize()
    {
        windowManager.Require();
        var screen = WindowGeometry.ScreenSize();
        string stored;
        using (var first = WindowProcess.Start(["--shots", "{dir}", "--after", "1", "--seed", "1", "--window-size", "800x450"]))
        {
            first.WaitForFile("ready.png");
            var window = first.WindowId();
            WindowGeometry.AwaitSize(window, (800, 450));
            Wmctrl("-i", "-r", window, "-b", "add,maximized_vert,maximized_horz");
            AwaitMaximised(window, screen.Width);
            // The display can report the new width before the game has read it, and on SIGTERM the
            // game stores what it last read, so closing straight away could store the old state.
            WindowPlacementTests.AwaitSeenByGame(first, window, size => size.Width >= screen.Width - 16);
            WindowPlacementTests.Close(first);
            stored = File.ReadAllText(Path.Combine(first.DataDir, SettingsStore.FileName));
        }

        var place = WindowPlacementTests.Read(stored).Window;
        Assert.NotNull(place);
        Assert.True(place.Maximised, stored);
        Assert.Equal((800, 450), (place.Width, place.Height));

        // No --window-size is given here, so the 800x450 reached at the end has to come from the
        // kept settings.
        using var second = WindowProcess.Start(["--shots", "{dir}", "--after", "1", "--seed", "1"], prepare: folder => WindowPlacementTests.Keep(folder, stored));
        second.WaitForFile("ready.png");
        var again = second.WindowId();
        AwaitMaximised(again, screen.Width);
        Wmctrl("-i", "-r", again, "-b", "remove,maximized_vert,maximized_horz");
        WindowGeometry.AwaitSize(again, (800, 450));
    }
}
