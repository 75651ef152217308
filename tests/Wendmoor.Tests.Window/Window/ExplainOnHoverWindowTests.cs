/*
 * Compares the tooltips the program reports in its hover files with the titles expected at places
 * on the battle and hero screens. The places are worked out first in headless games with the seed
 * the window also gets; then xdotool moves the pointer to each in turn. The hover files are
 * numbered through the whole run, so the checks share one counter and must follow the order of the
 * pointer's moves.
 */
using System.Globalization;
using System.Numerics;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.App.Window.Rendering;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Window;

/// <summary>In the window, the pointer resting on a row or a label brings up its explanation.</summary>
[Collection("Game")]
public sealed class ExplainOnHoverWindowTests
{
    /// <summary>Where an object shows in a 1280 × 720 window while the camera stands at <paramref name="place"/>.</summary>
    private static Vector2 PointOf(string name, Vector3 place)
    {
        using var game = HeadlessGame.Start(seed: 1);
        // The camera is placed by hand instead of opening a screen, and this must come before
        // WorldView.Of reads it.
        Scene.Current!.Find(MainScreenNames.MainCamera)!.WorldPosition = place;
        var rect = SceneWalk.WorldRect(Scene.Current.Find(name)!)!.Value;
        return WorldView.Of(Camera.Current, 1280, 720).ToScreen(rect.Min, rect.Max).Center;
    }

    /// <summary>
    /// Gives "Stage 1-1" for the line "tooltip Stage 1-1", and throws if the file has no such line.
    /// </summary>
    private static string TooltipOf(string infoFile) =>
        File.ReadAllLines(infoFile).First(l => l.StartsWith("tooltip ", StringComparison.Ordinal))["tooltip ".Length..];

    [WindowFact]
    public void ThePointerOnALabelARowOrADimArrowShowsWhatItMeans()
    {
        WindowEnvironment.Require();
        var battle = new (string Name, string Title)[]
        {
            (MainScreenNames.StageValue, "Stage 1-1"),
            (MainScreenNames.StageRightArrowButton, "Cave forward"),
            (MainScreenNames.PlayerLevelBadge, "Level 1"),
        };
        var hero = new (string Name, string Title)[]
        {
            (HeroWindowNames.AttributeRow("STR"), "Strength"),
            (Rows.RowOf(HeroWindowNames.HeroBonusGoldText), "Bonus Gold"),
            (Rows.RowOf(HeroWindowNames.HeroDodgeRateText), "Dodge Rate"),
        };
        var battlePoints = battle.Select(r => PointOf(r.Name, ViewEngine.MainCameraVec)).ToList();
        var heroPoints = hero.Select(r => PointOf(r.Name, ViewEngine.HeroCameraVec)).ToList();

        using var run = WindowProcess.Start(["--shots", "{dir}", "--after", "3", "--seed", "1"]);
        run.WaitForFile("ready.png");
        var window = run.WindowId();
        // Goes up by one for each file read and is not reset between the screens: if the battle
        // labels used hover-01 to hover-03, the first hero row looks for hover-04.
        var hovers = 0;
        void Expect(Vector2 at, string title)
        {
            // Each tooltip the pointer brings up gets its own shot; the one after this move is the one looked for.
            WindowProcess.Xdotool("mousemove", "--window", window, ((int)at.X).ToString(CultureInfo.InvariantCulture), ((int)at.Y).ToString(CultureInfo.InvariantCulture));
            var seen = new List<string>();
            while (true)
            {
                var info = run.WaitForFile(string.Create(CultureInfo.InvariantCulture, $"hover-{++hovers:00}.txt"));
                seen.Add(TooltipOf(info));
                if (seen[^1] == title)
                {
                    return;
                }

                // Up to four other tooltips may come before the wanted one; a fifth wrong one
                // fails the test and lists them all.
                Assert.True(seen.Count < 5, $"The pointer at {at} brought up {string.Join(", ", seen)}, not {title}.");
            }
        }

        for (var i = 0; i < battle.Length; i++)
        {
            Expect(battlePoints[i], battle[i].Title);
        }

        // Takes the pointer off the last battle label before the screen changes under it.
        WindowProcess.Xdotool("mousemove", "--window", window, "1", "1");
        WindowProcess.Xdotool("key", "--window", window, "h");
        // The hero points hold only with the camera at the hero screen, so its shot is awaited
        // before the pointer moves again.
        run.WaitForFile("01-Hero.txt");
        for (var i = 0; i < hero.Length; i++)
        {
            Expect(heroPoints[i], hero[i].Title);
        }
    }
}
