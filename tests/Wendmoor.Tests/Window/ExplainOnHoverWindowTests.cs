/*
 * Checks hover explanations in a real window process, driven with xdotool. PointOf first works out
 * in a headless game where each row will appear on screen. The test then starts the window with
 * the same seed, opens the hero screen with the h key and moves the pointer to each point. The
 * process answers through files in its shots folder, and TooltipOf reads the title from them.
 */
using System.Globalization;
using System.Numerics;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.App.Window;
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
        // The camera is moved before the conversion, because the screen point depends on where it
        // stands.
        Scene.Current!.Find(MainScreenNames.MainCamera)!.WorldPosition = place;
        var rect = SceneWalk.WorldRect(Scene.Current.Find(name)!)!.Value;
        return WorldView.Of(Camera.Current, 1280, 720).ToScreen(rect.Min, rect.Max).Center;
    }

    /// <summary>
    /// Returns the rest of the first line that starts with "tooltip "; First throws if there is
    /// none.
    /// </summary>
    private static string TooltipOf(string infoFile) =>
        File.ReadAllLines(infoFile).First(l => l.StartsWith("tooltip ", StringComparison.Ordinal))["tooltip ".Length..];

    [WindowFact]
    public void ThePointerOnARowShowsWhatItMeans()
    {
        WindowEnvironment.Require();
        var rows = new (string Name, Vector3 Place, string Title)[]
        {
            (HeroWindowNames.AttributeRow("STR"), ViewEngine.HeroCameraVec, "Strength"),
            (Rows.RowOf(HeroWindowNames.HeroBonusGoldText), ViewEngine.HeroCameraVec, "Bonus Gold"),
            (Rows.RowOf(HeroWindowNames.HeroDodgeRateText), ViewEngine.HeroCameraVec, "Dodge Rate"),
        };
        // ToList runs the headless games now, before the window process starts, and not lazily
        // inside the loop.
        var points = rows.Select(r => PointOf(r.Name, r.Place)).ToList();

        using var run = WindowProcess.Start(["--shots", "{dir}", "--after", "3", "--seed", "1"]);
        run.WaitForFile("ready.png");
        var window = run.WindowId();
        // Parks the pointer in the corner, away from the rows, before the hero screen opens.
        WindowProcess.Xdotool("mousemove", "--window", window, "5", "5");
        WindowProcess.Xdotool("key", "--window", window, "h");
        run.WaitForFile("01-Hero.txt");
        for (var i = 0; i < rows.Length; i++)
        {
            WindowProcess.Xdotool("mousemove", "--window", window, ((int)points[i].X).ToString(CultureInfo.InvariantCulture), ((int)points[i].Y).ToString(CultureInfo.InvariantCulture));
            // The files are numbered from 01 in the order of the hovers, so the first row waits
            // for hover-01.txt; an extra explanation on the way would shift the numbers.
            var info = run.WaitForFile(string.Create(CultureInfo.InvariantCulture, $"hover-{i + 1:00}.txt"));
            Assert.Equal(rows[i].Title, TooltipOf(info));
        }
    }
}
