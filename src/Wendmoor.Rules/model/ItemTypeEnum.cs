namespace Orvanthe.Wendmoor.Assets.Model;

/// <summary>The kind of an item; the five equipment kinds decide the equipment slot. Stored in the save.</summary>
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
