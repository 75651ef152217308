using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Orvanthe.Wendmoor.Assets.Settings;
using static Wendmoor.Tests.Window.WindowGeometry;

namespace Wendmoor.Tests.Window;

/// <summary>The real window keeps its place and size between runs and goes fullscreen with F11.</summary>
[Collection("Game")]
public class WindowPlacementTests
{
    [WindowFact]
    public void TheWindowReopensWhereAndAsLargeAsItWasClosed()
    {
        WindowEnvironment.Require();
        string stored;
        using (var first = WindowProcess.Start(["--shots", "{dir}", "--after", "1", "--seed", "1"]))
        {
            first.WaitForFile("ready.png");
            var window = first.WindowId();
            WindowProcess.Xdotool("windowsize", window, "800", "450");
            WindowProcess.Xdotool("windowmove", window, "100", "60");
            AwaitGeometry(window, (100, 60, 800, 450));
            AwaitSeenByGame(first, window, size => size == (800, 450));
            Close(first);
            stored = File.ReadAllText(Path.Combine(first.DataDir, SettingsStore.FileName));
        }

        var settings = Read(stored);
        Assert.Equal(new WindowPlacement(100, 60, 800, 450, false), settings.Window);
        Assert.False(settings.Fullscreen);

        using var second = WindowProcess.Start(["--shots", "{dir}", "--after", "1", "--seed", "1"], prepare: folder => Keep(folder, stored));
        second.WaitForFile("ready.png");
        AwaitGeometry(second.WindowId(), (100, 60, 800, 450));
    }

    /// <summary>The largest placement the settings accept opened a window of that size, gigabytes of frame buffers at every start.</summary>
    [WindowFact]
    public void AStoredPlacementLargerThanTheScreenOpensNoLargerThanTheScreen()
    {
        WindowEnvironment.Require();
        var screen = ScreenSize();
        var stored = "{ \"window\": { \"x\": 0, \"y\": 0, \"width\": 16384, \"height\": 16384, \"maximised\": false } }";
        using var run = WindowProcess.Start(["--shots", "{dir}", "--after", "1", "--seed", "1"], prepare: folder => Keep(folder, stored));
        run.WaitForFile("ready.png");
        var (_, _, width, height) = Geometry(run.WindowId());
        Assert.True(width <= screen.Width && height <= screen.Height, $"{width}x{height} on a screen of {screen.Width}x{screen.Height}");
    }

    [WindowFact]
    public void F11GoesFullscreenAndBackAndTheNextStartIsFullscreenAgain()
    {
        WindowEnvironment.Require();
        var screen = ScreenSize();
        string stored;
        using (var first = WindowProcess.Start(["--shots", "{dir}", "--after", "1", "--seed", "1", "--window-size", "800x450"]))
        {
            first.WaitForFile("ready.png");
            var window = first.WindowId();
            AwaitSize(window, (800, 450));

            WindowProcess.Xdotool("key", "--window", window, "F11");
            first.WaitForFile("01-Fullscreen.txt");
            AwaitSize(window, screen);
            Assert.True(Read(File.ReadAllText(Path.Combine(first.DataDir, SettingsStore.FileName))).Fullscreen);

            WindowProcess.Xdotool("key", "--window", window, "F11");
            first.WaitForFile("02-Fullscreen.txt");
            AwaitSize(window, (800, 450));

            WindowProcess.Xdotool("key", "--window", window, "F11");
            first.WaitForFile("03-Fullscreen.txt");
            AwaitSize(window, screen);
            Close(first);
            stored = File.ReadAllText(Path.Combine(first.DataDir, SettingsStore.FileName));
        }

        // Closed in fullscreen: the setting stays on, and the place kept is the window's own.
        var settings = Read(stored);
        Assert.True(settings.Fullscreen);
        Assert.Equal((800, 450), (settings.Window!.Width, settings.Window.Height));

        using var second = WindowProcess.Start(["--shots", "{dir}", "--after", "1", "--seed", "1"], prepare: folder => Keep(folder, stored));
        second.WaitForFile("ready.png");
        var again = second.WindowId();
        AwaitSize(again, screen);
        WindowProcess.Xdotool("key", "--window", again, "F11");
        second.WaitForFile("01-Fullscreen.txt");
        AwaitSize(again, (800, 450));
    }

    internal static GameSettings Read(string json) =>
        JsonSerializer.Deserialize<GameSettings>(json, new JsonSerializerOptions(JsonSerializerDefaults.Web))!;

    internal static void Keep(string folder, string settings)
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, SettingsStore.FileName), settings);
    }

    /// <summary>Ends the program the way the desktop does, with SIGTERM; it stores its settings as it closes.</summary>
    internal static void Close(WindowProcess run)
    {
        var (code, output) = WindowEnvironment.Run("kill", TimeSpan.FromSeconds(10), "-TERM", run.Pid.ToString(CultureInfo.InvariantCulture));
        Assert.True(code == 0, output);
        Assert.Equal(0, run.WaitForExit());
    }

    /// <summary>
    /// Waits until the game itself has seen its window as wanted. The display may know a new size before
    /// the game has read the news, and a program told to end (SIGTERM) stores what it last read; so F1 is
    /// pressed (the keys overlay comes and goes) until the note of its shot gives a size that satisfies.
    /// </summary>
    internal static void AwaitSeenByGame(WindowProcess run, string window, Func<(int Width, int Height), bool> wanted)
    {
        var watch = Stopwatch.StartNew();
        var shots = Directory.GetFiles(run.Folder, "??-*.txt").Length;
        (int Width, int Height) seen;
        do
        {
            WindowProcess.Xdotool("key", "--window", window, "F1");
            var note = File.ReadAllLines(run.WaitForFile(string.Create(CultureInfo.InvariantCulture, $"{++shots:00}-Keys.txt")));
            var size = note.First(l => l.StartsWith("window ", StringComparison.Ordinal)).Split(' ');
            seen = (int.Parse(size[1], CultureInfo.InvariantCulture), int.Parse(size[2], CultureInfo.InvariantCulture));
        }
        while (!wanted(seen) && watch.Elapsed < Wait);

        Assert.True(wanted(seen), $"The game still sees its window at {seen.Width}x{seen.Height}.");
    }
}
