/*
 * Drives the real window with xdotool through a table of openings and checks that one Esc leads
 * from each back to the battle. For each opening the game writes a numbered text note and picture;
 * the note gives the camera's place and the dialog shown, the picture proves that something
 * visible changed. The openings share one running game, so each must be closed before the next
 * starts, and the shot numbers run on through the whole loop.
 */
using System.Numerics;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;

namespace Wendmoor.Tests.Window;

/// <summary>Every screen, window and question of the real window answers Esc with the battle screen.</summary>
[Collection("Game")]
public class EscapeEverywhereTests
{
    [WindowFact]
    public void EachScreenAndWindowOpenedComesBackToTheBattleWithEsc()
    {
        WindowEnvironment.Require();
        // The reset question has no key in this table, so its button is clicked at the center of
        // this rectangle, cut to whole pixels.
        var reset = WindowShots.Layout(MainScreenNames.ShopButton, 3);
        using var run = WindowProcess.Start(["--shots", "{dir}", "--after", "3", "--seed", "1"]);
        var battle = PngPicture.Read(run.WaitForFile("ready.png"));
        var window = run.WindowId();

        // How each one opens, the shot it makes, where the camera shows it and the window over it.
        var openings = new (string[] Xdotool, string Shot, Vector3 Camera, string Dialog)[]
        {
            (["key", "--window", window, "o"], "Settings", ViewEngine.MainCameraVec, SettingsNames.CloseButton),
            (["key", "--window", window, "b"], "Bag", ViewEngine.BagCameraVec, "none"),
            (["key", "--window", window, "h"], "Hero", ViewEngine.HeroCameraVec, "none"),
            (["key", "--window", window, "k"], "Skills", ViewEngine.HeroSkillsCameraVec, "none"),
            (["key", "--window", window, "a"], "Album", ViewEngine.AchievementCameraVec, "none"),
            (["key", "--window", window, "t"], "Statistics", ViewEngine.StatisticsCameraVec, "none"),
            (["mousemove", "--window", window, ((int)reset.Rect.Center.X).ToString(), ((int)reset.Rect.Center.Y).ToString(), "click", "1"], "Click", ViewEngine.MainCameraVec, MainScreenNames.ResetConfirmNoButton),
        };
        // Raised twice per opening, once for the opening and once for Esc: 01-Settings, 02-Back,
        // 03-Bag and so on to 13-Click, 14-Back. An extra or missing shot would make the next wait
        // look for the wrong name.
        var shot = 0;
        foreach (var (xdotool, name, camera, dialog) in openings)
        {
            WindowProcess.Xdotool(xdotool);
            var opened = run.WaitForFile($"{++shot:00}-{name}.txt");
            Assert.Equal(WindowShots.Place(camera), WindowProcess.CameraOf(opened));
            Assert.Equal(dialog, DialogOf(opened));
            var picture = PngPicture.Read(run.WaitForFile($"{shot:00}-{name}.png"));
            // The note could be right while the picture still showed the battle, so more than a
            // fifth of the picture must differ from ready.png.
            Assert.True(WindowShots.ShareChanged(battle, picture) > 0.2, $"{name} looks like the battle screen.");

            WindowProcess.Xdotool("key", "--window", window, "Escape");
            var back = run.WaitForFile($"{++shot:00}-Back.txt");
            Assert.Equal(WindowShots.MainPlace, WindowProcess.CameraOf(back));
            Assert.Equal("none", DialogOf(back));
        }

        Assert.False(run.HasExited, "Esc on the reset question erases nothing and the game goes on.");
    }

    /// <summary>
    /// Gives the rest of the note's first "dialog " line, which is "none" when no dialog is open; a
    /// note without such a line makes First throw.
    /// </summary>
    private static string DialogOf(string infoFile) =>
        File.ReadAllLines(infoFile).First(l => l.StartsWith("dialog ", StringComparison.Ordinal))["dialog ".Length..];
}
