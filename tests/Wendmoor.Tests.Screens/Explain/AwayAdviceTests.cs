/*
 * Checks the advice lines of the window shown after an absence against the report of the replayed
 * time. AwayGame first writes a save of a given age and then starts, so the replay covers that
 * absence and leaves its result in OfflineReplay.Last. The tests pick a line out of the window's
 * label and compare its numbers with the hero or the report. PlayTally, which supplies the falls
 * per stage, is also tested alone without relying on a replay.
 */
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Explain;
using Orvanthe.Wendmoor.Assets.Offline;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;
using Wendmoor.Tests.Offline;

namespace Wendmoor.Tests.Explain;

/// <summary>
/// After an absence the "While you were away" window adds a line for each thing to act on: the points to
/// spend, the items a full bag turned away, the falls at one stage again and again, each with its key.
/// </summary>
[Collection("Game")]
public sealed class AwayAdviceTests : IDisposable
{
    private readonly AwayGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Read from the current scene on each use, so it can only be called after the game has
    /// started.
    /// </summary>
    private static string Advice => Scene.Current!.Find(WhileAwayWindow.AdviceText)!.GetComponent<Label>()!.Text;

    /// <summary>
    /// Exactly one line may contain the phrase; a missing or repeated piece of advice throws.
    /// </summary>
    private static string Line(string starting) => Advice.Split('\n').Single(l => l.Contains(starting, StringComparison.Ordinal));

    [Fact]
    public void TwoHoursAwayFromANewGameLeavePointsToSpendAndItemsLostEachWithItsKey()
    {
        // The save has to exist before Start, since the absence is replayed from it.
        _game.WriteSave(TimeSpan.FromHours(2));
        _game.Start();
        var hero = PlayerScript.Instance;
        var report = OfflineReplay.Last!;
        // Makes sure the replay produced all three reasons for advice. A failure here points to
        // the replay, not to the wording.
        Assert.True(hero.AvailableStatusPoints > 0 && hero.AvailableSkillPoints > 0 && report.Counters.ItemsLost > 0, "Two hours of play unattended level up and fill the bag.");

        var attribute = Line("attribute point");
        Assert.Equal(hero.AvailableStatusPoints, Said.Numbers(attribute)[0]);
        Assert.Contains("Hero (H)", attribute, StringComparison.Ordinal);
        var skill = Line("skill point");
        Assert.Equal(hero.AvailableSkillPoints, Said.Numbers(skill)[0]);
        Assert.Contains("Skills (K)", skill, StringComparison.Ordinal);
        var lost = Line("lost to a full bag");
        Assert.Equal(report.Counters.ItemsLost, Said.Numbers(lost)[0]);
        Assert.Contains("Bag (B)", lost, StringComparison.Ordinal);
    }

    [Fact]
    public void AHeroWhoFellAtOneStageAgainAndAgainIsToldWhatToDoAndWhereTheArrowIs()
    {
        // A new hero left in the second cave cannot beat its first monster.
        _game.WriteSave(TimeSpan.FromHours(1), save => { save.Cave = 2; save.MaxCave = 2; });
        _game.Start();
        var report = OfflineReplay.Last!;
        // Falls below this threshold bring no advice, so the line looked up next depends on it.
        Assert.True(report.Counters.Deaths >= AwayAdvice.DeathsWorthTelling);

        var fell = Line("fell");
        var n = Said.Numbers(fell);
        var most = report.Counters.MostDeaths()!.Value;
        // The line gives the number of falls, then the cave, then the stage.
        Assert.Equal((most.Deaths, 2, 1), ((long)n[0], (int)n[1], (int)n[2]));
        Assert.True(most.Deaths * 2 > report.Counters.Deaths, "Most of the falls are at the cave's first stage.");
        Assert.Contains("go back a cave with the left arrow", fell, StringComparison.Ordinal);
        // The advice names the left arrow, so the hero must be able to tap it at that moment.
        Assert.True(Scene.Current!.Find(MainScreenNames.StageLeftArrowButton)!.GetComponent<Button>()!.IsClickable);
    }

    [Fact]
    public void TheFallsAreCountedPerStageAndOnlyForTheStretchAsked()
    {
        var tally = new PlayTally();
        Assert.Null(tally.MostDeaths());
        tally.CountDeath(2, 3);
        tally.CountDeath(2, 3);
        // The copy has to keep its two falls while the tally goes on counting, or the difference
        // taken below would be empty.
        var before = tally.Copy();
        tally.CountDeath(2, 1);
        tally.CountDeath(2, 3);
        tally.CountDeath(2, 1);
        // Over the whole tally, stage 3 has three falls and stage 1 has two. Since the copy, stage
        // 3 has only one and stage 1 has two, so the answer changes with the stretch asked for.
        Assert.Equal((2, 3, 3L), tally.MostDeaths());
        Assert.Equal((2, 1, 2L), tally.Since(before).MostDeaths());
        Assert.Equal(5, tally.Deaths);

        // The last cave's stages run into millions.
        var far = new PlayTally();
        // A stage number this large must come back intact, together with its cave.
        far.CountDeath(10, 4_999_999);
        Assert.Equal((10, 4_999_999, 1L), far.MostDeaths());
    }
}
