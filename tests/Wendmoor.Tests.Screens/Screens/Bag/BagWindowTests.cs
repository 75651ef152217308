/*
 * Checks the bag window through its widgets: which buttons are on, and what the item panel, the
 * hero's figures, the slot pictures and the counter show after a tap. A test arranges the hero
 * with Put and Wear, acts through TapSlot and Tap, and reads back with Text, Row and Buttons. The
 * result of a tap is asserted, because a refused tap would leave the later checks looking at an
 * untouched screen. Hero, window and camera are static state, so each test instance opens its own
 * BagScreen and disposes of it, and the "Game" collection keeps classes sharing that state from
 * running in parallel.
 */
using Orvanthe.Wendmoor.Assets.Effects;
using Orvanthe.Wendmoor.Assets.Explain;
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.Widgets;
using static Wendmoor.Tests.Screens.Bag.BagScreen;
using Hud = Wendmoor.Tests.Screens.Hud;

namespace Wendmoor.Tests.Screens.Bag;

[Collection("Game")]
public sealed class BagWindowTests : IDisposable
{
    /// <summary>
    /// White is the colour of cleared cells and of an empty difference; green marks an item's stats
    /// and gains, red marks losses.
    /// </summary>
    private static readonly Color White = new(1, 1, 1, 1);
    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Green = new(0, 1, 0, 1);

    /// <summary>The hero's setters that write each figure of the bag.</summary>
    private static readonly Dictionary<string, Action<int>> HeroFigures = new()
    {
        [BagNames.BagPlayerHPText] = v => Hero.HP = v,
        [BagNames.BagPlayerMPText] = v => Hero.MP = v,
        [BagNames.BagPlayerDmgText] = v => Hero.Damage = v,
        [BagNames.BagPlayerDefText] = v => Hero.Defense = v,
        [BagNames.BagPlayerLuckText] = v => Hero.Luck = v,
        [BagNames.BagMoneyValue] = v => Hero.Gold = v,
        [BagNames.BagDiamondsValue] = v => Hero.Diamonds = v,
    };

    private readonly BagScreen _screen = BagScreen.Open();

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// The three states are compared as one tuple, so a test on one button also notices another
    /// that was left on or off.
    /// </summary>
    private static (bool Sell, bool Upgrade, bool Equip) Buttons() =>
        (Clickable(BagNames.SellBagButton), Clickable(BagNames.UpgradeBagButton), Clickable(BagNames.EquipBagButton));

    [Fact]
    public void StartUpLeavesTheThreeButtonsOffAndThePanelEmpty()
    {
        Assert.Equal((false, false, false), Buttons());
        Assert.Equal(string.Empty, Text(BagNames.BagItemText));
        // Row gives the name, the value, the difference and two colours, the last being that of
        // the difference. A cleared row has three empty texts, both colours white.
        Assert.Equal((string.Empty, string.Empty, string.Empty, White, White), Row(0));
        Assert.Equal("0 / 20", Text(BagNames.BagSlotsValue));
        Assert.Equal(20, BagWindowBehaviour.BagSlotCount);
    }

    [Fact]
    public void StartUpShowsTheHerosFiguresThatWereSetBeforeTheWindowWasBound()
    {
        // These figures were set before the labels were bound, so no setter call is left to write
        // them: binding itself has to copy the current values.
        Assert.Equal(
            (Hero.HP.ToString(), Hero.MP.ToString(), Hero.Damage.ToString(), Hero.Defense.ToString(), Hero.Luck.ToString()),
            (Text(BagNames.BagPlayerHPText), Text(BagNames.BagPlayerMPText), Text(BagNames.BagPlayerDmgText), Text(BagNames.BagPlayerDefText), Text(BagNames.BagPlayerLuckText)));
        // Gold and diamonds read "0" here, while assigning 0 later gives an empty text. The
        // start-up text is therefore not what the setters write for zero.
        Assert.Equal(("0", "0"), (Text(BagNames.BagMoneyValue), Text(BagNames.BagDiamondsValue)));
    }

    /// <summary>
    /// Zero is the only special case: a negative figure keeps its minus sign and is not raised to
    /// 0, and 1999 has no group separator.
    /// </summary>
    [Theory]
    [InlineData(BagNames.BagPlayerHPText, 0, "")]
    [InlineData(BagNames.BagPlayerHPText, -42, "-42")]
    [InlineData(BagNames.BagPlayerHPText, 2500, "2500")]
    [InlineData(BagNames.BagPlayerMPText, 0, "")]
    [InlineData(BagNames.BagPlayerDmgText, 0, "")]
    [InlineData(BagNames.BagPlayerDefText, 0, "")]
    [InlineData(BagNames.BagPlayerLuckText, 7, "7")]
    [InlineData(BagNames.BagMoneyValue, 0, "")]
    [InlineData(BagNames.BagMoneyValue, 1999, "1999")]
    public void TheHerosFiguresShowTheirDecimalTextAnd0AsNoText(string label, int value, string shown)
    {
        // A first value that is not 0, so the label is written twice.
        var set = HeroFigures[label];
        set(value + 1);
        set(value);
        Assert.Equal(shown, Text(label));
    }

    [Fact]
    public void SlotsAreNumberedTopRowFirstLeftToRight()
    {
        var places = Enumerable.Range(0, BagWindowBehaviour.BagSlotCount)
            .Select(i => BagWindowBehaviour.GetBagSlotButton(i)!.GameObject.WorldPosition)
            .ToList();
        for (var i = 1; i < places.Count; i++)
        {
            var (before, after) = (places[i - 1], places[i]);
            // World Y grows upwards, so an earlier slot has the greater Y, or the same Y and the
            // smaller X. Y is compared exactly, so the buttons of one row must share the very same
            // value.
            Assert.True(before.Y > after.Y || (before.Y == after.Y && before.X < after.X), $"slot {i - 1} at {before}, slot {i} at {after}");
        }

        // Each slot's button selects the bag entry of the same number.
        var sword = Item(ItemTypeEnum.Weapon, damage: 4);
        // Entry 7 is filled while the lower ones are empty, so a button that selected the first
        // item found, and not its own number, would fail.
        Hero.BagItems[7] = sword;
        Assert.True(TapSlot(7));
        Assert.Same(sword, Hero.SelectedBagItem);
    }

    [Fact]
    public void CounterAndPicturesFollowTheBag()
    {
        Put(Item(ItemTypeEnum.Head, hp: 3));
        Put(Item(ItemTypeEnum.Head, hp: 3));
        var third = Put(Item(ItemTypeEnum.Boots, defense: 2));
        Assert.Equal("3 / 20", Text(BagNames.BagSlotsValue));
        Assert.Equal("MetalBoots", BagWindowBehaviour.BagInventoryImageSlots[2].Sprite!.Name);

        // Selling slot 1 frees its picture; the next item fills that slot, the first free one.
        Assert.True(TapSlot(1));
        Assert.True(Tap(BagNames.SellBagButton));
        Assert.Equal(ResourceGeneratorEngine.BlackSquareSpriteName, BagWindowBehaviour.BagInventoryImageSlots[1].Sprite!.Name);
        Assert.Equal("2 / 20", Text(BagNames.BagSlotsValue));
        var sword = Put(Item(ItemTypeEnum.Weapon, damage: 5));
        Assert.Same(sword, Hero.BagItems[1]);
        Assert.Equal("MetalSword", BagWindowBehaviour.BagInventoryImageSlots[1].Sprite!.Name);
        // A sale leaves a gap and moves nothing up: the boots keep entry 2 throughout.
        Assert.Same(third, Hero.BagItems[2]);
    }

    [Fact]
    public void ABetterBagItemShowsGreenGainsAndAWorseOneRedLosses()
    {
        Wear(Item(ItemTypeEnum.Wristguard, damage: 5, defense: 8, hp: 10));
        var better = Put(Item(ItemTypeEnum.Wristguard, damage: 8, defense: 6, hp: 10));

        Assert.True(TapSlot(Hero.BagItems.IndexOf(better)));

        Assert.Equal(better.DisplayName, Text(BagNames.BagItemText));
        // A difference is the tapped item minus the worn one: damage 8 - 5 gives "+ 3" and defense
        // 6 - 8 gives "-2", while equal HP gives no text in white. A gain has a space after its
        // sign and a loss has none.
        Assert.Equal(("Dmg", "8", "+ 3", Green, Green), Row(0));
        Assert.Equal(("Def", "6", "-2", Green, Red), Row(1));
        Assert.Equal(("HP", "10", string.Empty, Green, White), Row(2));
    }

    [Fact]
    public void WithNothingOfItsKindWornTheDifferencesAreEmptyAndUnusedRowsCleared()
    {
        var boots = Put(Item(ItemTypeEnum.Boots, defense: 4));

        Assert.True(TapSlot(Hero.BagItems.IndexOf(boots)));

        // Rows are packed from the top: defense is the only stat here, so it takes row 0 and not
        // the row 1 it has when damage comes first. With nothing worn, the 4 is not shown as a
        // gain.
        Assert.Equal(("Def", "4", string.Empty, Green, White), Row(0));
        Assert.Equal((string.Empty, string.Empty, string.Empty, White, White), Row(1));
        Assert.Equal((string.Empty, string.Empty, string.Empty, White, White), Row(2));
    }

    [Fact]
    public void SelectingABagItemOffersEquipSellAndUpgrade()
    {
        var sword = Put(Item(ItemTypeEnum.Weapon, damage: 6));

        Assert.True(TapSlot(0));

        Assert.Equal((true, true, true), Buttons());
        Assert.Equal("Equip", Text(BagNames.EquipBagText));
        Assert.Equal($"Sell({sword.Gold}G)", Text(BagNames.SellBagText));
        // Fixes the price itself, as the line above would pass with whatever Gold the item
        // carries.
        Assert.Equal("Sell(25G)", Text(BagNames.SellBagText));
    }

    [Fact]
    public void SelectingAWornItemOffersUnequipAndUpgradeButShowsItsPrice()
    {
        var sword = Wear(Item(ItemTypeEnum.Weapon, damage: 6, level: 2));

        Assert.True(Tap(BagNames.EquipmentButton(ItemTypeEnum.Weapon)));

        Assert.Same(sword, Hero.SelectedEquipmentItem);
        // Only one of the two selections is set at a time; a worn item goes into the equipment
        // one.
        Assert.Null(Hero.SelectedBagItem);
        // A worn item cannot be sold from its slot, so Sell is off even though its label still
        // carries the price.
        Assert.Equal((false, true, true), Buttons());
        Assert.Equal("Unequip", Text(BagNames.EquipBagText));
        Assert.Equal($"Sell({sword.Gold}G)", Text(BagNames.SellBagText));
        Assert.Equal(("Dmg", "6", string.Empty, Green, White), Row(0));
    }

    [Fact]
    public void EmptySlotsChangeNothingOnScreenAndEquipThenDoesNothing()
    {
        var sword = Put(Item(ItemTypeEnum.Weapon, damage: 6));
        Assert.True(TapSlot(0));
        var title = Text(BagNames.BagItemText);

        Assert.True(TapSlot(5));
        Assert.True(Tap(BagNames.EquipmentButton(ItemTypeEnum.Head)));

        // Screen and selection part here: the taps on empty slots are accepted and clear the
        // hero's selection, but the panel still shows the sword with all its buttons on.
        Assert.Equal((true, true, true), Buttons());
        Assert.Equal(title, Text(BagNames.BagItemText));
        Assert.Equal("Equip", Text(BagNames.EquipBagText));
        Assert.Null(Hero.SelectedBagItem);

        Assert.True(Tap(BagNames.EquipBagButton));
        Assert.Same(sword, Hero.BagItems[0]);
        Assert.Null(Hero.Equipment.Weapon);
        // Equip found nothing selected and moved no item, yet it still turned Sell and Equip off.
        // Upgrade stays on.
        Assert.Equal((false, true, false), Buttons());
    }

    [Fact]
    public void EquippingSwapsTheWornItemBackIntoTheBagAndClearsThePanel()
    {
        var old = Wear(Item(ItemTypeEnum.Weapon, damage: 4));
        // Read while the old sword is worn, so the swap must add just 9 - 4 = 5.
        var damageWithOld = Hero.Damage;
        var better = Put(Item(ItemTypeEnum.Weapon, damage: 9));
        Assert.True(TapSlot(Hero.BagItems.IndexOf(better)));

        Assert.True(Tap(BagNames.EquipBagButton));

        Assert.Same(better, Hero.Equipment.Weapon);
        // The better sword lay in slot 0, and the old one takes the place it frees, so the count
        // stays at 1.
        Assert.Same(old, Hero.BagItems[0]);
        Assert.Equal(damageWithOld + 5, Hero.Damage);
        Assert.Equal("MetalSword", BagWindowBehaviour.BagWeaponImage!.Sprite!.Name);
        Assert.Equal((false, true, false), Buttons());
        // After the swap the label is back to the bare word, without a price.
        Assert.Equal("Sell", Text(BagNames.SellBagText));
        Assert.Equal(string.Empty, Text(BagNames.BagItemText));
        Assert.Equal((string.Empty, string.Empty, string.Empty, White, White), Row(0));
        Assert.Equal("1 / 20", Text(BagNames.BagSlotsValue));
    }

    [Fact]
    public void TheCounterAndTheFullMarkCountTheBagAfterAnItemLeavesIt()
    {
        while (Hero.GetBagCount() < Hero.MaxBagSlots)
        {
            Put(Item(ItemTypeEnum.Weapon, damage: 5));
        }

        Assert.Equal("20 / 20", Text(BagNames.BagSlotsValue));
        // No weapon is worn, so nothing comes back in exchange: the bag drops to 19 with a gap in
        // the middle, and both the counter and the full mark have to notice.
        Assert.True(TapSlot(4));
        Assert.True(Tap(BagNames.EquipBagButton));

        Assert.Equal("19 / 20", Text(BagNames.BagSlotsValue));
        Assert.False(Hud.Ui.Object(BadgesBuilder.BagBadge).ActiveInHierarchy);
    }

    [Fact]
    public void UnequippingPutsTheItemBackAndShowsTheEmptySlot()
    {
        var helmet = Wear(Item(ItemTypeEnum.Head, hp: 6));
        Assert.True(Tap(BagNames.EquipmentButton(ItemTypeEnum.Head)));

        Assert.True(Tap(BagNames.EquipBagButton));

        Assert.Null(Hero.Equipment.Head);
        Assert.Same(helmet, Hero.BagItems[0]);
        // An empty equipment slot shows the black square sprite, not a missing one, so the name is
        // what tells it apart.
        Assert.Equal(ResourceGeneratorEngine.BlackSquareSpriteName, BagWindowBehaviour.BagHeadImage!.Sprite!.Name);
        Assert.Equal("1 / 20", Text(BagNames.BagSlotsValue));
    }

    [Fact]
    public void UnequippingWithAFullBagChangesNothing()
    {
        var helmet = Wear(Item(ItemTypeEnum.Head, hp: 6));
        for (var i = 0; i < 20; i++)
        {
            Put(Item(ItemTypeEnum.Boots, defense: 1));
        }

        Assert.True(Tap(BagNames.EquipmentButton(ItemTypeEnum.Head)));
        // The tap is accepted, but with 20 pairs of boots there is no slot for the helmet. It has
        // to stay worn, or it would be lost.
        Assert.True(Tap(BagNames.EquipBagButton));

        Assert.Same(helmet, Hero.Equipment.Head);
        Assert.Equal("20 / 20", Text(BagNames.BagSlotsValue));
    }

    [Fact]
    public void SellingPaysTheItemKeepsThePanelAndLeavesUpgradeWithNothingToDo()
    {
        var sword = Put(Item(ItemTypeEnum.Weapon, damage: 6));
        // Read before the sale, so the test does not depend on what the hero starts with.
        var gold = Hero.Gold;
        Assert.True(TapSlot(0));

        Assert.True(Tap(BagNames.SellBagButton));

        Assert.Equal(gold + 25, Hero.Gold);
        Assert.Equal((gold + 25).ToString(System.Globalization.CultureInfo.CurrentCulture), Text(BagNames.BagMoneyValue));
        Assert.Null(Hero.BagItems[0]);
        Assert.Equal((false, true, false), Buttons());
        // Unlike equipping, a sale leaves the name and the price on the panel although the item is
        // gone from the bag.
        Assert.Equal(sword.DisplayName, Text(BagNames.BagItemText));
        Assert.Equal("Sell(25G)", Text(BagNames.SellBagText));

        // The sale cleared the selection: Upgrade opens no dialog.
        Assert.True(Tap(BagNames.UpgradeBagButton));
        Assert.False(BagDialogWindowBehaviour.IsShown);
        // Opening the dialog would have switched off the bag's taps, so this shows that it was not
        // opened even in part.
        Assert.True(BagWindowBehaviour.BagCanvasGroup!.Interactable);
    }

    [Fact]
    public void CloseReturnsTheCameraToTheMainScreen()
    {
        // The camera must stand at the bag beforehand; otherwise the last check could hold without
        // Close doing anything.
        Assert.Equal(ViewEngine.BagCameraVec, Camera.Current!.GameObject.WorldPosition);

        Assert.True(Tap(BagNames.CloseBagButton));

        Assert.Equal(ViewEngine.MainCameraVec, Camera.Current!.GameObject.WorldPosition);
    }
}
