namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>The five equipment kinds.</summary>
public enum EquipmentKind
{
    Head,
    Chest,
    Weapon,
    Boots,
    Wristguard,
}

/// <summary>The four grades of equipment, each its own material.</summary>
public enum Grade
{
    Metal,
    Wooden,
    Golden,
    Diamond,
}

/// <summary>
/// One grade of one equipment kind: its name, which saves store, the base stats it gives the item, and the
/// chance a monster's kill drops it (none: it never drops).
/// </summary>
public sealed record ItemGrade(string Name, int HP, int Damage, int Defense, float BaseProgressionValue, ItemTier Tier = ItemTier.T0, float? LootChance = null);

/// <summary>
/// The equipment catalogue, each kind's four grades in grade order (metal, wooden, golden, diamond): the
/// one place an item is described. The names table, the mappers and their loot rows, the items' base stats
/// and the pictures are made from it.
/// </summary>
public static class ItemGrades
{
    public static readonly IReadOnlyDictionary<EquipmentKind, ItemGrade[]> ByKind = new Dictionary<EquipmentKind, ItemGrade[]>
    {
        [EquipmentKind.Head] =
        [
            new("Metal Head", HP: 5, Damage: 0, Defense: 5, BaseProgressionValue: 2, LootChance: LootChanceMapper.BasicLoot),
            new("Wooden Head", HP: 12, Damage: 0, Defense: 12, BaseProgressionValue: 3),
            new("Golden Hood", HP: 50, Damage: 0, Defense: 15, BaseProgressionValue: 5),
            new("Diamond Head", HP: 80, Damage: 0, Defense: 35, BaseProgressionValue: 8),
        ],
        [EquipmentKind.Chest] =
        [
            new("Metal Armor", HP: 5, Damage: 0, Defense: 10, BaseProgressionValue: 2, LootChance: LootChanceMapper.BasicLoot),
            new("Wooden Chest", HP: 10, Damage: 0, Defense: 20, BaseProgressionValue: 3),
            new("Golden Armour", HP: 20, Damage: 0, Defense: 40, BaseProgressionValue: 5),
            new("Diamond Chest", HP: 35, Damage: 0, Defense: 70, BaseProgressionValue: 8),
        ],
        [EquipmentKind.Weapon] =
        [
            new("Metal Sword", HP: 0, Damage: 10, Defense: 0, BaseProgressionValue: 2, LootChance: LootChanceMapper.BasicLoot),
            new("Wooden Weapon", HP: 0, Damage: 20, Defense: 0, BaseProgressionValue: 3, ItemTier.T1),
            new("Golden Weapon", HP: 0, Damage: 35, Defense: 0, BaseProgressionValue: 5, ItemTier.T2),
            new("Diamond Sword", HP: 0, Damage: 60, Defense: 0, BaseProgressionValue: 8, ItemTier.T3),
        ],
        [EquipmentKind.Boots] =
        [
            new("Metal Boots", HP: 10, Damage: 0, Defense: 5, BaseProgressionValue: 2, LootChance: LootChanceMapper.BasicLoot),
            new("Wooden Boots", HP: 20, Damage: 0, Defense: 10, BaseProgressionValue: 3),
            new("Golden Boots", HP: 35, Damage: 0, Defense: 15, BaseProgressionValue: 5),
            new("Diamond Boots", HP: 60, Damage: 0, Defense: 25, BaseProgressionValue: 8),
        ],
        [EquipmentKind.Wristguard] =
        [
            new("Metal Wristguard", HP: 5, Damage: 5, Defense: 5, BaseProgressionValue: 1, LootChance: LootChanceMapper.BasicLoot),
            new("Wooden Wristguard", HP: 12, Damage: 8, Defense: 12, BaseProgressionValue: 2),
            new("Golden Wristguard", HP: 25, Damage: 10, Defense: 25, BaseProgressionValue: 3),
            new("Diamond Wristguard", HP: 40, Damage: 15, Defense: 40, BaseProgressionValue: 6),
        ],
    };

    /// <summary>The kind's grade of that name; null for a name the kind does not have.</summary>
    public static ItemGrade? Find(EquipmentKind kind, string name) => Array.Find(ByKind[kind], grade => grade.Name == name);
}
