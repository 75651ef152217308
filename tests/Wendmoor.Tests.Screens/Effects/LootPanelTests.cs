/*
 * Runs a headless game to check the loot panel that pops up on a kill: its visibility, icon
 * colours and amount texts. The panel is read through the static members of
 * ItemLootAnimationEvent, so a game has to be started before anything is asserted. PlayUntilKill
 * drives turns until the kill counter moves and swaps in chosen drop rates, which turns random
 * loot into a fixed outcome. AssertHidden describes the resting state and is used both before a
 * kill and after the pop-up has ended.
 */
using Orvanthe.Wendmoor.Assets.Effects;
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;
using Wendmoor.Engine.Widgets;

namespace Wendmoor.Tests.Effects;

[Collection("Game")]
public sealed class LootPanelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case plays its own fresh game.
    /// </summary>
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ThePanelStartsHiddenWithOnlyTheGoldIconLit()
    {
        AssertHidden();
        Assert.Equal(Color.White, ItemLootAnimationEvent.GoldLootImage!.Color);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AKillPopsThePanelUpWithTheChestAndDiamondWhenEarned(bool items, bool diamond)
    {
        // A higher extra rate makes items rarer, so -100 brings a chest and 100 prevents it. The
        // diamond rate is a probability, where 1 is certain and 0 impossible.
        PlayUntilKill(extraDropRate: items ? -100 : 100, diamondDropRate: diamond ? 1 : 0);

        Assert.Equal(1f, ItemLootAnimationEvent.LootCanvasGroup!.Alpha, 3);
        Assert.True(ItemLootAnimationEvent.LootCanvasAnimator!.Enabled);
        Assert.Equal(Color.White, ItemLootAnimationEvent.GoldLootImage!.Color);
        Assert.Equal(items ? Color.White : Color.Clear, ItemLootAnimationEvent.ChestLootImage!.Color);
        Assert.Equal(diamond ? Color.White : Color.Clear, ItemLootAnimationEvent.DiamondLootImage!.Color);

        // Beside the icons, the amounts they stand for.
        Assert.Equal("+" + EnemyScript.Instance.Gold.ToString(System.Globalization.CultureInfo.CurrentCulture), ItemLootAnimationEvent.GoldLootAmount!.Text);
        // The number of items is left to chance, so the pattern accepts a positive count such as
        // +2 but rejects +0.
        Assert.Matches(items ? "^\\+[1-9][0-9]*$" : "^$", ItemLootAnimationEvent.ChestLootAmount!.Text);
        Assert.Equal(diamond ? "+1" : string.Empty, ItemLootAnimationEvent.DiamondLootAmount!.Text);

        // The pop-up ends before the next monster shows, and hides the panel again.
        _game.Advance(1.9);
        AssertHidden();
        Assert.True(BattleEngine.BattleIsOver);
    }

    /// <summary>
    /// The gold icon and its amount are left out because gold stays lit even while the panel is
    /// hidden.
    /// </summary>
    private static void AssertHidden()
    {
        Assert.Equal(0f, ItemLootAnimationEvent.LootCanvasGroup!.Alpha);
        Assert.False(ItemLootAnimationEvent.LootCanvasAnimator!.Enabled);
        Assert.Equal(Color.Clear, ItemLootAnimationEvent.ChestLootImage!.Color);
        Assert.Equal(Color.Clear, ItemLootAnimationEvent.DiamondLootImage!.Color);
        Assert.Equal(string.Empty, ItemLootAnimationEvent.ChestLootAmount!.Text);
        Assert.Equal(string.Empty, ItemLootAnimationEvent.DiamondLootAmount!.Text);
    }

    [Theory]
    [InlineData(359, 0, 0, "+359", "", "")]
    [InlineData(12_345, 2, 1, "+12.3K", "+2", "+1")]
    public void LargeAmountsUseTheShortForm(int gold, int items, int diamonds, string goldText, string chestText, string diamondText)
    {
        // The short form contains a decimal separator, so the culture is pinned to get 12.3K and
        // not 12,3K.
        using var culture = new Wendmoor.Tests.Boosters.CultureScope("en-US");
        // A count of zero must give an empty text, not +0, as the first row shows for items and
        // diamonds.
        ItemLootAnimationEvent.ShowAmounts(gold, items, diamonds);
        Assert.Equal(
            (goldText, chestText, diamondText),
            (ItemLootAnimationEvent.GoldLootAmount!.Text, ItemLootAnimationEvent.ChestLootAmount!.Text, ItemLootAnimationEvent.DiamondLootAmount!.Text));
    }

    /// <summary>Plays until a kill is collected, with the monster's drop rates replaced for this one fight.</summary>
    private void PlayUntilKill(float extraDropRate, float diamondDropRate)
    {
        // The counter is compared with its starting value, so the loop ends on the first turn that
        // collects a kill.
        var kills = BattleEngine.Kills;
        MonsterMetadata? replaced = null;
        while (BattleEngine.Kills == kills)
        {
            _game.NextTurn();
            var enemy = EnemyScript.Instance;
            // Rates can only be replaced while a monster is being fought. Comparing with the last
            // copy avoids a new copy each turn, yet still catches a monster that arrives with
            // other metadata.
            if (!BattleEngine.BattleIsOver && enemy.MonsterMetadata is { } metadata && metadata != replaced)
            {
                // A copy, so the catalogue entry keeps its rates.
                replaced = new MonsterMetadata
                {
                    Monster = metadata.Monster,
                    MonsterModifier = metadata.MonsterModifier,
                    MonsterType = metadata.MonsterType,
                    GoldDropRate = metadata.GoldDropRate,
                    ExpDropRate = metadata.ExpDropRate,
                    Difficulty = metadata.Difficulty,
                    ExtraDropRate = extraDropRate,
                    DiamondDropRate = diamondDropRate,
                };
                enemy.MonsterMetadata = replaced;
            }
        }
    }
}
