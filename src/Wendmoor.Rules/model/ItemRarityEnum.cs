namespace Orvanthe.Wendmoor.Assets.Model;

/// <summary>The rarity an item's rolled quality falls into. The names are shown to the player.</summary>
public enum ItemRarityEnum
{
    Broken = 0,
    Damaged = 1,
    Rusty = 2,
    Normal = 3,
    Uncommon = 4,
    Rare = 5,
    Unique = 6,
    Legendary = 7,
    Mythical = 8,
}
