/*
 * Starts the built program with a fixed seed and judges it by its screenshots, output, exit code
 * and data folder. For picture checks a headless game with the same seed and time first tells
 * where the monster stands, and the share of matching pixels in that rectangle is held against a
 * limit. The limits are loose because the monster need not fill its rectangle. Runs with
 * --screenshot end by themselves, so their tests wait for the exit; runs with --shots stay open,
 * so theirs wait for ready.png before acting.
 */
using System.Numerics;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.App.Window.Platform;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;
using Wendmoor.Tests.Persistence;
using static Wendmoor.Tests.Window.WindowShots;

namespace Wendmoor.Tests.Window;

/// <summary>
/// The real game window, started as the built program on the tests' display (CI: under xvfb-run), driven
/// with xdotool and checked through its own screenshots. Where things stand on screen is worked out from
/// the same game run headless with the same seed.
/// </summary>
[Collection("Game")]
public class GameWindowTests
{
    [WindowFact]
    public void AfterFourSecondsTheScreenshotShowsTheBattleWithItsMonster()
    {
        WindowEnvironment.Require();
        // The 4 s and the headless game's seed of 1 must match --after and --seed below, or the
        // rectangle would not be where the window draws the monster.
        var monster = Layout(BattleFieldNames.Enemy, 4);
        Assert.True(monster.Shown, "The monster should be in the fight after 4 s.");

        using var run = WindowProcess.Start(["--screenshot", "{dir}/battle.png", "--after", "4", "--seed", "1"]);
        Assert.True(run.WaitForExit() == 0, run.Output);
        var picture = PngPicture.Read(Path.Combine(run.Folder, "battle.png"));
        Assert.Equal((1280, 720), (picture.Width, picture.Height));

        // Cuts a tenth off each side, so a rectangle from 200 to 300 is judged from 210 to 290 and
        // its edges do not count.
        var inner = new ScreenRect(monster.Rect.X + (monster.Rect.Width * 0.1f), monster.Rect.Y + (monster.Rect.Height * 0.1f), monster.Rect.Width * 0.8f, monster.Rect.Height * 0.8f);
        var behind = Surroundings(picture, monster.Rect);
        // Difference sums the three channels, so 40 can be one channel far off or all three
        // slightly. An area left empty would match its surroundings and give a share near 0.
        var drawn = Share(picture, inner, p => Difference(p, behind) > 40);
        Assert.True(drawn > 0.1, $"Only {drawn:P0} of the monster's area differs from the colour around it {behind}.");
    }

    [WindowFact]
    public void APictureRunWithoutADataFolderLeavesThePlayersOwnUntouched()
    {
        WindowEnvironment.Require();
        // With homeOnly no --data-dir is passed, so anything saved to the default data folder
        // would land in the run's empty "home".
        using var run = WindowProcess.Start(["--screenshot", "{dir}/battle.png", "--after", "4", "--seed", "1"], homeOnly: true);
        Assert.True(run.WaitForExit() == 0, run.Output);
        Assert.True(File.Exists(Path.Combine(run.Folder, "battle.png")));
        // Looks through all levels, so even an empty folder created there fails the test.
        Assert.Empty(Directory.EnumerateFileSystemEntries(Path.Combine(run.Folder, "home"), "*", SearchOption.AllDirectories));
    }

    [WindowFact]
    public void APictureInTheDataFolderReplacesTheGamesOwn()
    {
        WindowEnvironment.Require();
        var monster = Layout(BattleFieldNames.Enemy, 4);
        Assert.True(monster.Shown && monster.SpritePath is not null, "The monster should be in the fight after 4 s.");
        // A flat colour that is easy to tell from the rest of the scene by its channel sum.
        var color = ((byte)20, (byte)210, (byte)230);

        using var run = WindowProcess.Start(
            ["--screenshot", "{dir}/modded.png", "--after", "4", "--seed", "1"],
            prepare: folder =>
            {
                // The replacement must lie under Resources at the sprite's own path, with .png
                // added, for the program to find it. It is written in prepare, before the program
                // starts.
                var file = Path.Combine(folder, "data", "Resources", monster.SpritePath + ".png");
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                PngPicture.WriteSolid(file, 16, 16, color);
            });
        Assert.True(run.WaitForExit() == 0, run.Output);
        var picture = PngPicture.Read(Path.Combine(run.Folder, "modded.png"));
        var share = Share(picture, monster.Rect, p => Difference(p, color) < 24);
        Assert.True(share > 0.3, $"Only {share:P0} of the monster's area shows the replacement picture.");
    }

    /// <summary>
    /// Compares a run with a spoilt replacement picture against a plain run with the same seed and
    /// time, so the monster's area should come out nearly the same in both.
    /// </summary>
    [WindowTheory]
    [InlineData("not a picture")]
    [InlineData("a PNG claiming 16384x16384")]
    [InlineData("a pipe")]
    public void AnUnreadablePictureInTheDataFolderIsLoggedOnceAndTheGamesOwnShows(string kind)
    {
        WindowEnvironment.Require();
        var monster = Layout(BattleFieldNames.Enemy, 4);
        Assert.NotNull(monster.SpritePath);

        using var plain = WindowProcess.Start(["--screenshot", "{dir}/plain.png", "--after", "4", "--seed", "1"]);
        Assert.True(plain.WaitForExit() == 0, plain.Output);
        using var broken = WindowProcess.Start(
            ["--screenshot", "{dir}/broken.png", "--after", "4", "--seed", "1"],
            prepare: folder =>
            {
                var file = Path.Combine(folder, "data", "Resources", monster.SpritePath + ".png");
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                switch (kind)
                {
                    case "a pipe":
                        // A pipe has a name like a file but no writer, so a plain open for reading
                        // would block; the exit code below also shows that the program did not
                        // hang on it.
                        HostileFiles.Make(HostileFiles.Pipe, file);
                        break;
                    case "a PNG claiming 16384x16384":
                        PngPicture.WriteClaimingSize(file, 16384, 16384);
                        break;
                    // The text of the case itself becomes the file's content.
                    default:
                        File.WriteAllText(file, kind);
                        break;
                }
            });
        Assert.True(broken.WaitForExit() == 0, broken.Output);
        // Exactly one line may report the picture: none means the failure went unnoticed, and more
        // would mean it is reported again as the picture is drawn.
        Assert.Single(broken.Output.Split('\n'), line => line.Contains("Cannot read the picture", StringComparison.Ordinal));

        var expected = PngPicture.Read(Path.Combine(plain.Folder, "plain.png"));
        var actual = PngPicture.Read(Path.Combine(broken.Folder, "broken.png"));
        var same = ShareSame(expected, actual, monster.Rect);
        Assert.True(same > 0.9, $"The game's own monster should show ({same:P0} of its area matches).");
    }

    /// <summary>The share of the rectangle where two pictures show the same colours.</summary>
    private static double ShareSame(PngPicture a, PngPicture b, ScreenRect rect)
    {
        int all = 0, same = 0;
        // The rectangle is clipped to the first picture only, so the second must be at least as
        // large. A rectangle wholly outside gives no pixels and a share of 0, which fails the
        // caller's check.
        for (var y = Math.Max(0, (int)rect.Y); y < Math.Min(a.Height, (int)(rect.Y + rect.Height)); y++)
        {
            for (var x = Math.Max(0, (int)rect.X); x < Math.Min(a.Width, (int)(rect.X + rect.Width)); x++)
            {
                all++;
                same += Difference(a[x, y], b[x, y]) < 30 ? 1 : 0;
            }
        }

        return all == 0 ? 0 : (double)same / all;
    }

    [WindowFact]
    public void AResizedWindowDrawsAtItsNewSizeWithBarsAroundTheView()
    {
        WindowEnvironment.Require();
        using var run = WindowProcess.Start(["--shots", "{dir}", "--after", "1", "--seed", "1"]);
        run.WaitForFile("ready.png");
        var window = run.WindowId();
        WindowProcess.Xdotool("windowsize", window, "900", "700");

        // Once the display has the new size, its news of it is queued ahead of the key below.
        WindowGeometry.AwaitSize(window, (900, 700));
        // The key opens the bag, whose shot is the first one drawn after the resize.
        WindowProcess.Xdotool("key", "--window", window, "b");
        var picture = PngPicture.Read(run.WaitForFile("01-Bag.png"));
        Assert.Equal((900, 700), (picture.Width, picture.Height));

        // 900 wide keeps 16:9 at 506 high: bars of 97 pixels above and below.
        var bar = (SceneRenderer.BarColor.R, SceneRenderer.BarColor.G, SceneRenderer.BarColor.B);
        // The view covers rows 97 to 603. Rows 0 to 89 and 610 to 699 lie a few pixels clear of
        // it, so rounding at the edges cannot spoil the demand that every pixel has the bar
        // colour.
        Assert.Equal(1.0, Share(picture, new ScreenRect(0, 0, 900, 90), p => p == bar));
        Assert.Equal(1.0, Share(picture, new ScreenRect(0, 610, 900, 90), p => p == bar));
        // Rows 110 to 589 lie well inside the view. Some pixels there may happen to have the bar
        // colour, so only half is ruled out.
        Assert.True(Share(picture, new ScreenRect(0, 110, 900, 480), p => p == bar) < 0.5, "The view should fill the middle.");
    }

    [WindowFact]
    public void EndingTheProgramRunsTheGamesQuitHooks()
    {
        WindowEnvironment.Require();
        using var run = WindowProcess.Start(["--shots", "{dir}", "--after", "1", "--seed", "1", "--verbose"]);
        run.WaitForFile("ready.png");
        // Sends SIGTERM, which a program can answer by shutting down in order; Process.Kill would
        // end it with no chance to run its hooks.
        var (code, output) = WindowEnvironment.Run("kill", TimeSpan.FromSeconds(10), "-TERM", run.Pid.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(code == 0, output);
        // Waiting for the exit also completes the output, so the line checked next cannot still be
        // on its way.
        Assert.Equal(0, run.WaitForExit());
        Assert.Contains("Quitting Application!", run.Output);
    }

    /// <summary>
    /// The window must still be running while the simulation tries the same folder, so ready.png is
    /// awaited first and the run is disposed only at the end.
    /// </summary>
    [WindowFact]
    public void AWindowHoldsItsDataFolderAndASimulationThereIsRefused()
    {
        WindowEnvironment.Require();
        using var run = WindowProcess.Start(["--shots", "{dir}", "--after", "1", "--seed", "1"]);
        run.WaitForFile("ready.png");

        var (code, _, err) = Cli.CliRun.Run("simulate", "--seconds", "60", "--data-dir", run.DataDir);

        Assert.Equal(App.CommandLine.DataFolderInUse, code);
        Assert.Contains($"the game window is already running in {run.DataDir} (process {run.Pid})", err);
        // The refusal must not disturb the window that holds the folder.
        Assert.False(run.HasExited);
    }

    /// <summary>
    /// Covers both ways to lack a display: null removes the variable from the program's
    /// environment, while ":397" sets it to a server that does not answer. It needs no window, so
    /// it is a plain Theory and runs where window tests are skipped.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(":397")] // named, but no server answers there
    public void WithoutADisplayThePlayerIsToldWhatToDo(string? display)
    {
        using var run = WindowProcess.Start([], withoutDisplay: display is null, display: display);
        Assert.Equal(1, run.WaitForExit());
        Assert.Contains(DisplayProbe.NoDisplayMessage, run.Output);
        // Lines of a .NET stack trace begin this way, so the player must get the message alone and
        // not an unhandled exception.
        Assert.DoesNotContain("   at ", run.Output);
    }

    [Fact]
    public void BadPlayArgumentsAreRefused()
    {
        // The display is taken away too, yet the exit code is 2 and not the 1 of a missing
        // display: the arguments are judged first.
        using var run = WindowProcess.Start(["--after", "-1"], withoutDisplay: true);
        Assert.Equal(2, run.WaitForExit());
        Assert.Contains("--after", run.Output);
    }
}
