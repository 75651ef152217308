/*
 * Drives the statistics window the way a player would: a seeded headless game runs for a while,
 * buttons are tapped, and the labels and chart line are read back from the scene. Label, Tap and
 * Shown find scene objects by the names StatisticsNames gives. Expected values come from the
 * game's own counters or from the play time, at one sample a minute.
 */
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Orvanthe.Wendmoor.Assets.Statistics;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Statistics;

[Collection("Game")]
public sealed class StatisticsWindowTests
{
    /// <summary>
    /// Maps the figure names on screen to their values, leaving out rows with an empty name. If two
    /// rows had the same name, the later one would win.
    /// </summary>
    private static Dictionary<string, string> Shown()
    {
        var figures = new Dictionary<string, string>();
        for (var row = 0; row < StatisticsWindowBuilderRows; row++)
        {
            var name = Label(StatisticsNames.FigureName(row));
            if (name.Length > 0)
            {
                figures[name] = Label(StatisticsNames.FigureValue(row));
            }
        }

        return figures;
    }

    private const int StatisticsWindowBuilderRows = StatisticsWindowBuilder.FigureRows;

    private static string Label(string name) => GameHost.Scene!.Find(name)!.GetComponent<Label>()!.Text;

    /// <summary>
    /// Fails the test if the click is not accepted, so a dead button shows up here and not in a
    /// later assertion.
    /// </summary>
    private static void Tap(string name) => Assert.True(GameHost.Scene!.Find(name)!.GetComponent<Button>()!.Click());

    [Fact]
    public void TheWindowShowsTheFiguresOfAScriptedGame()
    {
        using var game = HeadlessGame.Start(seed: 5);
        // The extra 0.01 s carries the clock just past the half-hour mark, where the 30th sample
        // falls due.
        game.Advance(1800.01);
        var hero = PlayerScript.Instance;
        // Counted before the sale, since the window's figure is compared with it afterwards.
        var sold = hero.BagItems.Count(i => i is not null);
        Assert.True(sold > 0, "the scripted half hour should have found items");
        // ToList takes a snapshot, so the loop does not depend on what selling does to the bag.
        foreach (var item in hero.BagItems.Where(i => i is not null).ToList())
        {
            hero.SelectedBagItem = item;
            hero.SellSelectedItem();
        }

        Tap(StatisticsNames.OpenButton);
        Assert.True(StatisticsWindowBehaviour.IsOpen);
        var figures = Shown();
        Assert.Equal("30 min", figures["Play time"]);
        Assert.Equal("30 min", figures["This session"]);
        Assert.Equal("0 min", figures["Replayed while away"]);
        Assert.Equal(BattleEngine.Kills.ToString("N0"), figures["Monsters killed"]);
        Assert.Equal(BattleEngine.Deaths.ToString("N0"), figures["Deaths"]);
        Assert.Equal(sold.ToString("N0"), figures["Items sold"]);
        // Two characters cover a one-digit cave number and its dash.
        Assert.Equal($"{StageEngine.MaxCave}-", figures["Furthest cave and stage"][..2]);
        Assert.StartsWith("level ", Label(StatisticsNames.ChartNow(0)), StringComparison.Ordinal);

        var line = GameHost.Scene!.Find(StatisticsNames.ChartLine(0))!.GetComponent<Polyline>()!;
        Assert.Equal(30, line.Points.Count);
        Assert.All(line.Points, p => Assert.InRange(p.Y, 0, 1));

        Tap(StatisticsNames.CloseButton);
        Assert.False(StatisticsWindowBehaviour.IsOpen);
    }

    [Fact]
    public void AnOpenWindowShowsEachNewSampleAsItIsTaken()
    {
        using var game = HeadlessGame.Start(seed: 5);
        game.Advance(600.01);
        Tap(StatisticsNames.OpenButton);
        // Fetched once and read again after the next minute, so the open window has to update this
        // same line without another tap.
        var line = GameHost.Scene!.Find(StatisticsNames.ChartLine(0))!.GetComponent<Polyline>()!;
        Assert.Equal(("10 min", 10), (Shown()["Play time"], line.Points.Count));

        game.Advance(60);

        Assert.Equal(("11 min", 11), (Shown()["Play time"], line.Points.Count));
    }

    [Fact]
    public void TheWholeGameAndTheLastDayShowTheirOwnSamples()
    {
        using var game = HeadlessGame.Start(seed: 6);
        game.Advance(26 * 3600 + 0.01);
        Tap(StatisticsNames.OpenButton);
        var line = GameHost.Scene!.Find(StatisticsNames.ChartLine(0))!.GetComponent<Polyline>()!;
        // A day holds 24 * 60 = 1440 samples, or 1441 when both ends of the span count. The 26
        // hours played are more than that, so the cut is visible.
        Assert.InRange(line.Points.Count, 1440, 1441);
        Tap(StatisticsNames.WholeGameButton);
        Assert.True(StatisticsWindowBehaviour.ShowsWholeGame);
        Assert.Equal(PlayHistory.Samples.Count, line.Points.Count);
        // X runs from 0 to 1 across the chart, so the whole game must fill its width.
        Assert.Equal(0, line.Points[0].X, 2);
        Assert.Equal(1, line.Points[^1].X, 2);
    }
}
