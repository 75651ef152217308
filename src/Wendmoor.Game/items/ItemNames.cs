namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>
/// The equipment's names, each kind's four grades in grade order (metal, wooden, golden, diamond). The
/// mappers give them to the loot tables and the item catalogue, and the art draws one picture for each.
/// Saves store these names, so they stay as they are.
/// </summary>
public static class ItemNames
{
    public static readonly IReadOnlyDictionary<EquipmentKind, string[]> ByKind = new Dictionary<EquipmentKind, string[]>
    {
        [EquipmentKind.Head] = ["Metal Head", "Wooden Head", "Golden Hood", "Diamond Head"],
        [EquipmentKind.Chest] = ["Metal Armor", "Wooden Chest", "Golden Armour", "Diamond Chest"],
        [EquipmentKind.Weapon] = ["Metal Sword", "Wooden Weapon", "Golden Weapon", "Diamond Sword"],
        [EquipmentKind.Boots] = ["Metal Boots", "Wooden Boots", "Golden Boots", "Diamond Boots"],
        [EquipmentKind.Wristguard] = ["Metal Wristguard", "Wooden Wristguard", "Golden Wristguard", "Diamond Wristguard"],
    };

    /// <summary>The name of one kind's grade.</summary>
    public static string Of(EquipmentKind kind, Grade grade) => ByKind[kind][(int)grade];
}
