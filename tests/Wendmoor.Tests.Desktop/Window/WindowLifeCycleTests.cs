using System.Diagnostics;
using System.Numerics;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Wendmoor.App.Window;
using Wendmoor.App.Window.Platform;
using Wendmoor.App.Window.Rendering;

namespace Wendmoor.Tests.Window;

/// <summary>
/// The real window's life under a window manager: closed from its title bar's ways, answering the reset
/// question with Esc, and losing its window or its display connection, each ending with its save.
/// </summary>
[Collection("Game")]
public sealed class WindowLifeCycleTests(WindowManager windowManager) : IClassFixture<WindowManager>
{
    /// <summary>A generous bound for a close to end the program: well past "within a second", short of a hang.</summary>
    private static readonly TimeSpan EndPatience = TimeSpan.FromSeconds(15);

    private static string SavePath(WindowProcess run) => Path.Combine(run.DataDir, "gamesave.save");

    /// <summary>Starts the game and waits for its first shot; returns its window.</summary>
    private static (WindowProcess Run, string Window) StartGame()
    {
        var run = WindowProcess.Start(["--shots", "{dir}", "--after", "3", "--seed", "1", "--verbose"]);
        run.WaitForFile("ready.png");
        return (run, run.WindowId());
    }

    /// <summary>Does something to the window and returns when, a little before it, the last earlier write could have been.</summary>
    private static DateTime Before(Action act)
    {
        var before = DateTime.UtcNow;
        Thread.Sleep(50); // file times may run a few milliseconds behind the clock
        act();
        return before;
    }

    private static int EndsWithin(WindowProcess run, TimeSpan patience)
    {
        var watch = Stopwatch.StartNew();
        while (!run.HasExited)
        {
            Assert.True(watch.Elapsed < patience, $"wendmoor still runs {patience.TotalSeconds} s later. Output:\n{run.Output}");
            Thread.Sleep(20);
        }

        return run.WaitForExit();
    }

    private static void Wmctrl(params string[] args)
    {
        var (code, output) = WindowEnvironment.Run("wmctrl", TimeSpan.FromSeconds(30), args);
        Assert.True(code == 0, $"wmctrl {string.Join(' ', args)} failed: {output}");
    }

    [WindowTheory]
    [InlineData("wmctrl")]
    [InlineData("Alt+F4")]
    public void ACloseRequestEndsTheGameLikeItsOwnQuitWithAFreshSave(string how)
    {
        windowManager.Require();
        var (run, window) = StartGame();
        using (run)
        {
            var requested = Before(() =>
            {
                if (how == "wmctrl")
                {
                    Wmctrl("-i", "-c", window);
                }
                else
                {
                    WindowProcess.Xdotool("windowactivate", "--sync", window);
                    WindowProcess.Xdotool("key", "alt+F4");
                }
            });

            Assert.Equal(0, EndsWithin(run, EndPatience));
            Assert.Contains("Quitting Application!", run.Output);
            Assert.True(File.GetLastWriteTimeUtc(SavePath(run)) > requested, "The quit saves the game.");
        }
    }

    [WindowFact]
    public void EscapeOnTheResetQuestionAnswersNoAndTheGameGoesOnWithItsProgress()
    {
        windowManager.Require();
        var reset = WindowShots.Layout(MainScreenNames.ShopButton, 3);
        var question = WindowShots.Layout(MainScreenNames.ResetConfirmNoButton, 3);
        var (run, window) = StartGame();
        using (run)
        {
            Click(window, reset.Rect.Center);
            var asked = PngPicture.Read(run.WaitForFile("01-Click.png"));
            WindowProcess.Xdotool("key", "--window", window, "Escape");
            var answered = PngPicture.Read(run.WaitForFile("02-Back.png"));
            Assert.False(run.HasExited, "No keeps the game running.");
            var changed = ChangedShare(asked, answered, question.Rect);
            Assert.True(changed > 0.3, $"The question should be gone ({changed:P0} of its No button changed).");

            Wmctrl("-i", "-c", window);
            Assert.Equal(0, EndsWithin(run, EndPatience));
            Assert.True(File.Exists(SavePath(run)), "The progress is kept.");
            Assert.DoesNotContain("entrou2", run.Output); // the reset's own log line
        }
    }

    [WindowTheory]
    [InlineData("windowkill")] // the window's display connection is closed by the server
    [InlineData("windowclose")] // the window itself is destroyed by another program
    public void LosingTheWindowSavesAndEndsWithItsOwnCode(string how)
    {
        windowManager.Require();
        var (run, window) = StartGame();
        using (run)
        {
            var lost = Before(() => WindowProcess.Xdotool(how, window));

            Assert.Equal(DisplayLoss.ExitCode, EndsWithin(run, EndPatience));
            Assert.Contains(GameWindow.DisplayLostMessage, run.Output);
            Assert.Contains("Quitting Application!", run.Output);
            Assert.True(File.GetLastWriteTimeUtc(SavePath(run)) > lost, "The game saves before it ends.");
        }
    }

    private static double ChangedShare(PngPicture a, PngPicture b, ScreenRect rect)
    {
        int all = 0, changed = 0;
        for (var y = Math.Max(0, (int)rect.Y); y < Math.Min(a.Height, (int)(rect.Y + rect.Height)); y++)
        {
            for (var x = Math.Max(0, (int)rect.X); x < Math.Min(a.Width, (int)(rect.X + rect.Width)); x++)
            {
                all++;
                changed += WindowShots.Difference(a[x, y], b[x, y]) > 30 ? 1 : 0;
            }
        }

        return all == 0 ? 0 : (double)changed / all;
    }

    private static void Click(string window, Vector2 at) =>
        WindowProcess.Xdotool("mousemove", "--window", window, ((int)at.X).ToString(), ((int)at.Y).ToString(), "click", "1");
}
