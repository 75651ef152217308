/*
 * Starts the real game in its own window, sends it keys and clicks through xdotool, and judges the
 * answer by the files the game writes. Each test first waits for ready.png, then sends one input
 * at a time and waits for the numbered shot that answers it. The text of a shot gives the camera's
 * place and the picture shows what was drawn. The number in a shot's name counts the inputs
 * handled, so the expected names hold only while the inputs keep their order.
 */
using System.Numerics;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;

namespace Wendmoor.Tests.Window;

/// <summary>The screens of the game reached from the window by keys and clicks, as a player would.</summary>
[Collection("Game")]
public class WindowNavigationTests
{
    private static readonly Vector2 MainPlace = WindowShots.MainPlace;

    private static Vector2 Place(Vector3 place) => WindowShots.Place(place);

    [WindowFact]
    public void KeysOpenTheScreensAndEscapeReturnsToTheBattle()
    {
        WindowEnvironment.Require();
        using var run = WindowProcess.Start(["--shots", "{dir}", "--after", "3", "--seed", "1"]);
        run.WaitForFile("ready.png");
        var window = run.WindowId();
        // The number in a shot's name runs on over all steps, so a step put in the middle
        // renumbers the ones after it. Every screen is left with Escape before the next key, so
        // each is opened from the battle.
        var steps = new (string Key, string Shot, Vector2 Camera)[]
        {
            ("b", "01-Bag", Place(ViewEngine.BagCameraVec)),
            ("Escape", "02-Back", MainPlace),
            ("h", "03-Hero", Place(ViewEngine.HeroCameraVec)),
            ("Escape", "04-Back", MainPlace),
            ("k", "05-Skills", Place(ViewEngine.HeroSkillsCameraVec)),
            ("Escape", "06-Back", MainPlace),
            ("a", "07-Album", Place(ViewEngine.AchievementCameraVec)),
            ("Escape", "08-Back", MainPlace),
            ("t", "09-Statistics", Place(ViewEngine.StatisticsCameraVec)),
            ("Escape", "10-Back", MainPlace),
        };
        foreach (var (key, shot, camera) in steps)
        {
            WindowProcess.Xdotool("key", "--window", window, key);
            // Waiting here keeps the keys in step with the game: the next one is sent only after
            // this one has been answered.
            var info = run.WaitForFile(shot + ".txt");
            Assert.Equal(camera, WindowProcess.CameraOf(info));
        }

        var battle = PngPicture.Read(run.WaitForFile("ready.png"));
        var screens = new[] { "01-Bag", "03-Hero", "05-Skills", "07-Album", "09-Statistics" }.Select(s => (s, PngPicture.Read(run.WaitForFile(s + ".png")))).ToList();
        foreach (var (name, picture) in screens)
        {
            // The camera's place alone does not prove that anything else was drawn, so over a
            // fifth of the picture must differ too.
            var changed = WindowShots.ShareChanged(battle, picture);
            Assert.True(changed > 0.2, $"{name} looks like the battle screen ({changed:P0} of it differs).");
        }

        for (var i = 0; i < screens.Count; i++)
        {
            // Starting after i compares each pair once: five screens give ten pairs.
            for (var j = i + 1; j < screens.Count; j++)
            {
                var changed = WindowShots.ShareChanged(screens[i].Item2, screens[j].Item2);
                Assert.True(changed > 0.05, $"{screens[i].s} and {screens[j].s} look alike ({changed:P0} differs).");
            }
        }

        // The battle goes on between the shots, so the last return is compared with the one before it.
        var back = PngPicture.Read(run.WaitForFile("08-Back.png"));
        var backBefore = PngPicture.Read(run.WaitForFile("06-Back.png"));
        Assert.True(WindowShots.ShareChanged(backBefore, back) < 0.2, "Esc should bring the battle screen back.");
    }

    [WindowFact]
    public void AClickOnTheBagButtonOpensTheBag()
    {
        WindowEnvironment.Require();
        var button = WindowShots.Layout(MainScreenNames.OpenBagButton, 3);
        Assert.True(button.Shown);
        using var run = WindowProcess.Start(["--shots", "{dir}", "--after", "3", "--seed", "1"]);
        run.WaitForFile("ready.png");
        var window = run.WindowId();
        // The click goes to the middle of the rectangle that the layout gave before the window was
        // started.
        Click(window, button.Rect.Center);
        var info = run.WaitForFile("01-Click.txt");
        Assert.Equal(Place(ViewEngine.BagCameraVec), WindowProcess.CameraOf(info));
    }

    [WindowFact]
    public void TheResetButtonAsksAndYesEndsTheProgramThroughTheGamesQuit()
    {
        WindowEnvironment.Require();
        var reset = WindowShots.Layout(MainScreenNames.ShopButton, 3);
        var yes = WindowShots.Layout(MainScreenNames.ResetConfirmYesButton, 3);
        Assert.True(reset.Shown);
        using var run = WindowProcess.Start(["--shots", "{dir}", "--after", "3", "--seed", "1"]);
        run.WaitForFile("ready.png");
        var window = run.WindowId();
        Click(window, reset.Rect.Center);
        // Without this wait the next check could pass merely because the click had not been
        // handled yet.
        run.WaitForFile("01-Click.png");
        Assert.False(run.HasExited, "The reset asks before it erases anything.");

        Click(window, yes.Rect.Center);
        // The log and the data folder are read only after the program has ended, when nothing more
        // is written to them.
        Assert.Equal(0, run.WaitForExit());
        // The terminal shows warnings and errors only; the log file keeps every line.
        Assert.DoesNotContain("[INF]", run.Output);
        Assert.Contains("Quitting Application!", File.ReadAllText(Path.Combine(run.DataDir, "wendmoor.log")));
        Assert.False(File.Exists(Path.Combine(run.DataDir, "gamesave.save")), "The reset leaves no save behind.");
    }

    /// <summary>
    /// Moves and clicks in one xdotool call. Coordinates are counted from the window's corner and
    /// cut to whole pixels, so 412.7 becomes 412.
    /// </summary>
    private static void Click(string window, Vector2 at) =>
        WindowProcess.Xdotool("mousemove", "--window", window, ((int)at.X).ToString(), ((int)at.Y).ToString(), "click", "1");
}
