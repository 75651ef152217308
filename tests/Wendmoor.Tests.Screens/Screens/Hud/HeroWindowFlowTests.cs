using System.Globalization;
using System.Numerics;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.App.Window.Input;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Tests.Window;

namespace Wendmoor.Tests.Screens.Hud;

/// <summary>
/// The hero window in the real game window, with real clicks: open it, add a point to Strength, confirm.
/// Where the buttons stand on screen is worked out from the same scene headless; what the clicks did is
/// read back from the save the window writes when it closes.
/// </summary>
[Collection("Game")]
public sealed class HeroWindowFlowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>The window point at the middle of a button, with the camera where it stands now.</summary>
    private static Vector2 Centre(string button)
    {
        var view = WorldView.Of(Wendmoor.Engine.Widgets.Camera.Current, Width, Height);
        var rect = ClickRouter.ScreenRectOf(Scene.Current!.Find(button)!.GetComponent<Wendmoor.Engine.Widgets.Button>()!, view);
        Assert.True(rect is not null, $"{button} shows nowhere.");
        return new Vector2(rect.Value.X + (rect.Value.Width / 2), rect.Value.Y + (rect.Value.Height / 2));
    }

    private static (Vector2 Hero, Vector2 Plus, Vector2 Confirm) ButtonPlaces()
    {
        using var game = HeadlessGame.Start(seed: 1);
        var hero = Centre(MainScreenNames.HeroButton);
        Ui.Tap(MainScreenNames.HeroButton);
        return (hero, Centre(HeroWindowNames.PlusButton("STR")), Centre(HeroWindowNames.HeroConfirmAttributesButton));
    }

    /// <summary>A saved hero of level 2, with three points to spend.</summary>
    private static void SaveLevelTwoHero(string dataDir)
    {
        HeadlessGame.Start(seed: 1, dataDir: dataDir);
        var hero = PlayerScript.Instance;
        hero.Exp += PlayerEngine.GetRequiredExpToLevel(1);
        Assert.Equal(2, hero.Level);
        GameHost.Stop();
        GameReset.ResetAll();
    }

    private static void ClickAt(string window, Vector2 point) =>
        WindowProcess.Xdotool(
            "mousemove", "--window", window,
            ((int)point.X).ToString(CultureInfo.InvariantCulture), ((int)point.Y).ToString(CultureInfo.InvariantCulture),
            "click", "1");

    [WindowFact]
    public void OpeningTheHeroWindowAddingAPointAndConfirmingGivesItToTheHero()
    {
        WindowEnvironment.Require();
        var (heroButton, plus, confirm) = ButtonPlaces();

        // The save is dated by the headless clock, long ago: the catch-up is turned off to click on the game at once.
        using var run = WindowProcess.Start(
            ["--shots", "{dir}", "--after", "1", "--seed", "1", "--offline-cap", "0"],
            prepare: folder => SaveLevelTwoHero(Path.Combine(folder, "data")));
        run.WaitForFile("ready.png");
        var window = run.WindowId();

        ClickAt(window, heroButton);
        run.WaitForFile("01-Click.png");
        Assert.Equal(new Vector2(ViewEngine.HeroCameraVec.X, ViewEngine.HeroCameraVec.Y), WindowProcess.CameraOf(Path.Combine(run.Folder, "01-Click.txt")));

        ClickAt(window, plus);
        run.WaitForFile("02-Click.png");
        ClickAt(window, confirm);
        run.WaitForFile("03-Click.png");

        var (code, output) = WindowEnvironment.Run("kill", TimeSpan.FromSeconds(10), "-TERM", run.Pid.ToString(CultureInfo.InvariantCulture));
        Assert.True(code == 0, output);
        Assert.Equal(0, run.WaitForExit());

        using var saved = HeadlessGame.Start(seed: 1, dataDir: run.DataDir);
        var hero = PlayerScript.Instance;
        Assert.Equal(1, hero.StatusAttributes.Strength);
        Assert.Equal(2, hero.AvailableStatusPoints);
    }
}
