/*
 * Defines the item enums and the concrete item classes, which add no members to BaseItem and
 * differ only by type.
 */
namespace Orvanthe.Wendmoor.Assets.Model.Item;

using Orvanthe.Wendmoor.Assets.Model.Base;

public enum ItemTier
{
    T0 = 0,
    T1 = 1,
    T2 = 2,
    T3 = 3,
}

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

/// <summary>
/// Independent of the object's class: a new Weapon reports Artifact (0) until ItemType is set to
/// Weapon (5).
/// </summary>
public enum ItemTypeEnum
{
    Artifact = 0,
    Consumable = 1,
    UpgradeMaterial = 2,
    Head = 3,
    Chest = 4,
    Weapon = 5,
    Boots = 6,
    Wristguard = 7,
    Bracelet = 8,
    Earring = 9,
    Amulet = 10,
    Ring = 11,
}

[Serializable]
public class Head : BaseItem
{
}

[Serializable]
public class Chest : BaseItem
{
}

[Serializable]
public class Weapon : BaseItem
{
}

[Serializable]
public class Boots : BaseItem
{
}

[Serializable]
public class Wristguard : BaseItem
{
}

[Serializable]
public class Consumable : BaseItem
{
}

[Serializable]
public class UpgradeMaterial : BaseItem
{
}
