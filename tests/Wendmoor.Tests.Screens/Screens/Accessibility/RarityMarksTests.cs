/*
 * Checks the rarity letters and the selection's brackets on an open bag screen, using swords put
 * into the hero's bag. Sword makes the item and Mark reads what a mark shows, so a test can follow
 * one item from place to place. The marks are switched through SettingsStore while the screen is
 * open, which means marks already on screen have to follow the setting.
 */
using Orvanthe.Wendmoor.Assets.Model;
using Orvanthe.Wendmoor.Assets.SceneLayout;
using Orvanthe.Wendmoor.Assets.Screens;
using Orvanthe.Wendmoor.Assets.Settings;
using Wendmoor.Engine.SceneGraph;
using Wendmoor.Engine.Widgets;
using static Wendmoor.Tests.Screens.Bag.BagScreen;

namespace Wendmoor.Tests.Screens.Accessibility;

/// <summary>
/// The rarity marks of the bag: off by default; on, the same letters in the slot, the equipment slot, the
/// item panel, the tooltip and the upgrade dialog. And the selection's mark, which no rarity frame resembles.
/// </summary>
[Collection("Game")]
public sealed class RarityMarksTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each one opens its own bag screen and Dispose
    /// closes it again.
    /// </summary>
    private readonly Bag.BagScreen _bag = Bag.BagScreen.Open();

    public void Dispose() => _bag.Dispose();

    /// <summary>
    /// Gives null for a mark that is switched off, so Assert.Null means "not shown". The mark's
    /// object itself must still exist.
    /// </summary>
    private static string? Mark(string name)
    {
        var mark = Object(name);
        return mark.Active ? mark.FindChild("Text")!.GetComponent<Label>()!.Text : null;
    }

    private static BaseItem Sword(ItemRarityEnum rarity)
    {
        // The rarity is set before Put, so the sword already has it when it enters the bag.
        var item = Item(ItemTypeEnum.Weapon, damage: 5);
        item.ItemRarityEnum = rarity;
        return Put(item);
    }

    [Fact]
    public void EveryRarityHasTwoLettersOfItsNameNoOtherRarityHas()
    {
        var rarities = Enum.GetValues<ItemRarityEnum>();
        var letters = rarities.Select(RarityMarks.Letters).ToList();
        Assert.Equal(rarities.Length, letters.Distinct().Count());
        // Only the first letter has to be the name's first; the second is free, which leaves room
        // to keep two rarities with the same initial apart.
        Assert.All(rarities, r => Assert.StartsWith(RarityMarks.Letters(r)[..1], r.ToString(), StringComparison.Ordinal));
        Assert.All(rarities, r => Assert.Equal(2, RarityMarks.Letters(r).Length));
    }

    [Fact]
    public void OffByDefaultNoMarkShows()
    {
        var sword = Sword(ItemRarityEnum.Rare);
        // The slot is tapped so that the item panel has an item to show; without that, its missing
        // mark would prove nothing.
        Assert.True(TapSlot(Hero.BagItems.IndexOf(sword)));
        Assert.Null(Mark(BagFramesBuilder.BagSlotMarkName(Hero.BagItems.IndexOf(sword))));
        Assert.Null(Mark(BagNames.BagItemMark));
    }

    [Fact]
    public void TurnedOnTheItemsLettersShowWhereverItShowsAndTurnedOffTheyAllGo()
    {
        var sword = Sword(ItemRarityEnum.Legendary);
        var slot = Hero.BagItems.IndexOf(sword);
        // The sword is in the bag before the setting changes, so its slot has to be updated by the
        // change itself.
        SettingsStore.Update(s => s.ShowRarityMarks = true);

        Assert.Equal("Le", Mark(BagFramesBuilder.BagSlotMarkName(slot)));
        Assert.Equal(RarityColors.Of(ItemRarityEnum.Legendary), Object(BagFramesBuilder.BagSlotMarkName(slot)).GetComponent<Panel>()!.BorderColor);
        // The next slot holds no item, and so shows no mark even with the setting on.
        Assert.Null(Mark(BagFramesBuilder.BagSlotMarkName(slot + 1)));

        // The steps build on each other: the tap selects the sword, and the upgrade dialog and the
        // equip button then act on that selection.
        Assert.True(TapSlot(slot));
        Assert.Equal("Le", Mark(BagNames.BagItemMark));
        PointerHover.Hover(BagWindowBehaviour.GetBagSlotButton(slot));
        Assert.Equal("Le", Mark(TooltipBuilder.Mark));
        Assert.True(Tap(BagNames.UpgradeBagButton));
        Assert.Equal("Le", Mark(BagNames.UpgradeItemMark));
        Assert.True(Tap(BagNames.NoUpgradeBagButton));

        // Worn, the letters move to the equipment slot.
        Assert.True(Tap(BagNames.EquipBagButton));
        Assert.Equal("Le", Mark(BagFramesBuilder.EquipmentMarkName("Weapon")));
        Assert.Null(Mark(BagFramesBuilder.BagSlotMarkName(slot)));

        SettingsStore.Update(s => s.ShowRarityMarks = false);
        Assert.DoesNotContain(Scene.Current!.FindAllWithTag(RarityMarkBuilder.Tag), m => m.Active);
        // The mark comes back on the worn sword without equipping it again.
        SettingsStore.Update(s => s.ShowRarityMarks = true);
        Assert.Equal("Le", Mark(BagFramesBuilder.EquipmentMarkName("Weapon")));
    }

    [Fact]
    public void TheSelectionIsMarkedByCornerBracketsInAHueNoRarityHas()
    {
        var sword = Sword(ItemRarityEnum.Normal);
        Assert.True(TapSlot(Hero.BagItems.IndexOf(sword)));
        var selection = Object(BagFramesBuilder.SelectionFrameName);
        // The slot's own size is the measure for the bars below.
        var slot = BagWindowBehaviour.GetBagSlotButton(Hero.BagItems.IndexOf(sword))!.GameObject.GetComponent<RectTransform>()!.Size;
        Assert.True(selection.Active);

        // No frame of its own: eight short bars, none reaching halfway along the slot's side.
        Assert.Null(selection.GetComponent<Panel>());
        var bars = selection.Children.Select(b => (b.GetComponent<Panel>()!, b.GetComponent<RectTransform>()!.Size)).ToList();
        Assert.Equal(8, bars.Count);
        Assert.All(bars, b => Assert.True(b.Size.X < slot.X / 2 && b.Size.Y < slot.Y / 2, $"a bar of {b.Size} on a slot of {slot}"));

        var colour = bars[0].Item1.Color;
        foreach (var rarity in Enum.GetValues<ItemRarityEnum>())
        {
            var other = RarityColors.Of(rarity);
            // Sums the differences of red, green and blue, so it runs from 0 to 3 and ignores
            // alpha. Colours differing by 0.2 in each channel give 0.6 and pass; 0.1 in each gives
            // 0.3 and fails.
            var distance = MathF.Abs(colour.R - other.R) + MathF.Abs(colour.G - other.G) + MathF.Abs(colour.B - other.B);
            Assert.True(distance > 0.5f, $"The selection's {colour} is near {rarity}'s {other}.");
        }
    }
}
