namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>The item factory of the loot roll.</summary>
public static class ItemGenerator
{
    /// <summary>A new item of the kind with the catalogue name; null for a kind that is not equipment.</summary>
    public static BaseItem? GenerateItem(ItemTypeEnum itemType, string itemName) => itemType switch
    {
        ItemTypeEnum.Head => new Head(itemType, itemName),
        ItemTypeEnum.Chest => new Chest(itemType, itemName),
        ItemTypeEnum.Weapon => new Weapon(itemType, itemName),
        ItemTypeEnum.Boots => new Boots(itemType, itemName),
        ItemTypeEnum.Wristguard => new Wristguard(ItemTypeEnum.Wristguard, itemName),
        _ => null,
    };
}
