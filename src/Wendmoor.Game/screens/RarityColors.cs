namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// One colour per rarity, from the dull greys of broken gear to the bright mythical rose. Wherever an
/// item is shown its rarity is this colour: the frame of its slot and its name.
/// </summary>
public static class RarityColors
{
    public static Color Of(ItemRarityEnum rarity) => rarity switch
    {
        ItemRarityEnum.Broken => Color.FromRgb(150, 128, 116),
        ItemRarityEnum.Damaged => Color.FromRgb(176, 176, 168),
        ItemRarityEnum.Rusty => Color.FromRgb(205, 124, 70),
        ItemRarityEnum.Normal => Color.FromRgb(238, 232, 220),
        ItemRarityEnum.Uncommon => Color.FromRgb(128, 222, 84),
        ItemRarityEnum.Rare => Color.FromRgb(90, 150, 255),
        ItemRarityEnum.Unique => Color.FromRgb(190, 120, 255),
        ItemRarityEnum.Legendary => Color.FromRgb(255, 160, 40),
        ItemRarityEnum.Mythical => Color.FromRgb(255, 96, 150),
        _ => Color.White,
    };

    /// <summary>The colour of an item's rarity; no item, no colour.</summary>
    public static Color Of(BaseItem? item) => item is null ? Color.Clear : Of(item.ItemRarityEnum);
}
