/*
 * Drives the battle log through a headless game: messages go in through ChatBehaviour, and the
 * tests read back the label text, the panel size and the positions in the scene. Numbered damage
 * messages make it visible which ones were kept or hidden. The last test learns a skill and checks
 * that log and skill bar move together. Each test gets a fresh game, which Dispose ends.
 */
using System.Numerics;
using Orvanthe.Wendmoor.Assets.Boosters;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Screens.Hud;

/// <summary>The battle log on the main screen: eight kept lines, the fold button, and its place beside the skill bar.</summary>
[Collection("Game")]
public sealed class BattleLogTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    private static void Send(int from, int to)
    {
        for (var i = from; i <= to; i++)
        {
            ChatBehaviour.AddText(ChatBehaviour.ReceivedDamage, i);
        }
    }

    /// <summary>
    /// Both ends are included, and Enumerable.Range takes a count, hence the + 1: from 2 to 9 gives
    /// eight lines.
    /// </summary>
    private static string Lines(int from, int to) =>
        string.Concat(Enumerable.Range(from, to - from + 1).Select(i => $"You received {i} damage.\n"));

    private static RectTransform Chat => Ui.Object(MainScreenNames.ChatCanvas).GetComponent<RectTransform>()!;

    [Fact]
    public void TheNinthMessagePushesOutTheFirst()
    {
        Send(1, 8);
        Assert.Equal(Lines(1, 8), Ui.Text(MainScreenNames.ChatMessage));

        Send(9, 9);
        Assert.Equal(Lines(2, 9), Ui.Text(MainScreenNames.ChatMessage));
    }

    [Theory]
    [InlineData(6, "")]
    [InlineData(7, "You received 7 damage.\n")]
    [InlineData(8, "You received 7 damage.\nYou received 8 damage.\n")]
    public void FoldedTheLogShowsWhatComesAfterTheSixthKeptMessage(int sent, string shown)
    {
        // Folding hides the first six kept messages, so 6 sent leaves nothing and 8 sent leaves
        // the last two.
        Send(1, sent);
        Ui.Tap(MainScreenNames.MinimizeChatButton);
        Assert.Equal(shown, Ui.Text(MainScreenNames.ChatMessage));
    }

    [Fact]
    public void FoldingFlipsTheArrowShrinksThePanelAndUnfoldingBringsEveryMessageBack()
    {
        // Ten messages leave 3 to 10 kept; skipping six of them shows 9 and 10.
        Send(1, 10);
        Ui.Tap(MainScreenNames.MinimizeChatButton);
        Assert.Equal(Lines(9, 10), Ui.Text(MainScreenNames.ChatMessage));
        Assert.Equal(new Vector3(1, -1, 1), Ui.Object(MainScreenNames.MinimizeChatButton).LocalScale);
        Assert.Equal(50f, Chat.Size.Y);

        // A message that arrives while folded still pushes out the oldest: 4 to 11 are now kept,
        // so 10 and 11 show, and unfolding brings back all eight.
        Send(11, 11);
        Assert.Equal(Lines(10, 11), Ui.Text(MainScreenNames.ChatMessage));

        Ui.Tap(MainScreenNames.MinimizeChatButton);
        Assert.Equal(Lines(4, 11), Ui.Text(MainScreenNames.ChatMessage));
        Assert.Equal(Vector3.One, Ui.Object(MainScreenNames.MinimizeChatButton).LocalScale);
        Assert.Equal(225f, Chat.Size.Y);
    }

    [Fact]
    public void WithoutAnActivatableSkillTheLogIsLoweredAndTheFirstOneLearnedRaisesItWithTheBar()
    {
        var bar = Ui.Object(MainScreenNames.SkillCanvas).GetComponent<RectTransform>()!;
        Assert.Equal(0f, Chat.AnchoredPosition.Y);
        Assert.Equal(-210f, bar.AnchoredPosition.Y);

        SkillLearning.AddSkillToHero(SkillMetadataGenerator.Metadata.Single(s => s.Name == "Regeneration"));

        Assert.Equal(60f, Chat.AnchoredPosition.Y);
        Assert.Equal(-10f, bar.AnchoredPosition.Y);
        // The learned skill's button takes the place at height 30, while the button of a skill not
        // learned must stand elsewhere.
        Assert.Equal(30f, Ui.Object("RegenerationSkillButton").LocalPosition.Y);
        Assert.NotEqual(30f, Ui.Object("CallToArmsSkillButton").LocalPosition.Y);
    }
}
