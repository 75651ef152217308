/*
 * Checks the bag's upgrade dialog: its prices and rows, when Yes is on, and what Yes and No leave
 * behind. A test puts or wears an item, selects it, taps Upgrade and answers, then reads the item,
 * the hero and the labels; OpenDialogFor does the selecting and opening for items in the bag.
 * While the dialog is open the bag refuses taps, and either answer must give them back. Whether
 * Yes is on is settled at opening, but the payment is judged when it is tapped, so some tests
 * change the hero's money in between.
 */
using Orvanthe.Wendmoor.Assets.Engine;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.Widgets;
using static Wendmoor.Tests.Screens.Bag.BagScreen;

namespace Wendmoor.Tests.Screens.Bag;

[Collection("Game")]
public sealed class UpgradeDialogTests : IDisposable
{
    private static readonly Color Green = new(0, 1, 0, 1);

    private readonly BagScreen _screen = BagScreen.Open();

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// The item must lie in the bag, since IndexOf gives -1 for any other. A worn item is opened
    /// through its equipment button instead.
    /// </summary>
    private static void OpenDialogFor(BaseItem item)
    {
        Assert.True(TapSlot(Hero.BagItems.IndexOf(item)));
        Assert.True(Tap(BagNames.UpgradeBagButton));
        Assert.True(BagDialogWindowBehaviour.IsShown);
    }

    /// <summary>
    /// Takes the place of the Row from the static import within this class: it reads the dialog's
    /// rows, and has no colours.
    /// </summary>
    private static (string Name, string Value, string Bonus) Row(int row) =>
        (Text("UpgradeName" + row), Text("UpgradeValue" + row), Text("UpgradeBonus" + row));

    /// <summary>
    /// Of the levels listed, 5 costs gold only and 6 also costs a diamond. Being short by a single
    /// gold piece or a single diamond is enough to turn Yes off.
    /// </summary>
    [Theory]
    [InlineData(0, 250, 0, 250, 0, true)] // exactly the price
    [InlineData(0, 249, 0, 250, 0, false)]
    [InlineData(6, 9250, 1, 9250, 1, true)] // gold and diamonds exactly
    [InlineData(6, 50000, 0, 9250, 1, false)] // one diamond short
    [InlineData(5, 6500, 0, 6500, 0, true)]
    public void YesIsOnExactlyWhenTheHeroCanPay(int level, int gold, int diamonds, int goldCost, int diamondCost, bool yes)
    {
        var sword = Put(Item(ItemTypeEnum.Weapon, damage: 10, level: level));
        Hero.Gold = gold;
        Hero.Diamonds = diamonds;

        OpenDialogFor(sword);

        Assert.Equal(yes, Clickable(BagNames.YesUpgradeBagButton));
        // No stays on whatever the hero owns, so the dialog can always be left.
        Assert.True(Clickable(BagNames.NoUpgradeBagButton));
        Assert.Equal($"{goldCost} ({gold})", Text(BagNames.UpgradeGoldValue));
        Assert.Equal($"{diamondCost} ({diamonds})", Text(BagNames.UpgradeDiamondValue));
        Assert.Equal(sword.UpgradeName, Text(BagNames.UpgradeItemText));
        // The name shows the level after the upgrade: a sword of level 6 reads "+7".
        Assert.Equal($"{sword.DisplayName} -> +{level + 1}", Text(BagNames.UpgradeItemText));
    }

    [Fact]
    public void RowsListEachStatWithTheGainOfOneUpgradeInGreen()
    {
        var wristguard = Put(Item(ItemTypeEnum.Wristguard, damage: 12, defense: 3, hp: 7));
        // 6 percent of 12, 3 and 7 is 0.72, 0.18 and 0.42. With the flat 2 added, each lies
        // between 2 and 3 and is shown as 3, so a fraction counts as a whole point.
        wristguard.BaseQualityProgressionPercent = 0.06f;
        wristguard.BaseProgressionValue = 2;

        OpenDialogFor(wristguard);

        Assert.Equal(("Dmg", "12", "+ 3"), Row(0));
        Assert.Equal(("Def", "3", "+ 3"), Row(1));
        Assert.Equal(("HP", "7", "+ 3"), Row(2));
        Assert.Equal(Green, Label("UpgradeValue0").Color);
        Assert.Equal(Green, Label("UpgradeBonus0").Color);
    }

    [Fact]
    public void AnItemWithoutStatsShowsNoRowsAndYesStillRaisesItsLevel()
    {
        var plain = Put(Item(ItemTypeEnum.Boots));
        Hero.Gold = 300;

        OpenDialogFor(plain);
        Assert.Equal((string.Empty, string.Empty, string.Empty), Row(0));
        Assert.True(Tap(BagNames.YesUpgradeBagButton));

        // Level and price do not depend on stats: 300 - 250 leaves 50.
        Assert.Equal(1, plain.Level);
        Assert.Equal(50, Hero.Gold);
    }

    [Fact]
    public void WhileTheDialogIsOpenTheBagRefusesTaps()
    {
        var sword = Put(Item(ItemTypeEnum.Weapon, damage: 10));
        OpenDialogFor(sword);

        Assert.False(BagWindowBehaviour.BagCanvasGroup!.Interactable);
        // A refused tap returns false, unlike an accepted one that finds nothing to do.
        Assert.False(TapSlot(0));
        Assert.False(Tap(BagNames.SellBagButton));
        // Selecting the sword put its price on this label; opening the dialog took it off again.
        Assert.Equal("Sell", Text(BagNames.SellBagText));
    }

    [Fact]
    public void YesPaysUpgradesRecomputesTheHeroAndResetsTheBagPanel()
    {
        var sword = Wear(Item(ItemTypeEnum.Weapon, damage: 10));
        // With the percentage at 0 the gain is just the flat 2, so the damage goes from 10 to 12.
        sword.BaseQualityProgressionPercent = 0;
        sword.BaseProgressionValue = 2;
        // Read with the sword already worn, so the hero's figure must rise by the gain alone.
        var damage = Hero.Damage;
        Hero.Gold = 1000;
        Assert.True(Tap(BagNames.EquipmentButton(ItemTypeEnum.Weapon)));
        Assert.True(Tap(BagNames.UpgradeBagButton));

        Assert.True(Tap(BagNames.YesUpgradeBagButton));

        Assert.False(BagDialogWindowBehaviour.IsShown);
        // The dialog is put away by moving its canvas out of the view, so its place is checked as
        // well as the flag.
        Assert.Equal(StaticObjects.BagDialogOffWindow, Object(BagNames.DialogWindowCanvas).WorldPosition);
        Assert.Equal((1, 12), (sword.Level, sword.Damage));
        Assert.Equal(damage + 2, Hero.Damage);
        Assert.Equal(750, Hero.Gold);
        // The price still shown is the 250 just paid, while the amount in brackets already follows
        // the hero's gold.
        Assert.Equal("250 (750)", Text(BagNames.UpgradeGoldValue));
        Assert.True(BagWindowBehaviour.BagCanvasGroup!.Interactable);
        Assert.False(Clickable(BagNames.UpgradeBagButton));
        Assert.Equal("Sell", Text(BagNames.SellBagText));
        Assert.Equal(string.Empty, Text(BagNames.BagItemText));
        // The panel is empty, yet the hero's selection of the sword remains.
        Assert.Same(sword, Hero.SelectedEquipmentItem);
    }

    [Fact]
    public void NoChangesNothingAndGivesTheBagBack()
    {
        var sword = Put(Item(ItemTypeEnum.Weapon, damage: 10));
        Hero.Gold = 1000;
        Hero.Diamonds = 4;
        OpenDialogFor(sword);

        Assert.True(Tap(BagNames.NoUpgradeBagButton));

        Assert.False(BagDialogWindowBehaviour.IsShown);
        Assert.Equal((0, 10, 1000, 4), (sword.Level, sword.Damage, Hero.Gold, Hero.Diamonds));
        Assert.True(BagWindowBehaviour.BagCanvasGroup!.Interactable);
        // No leaves Upgrade on, where Yes turns it off.
        Assert.True(Clickable(BagNames.UpgradeBagButton));
        Assert.True(TapSlot(0));
    }

    [Fact]
    public void YesNeverPaysIntoDebtNorFromBesideTheView()
    {
        var sword = Put(Item(ItemTypeEnum.Weapon, damage: 10));
        Hero.Gold = 300;
        OpenDialogFor(sword);
        // Opened with 300, the dialog has Yes on; now 100 no longer covers the 250. The tap below
        // is accepted and must buy nothing, and the dialog still has to free the bag.
        Hero.Gold = 100;

        Assert.True(Tap(BagNames.YesUpgradeBagButton));
        Assert.Equal((0, 100), (sword.Level, Hero.Gold));
        Assert.True(BagWindowBehaviour.BagCanvasGroup!.Interactable);

        // Closed with No, the dialog stands beside the view with Yes still on: a tap there buys nothing.
        Hero.Gold = 1000;
        Assert.True(TapSlot(0));
        OpenDialogFor(sword);
        Assert.True(Tap(BagNames.NoUpgradeBagButton));
        // Whether this tap is accepted is left open; only the level and the gold have to stay as
        // they were.
        Tap(BagNames.YesUpgradeBagButton);
        Assert.Equal((0, 1000), (sword.Level, Hero.Gold));
    }

    [Fact]
    public void CostLabelsFollowTheHerosMoneyButYesWaitsForTheNextOpening()
    {
        var sword = Put(Item(ItemTypeEnum.Weapon, damage: 10));
        Hero.Gold = 100;
        OpenDialogFor(sword);
        Assert.False(Clickable(BagNames.YesUpgradeBagButton));

        // The setters write the cost labels at once. 400 would cover the 250, but Yes was switched
        // off at opening with 100 and is worked out again only when the dialog is reopened.
        Hero.Gold = 400;
        Hero.Diamonds = 2;

        Assert.Equal("250 (400)", Text(BagNames.UpgradeGoldValue));
        Assert.Equal("0 (2)", Text(BagNames.UpgradeDiamondValue));
        Assert.False(Clickable(BagNames.YesUpgradeBagButton));

        Assert.True(Tap(BagNames.NoUpgradeBagButton));
        Assert.True(TapSlot(0));
        Assert.True(Tap(BagNames.UpgradeBagButton));
        Assert.True(Clickable(BagNames.YesUpgradeBagButton));
    }
}
