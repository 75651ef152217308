/*
 * Checks the frames round the bag's slots by using the bag as a player does: items arrive through
 * Put or Wear, taps go through the buttons, and the panels' borders are read back. A rarity frame
 * follows where its item lies, while the one selection frame moves to the selected slot and is
 * inactive when nothing is selected. xUnit builds a new instance for each test, so the field opens
 * a fresh BagScreen and Dispose closes it; the helpers look up objects in that open screen by
 * name.
 */
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Wendmoor.Engine.Widgets;
using static Wendmoor.Tests.Screens.Bag.BagScreen;

namespace Wendmoor.Tests.Screens.Bag;

/// <summary>The slot frames of the bag: each item's rarity as its frame's colour, and the frame of the selected slot.</summary>
[Collection("Game")]
public sealed class BagFramesTests : IDisposable
{
    private readonly BagScreen _bag = BagScreen.Open();

    public void Dispose() => _bag.Dispose();

    /// <summary>
    /// The border width is asserted before the colour is read, because a frame of width 0 would
    /// have a colour and still draw nothing.
    /// </summary>
    private static Color BagFrame(int slot)
    {
        var frame = Object(BagFramesBuilder.BagSlotFrameName(slot)).GetComponent<Panel>()!;
        Assert.True(frame.BorderWidth > 0);
        return frame.BorderColor;
    }

    private static Color EquipmentFrame(string kind)
    {
        var frame = Object(BagFramesBuilder.EquipmentFrameName(kind)).GetComponent<Panel>()!;
        Assert.True(frame.BorderWidth > 0);
        return frame.BorderColor;
    }

    /// <summary>
    /// Looked up again on each read. The lookup has to find the frame while it is inactive too, as
    /// the tests read Active when they expect false.
    /// </summary>
    private static Wendmoor.Engine.SceneGraph.GameObject Selection => Object(BagFramesBuilder.SelectionFrameName);

    [Fact]
    public void EveryRarityHasAColourOfItsOwn()
    {
        var colours = Enum.GetValues<ItemRarityEnum>().Select(RarityColors.Of).ToList();
        // Two rarities sharing a colour would make the distinct count smaller than the list.
        Assert.Equal(colours.Count, colours.Distinct().Count());
        Assert.All(colours, c => Assert.Equal(1f, c.A));
    }

    [Theory]
    [InlineData(ItemRarityEnum.Broken)]
    [InlineData(ItemRarityEnum.Rare)]
    [InlineData(ItemRarityEnum.Mythical)]
    public void AnItemShowsItsRarityInItsSlotFrameItsNameAndTheUpgradeDialog(ItemRarityEnum rarity)
    {
        var item = Item(ItemTypeEnum.Weapon, damage: 5);
        item.ItemRarityEnum = rarity;
        Put(item);
        // Frames are numbered like the bag's entries, so the item's index picks its frame, and
        // slot + 1 is the empty neighbour that must stay clear.
        var slot = Hero.BagItems.IndexOf(item);
        Assert.Equal(RarityColors.Of(rarity), BagFrame(slot));
        Assert.Equal(Color.Clear, BagFrame(slot + 1));

        Assert.True(TapSlot(slot));
        Assert.Equal(RarityColors.Of(rarity), Label(BagNames.BagItemText).Color);
        Assert.True(Tap(BagNames.UpgradeBagButton));
        Assert.Equal(RarityColors.Of(rarity), Label(BagNames.UpgradeItemText).Color);
        // No leaves the item selected, which the Equip tap below depends on.
        Assert.True(Tap(BagNames.NoUpgradeBagButton));

        // Worn, the colour moves to the equipment slot and the bag slot's frame clears.
        Assert.True(Tap(BagNames.EquipBagButton));
        Assert.Equal(RarityColors.Of(rarity), EquipmentFrame("Weapon"));
        Assert.Equal(Color.Clear, BagFrame(slot));
    }

    [Fact]
    public void TheSelectedSlotIsFramedUntilTheSelectionGoes()
    {
        Assert.False(Selection.Active);
        var first = Put(Item(ItemTypeEnum.Head, defense: 3));
        var second = Put(Item(ItemTypeEnum.Boots, defense: 2));

        // With the second item tapped first, the next tap has to move the frame and not merely
        // show it.
        Assert.True(TapSlot(Hero.BagItems.IndexOf(second)));
        Assert.True(Selection.Active);
        Assert.Equal(BagWindowBehaviour.GetBagSlotButton(Hero.BagItems.IndexOf(second))!.GameObject.WorldPosition, Selection.WorldPosition);

        Assert.True(TapSlot(Hero.BagItems.IndexOf(first)));
        Assert.Equal(BagWindowBehaviour.GetBagSlotButton(Hero.BagItems.IndexOf(first))!.GameObject.WorldPosition, Selection.WorldPosition);

        // Equipping clears the hero's selection; a tap on the worn item selects its equipment slot.
        Assert.True(Tap(BagNames.EquipBagButton));
        Assert.False(Selection.Active);
        Assert.True(Tap(BagNames.EquipmentButton(ItemTypeEnum.Head)));
        Assert.Equal(Object(BagNames.EquipmentButton(ItemTypeEnum.Head)).WorldPosition, Selection.WorldPosition);

        // An empty bag slot clears the selection.
        Assert.True(TapSlot(19));
        Assert.False(Selection.Active);
    }

    /// <summary>
    /// The test branches on these texts. "upgrade of a bag item" has no branch of its own and takes
    /// the else paths, a slot tap and then Yes, so a new case without a branch would run as that
    /// one.
    /// </summary>
    public static TheoryData<string> PanelClearings => ["upgrade of a bag item", "upgrade of a worn item", "bag opened again", "no upgrade"];

    [Theory]
    [MemberData(nameof(PanelClearings))]
    public void TheBracketsLeaveWhenThePanelClearsAndStayWhileItShowsTheSelection(string step)
    {
        // Enough gold for the upgrade; without it Yes would be off and its tap refused.
        Hero.Gold = 10_000;
        var helmet = Put(Item(ItemTypeEnum.Head, defense: 3));
        if (step == "upgrade of a worn item")
        {
            Wear(helmet);
            Assert.True(Tap(BagNames.EquipmentButton(ItemTypeEnum.Head)));
        }
        else
        {
            Assert.True(TapSlot(Hero.BagItems.IndexOf(helmet)));
        }

        Assert.True(Selection.Active);
        if (step == "bag opened again")
        {
            Assert.True(Tap(BagNames.CloseBagButton));
            Assert.True(Tap(MainScreenNames.OpenBagButton));
        }
        else
        {
            Assert.True(Tap(BagNames.UpgradeBagButton));
            Assert.True(Tap(step == "no upgrade" ? BagNames.NoUpgradeBagButton : BagNames.YesUpgradeBagButton));
        }

        // The panel and the brackets tell the same: both empty, or both the selected item.
        var panelCleared = Text(BagNames.BagItemText).Length == 0;
        // Only "no upgrade" keeps the item's name on the panel, so there panelCleared is false and
        // the frame must still be active; the other three cases expect the opposite of both.
        Assert.Equal(step != "no upgrade", panelCleared);
        Assert.Equal(!panelCleared, Selection.Active);
    }

    [Fact]
    public void HeroFiguresOfZeroShowNoText()
    {
        // At start-up the diamonds label reads "0", so this assignment must rewrite the label even
        // if the figure was 0 already.
        Hero.Diamonds = 0;
        Hero.Luck = 0;
        Assert.Equal((string.Empty, string.Empty), (Text(BagNames.BagDiamondsValue), Text(BagNames.BagPlayerLuckText)));
    }
}
