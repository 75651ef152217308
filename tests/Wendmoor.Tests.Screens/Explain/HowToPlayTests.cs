/*
 * Opens the keys overlay and checks that its "How to play" page repeats the sentences and figures
 * that the explanations and rules supply, and that the text fits its box. Expected sentences are
 * fetched from the explanation classes, so rewording one there keeps the test valid as long as the
 * page uses the same source.
 */
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Explain;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.Widgets;
using Ui = Wendmoor.Tests.Screens.Hud.Ui;

namespace Wendmoor.Tests.Explain;

/// <summary>The "How to play" page beside the keys: the loop in a few lines, in the tooltips' own sentences, and fitting its page.</summary>
[Collection("Game")]
public sealed class HowToPlayTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ThePageTellsTheLoopWithTheTooltipsSentencesAndTheRulesFigures()
    {
        KeysOverlay.Show();
        Assert.True(Ui.Object(KeysOverlay.HowToPlayText).ActiveInHierarchy);
        Assert.Equal(HowToPlay.Title, Ui.Text(KeysOverlay.HowToPlayTitle));
        var page = Ui.Text(KeysOverlay.HowToPlayText);
        Assert.Equal(["Fight", "Loot", "Points", "Skills", "Caves", "More"], HowToPlay.Lines().Select(l => l.Topic));
        foreach (var sentence in new[] { HeroExplanations.BlowLine(), ProgressExplanations.LevelGives(), SkillExplanations.TwoTaps, BattleExplanations.StageRule })
        {
            Assert.Contains(sentence, page, StringComparison.Ordinal);
        }

        Assert.Contains(Words(BattleEngine.BattleSpeed) + " s", page, StringComparison.Ordinal);
        Assert.Contains(PlayerScript.Instance.MaxBagSlots + " slots", page, StringComparison.Ordinal);

        var label = Ui.Label(KeysOverlay.HowToPlayText);
        var box = label.GameObject.GetComponent<RectTransform>()!.Size;
        // Measures the text wrapped at the label's own width and compares the height with the box,
        // so a longer sentence from any explanation can make this fail without the page's layout
        // having changed.
        var needed = TextMeasure.Measure(page, label.FontSize, false, box.X).Y;
        Assert.True(needed <= box.Y, $"The page needs {needed} of {box.Y}.");
    }

    /// <summary>
    /// Drops trailing zeros and uses a point whatever the machine's culture: 2.5 gives "2.5" and 2
    /// gives "2".
    /// </summary>
    private static string Words(float value) => value.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
}
