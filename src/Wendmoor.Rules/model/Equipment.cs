namespace Orvanthe.Wendmoor.Assets.Model;

/// <summary>The hero's five equipment slots and the stat totals they add. The property order is part of the save format.</summary>
[Serializable]
public class Equipment
{
    public Equipment()
    {
        Attributes = new StatusAttributes();
    }

    /// <summary>Created and saved with the slots; no rule of the game reads it.</summary>
    public StatusAttributes Attributes { get; set; }

    public BaseItem? Head { get; set; }

    public BaseItem? Weapon { get; set; }

    public BaseItem? Chest { get; set; }

    public BaseItem? Boots { get; set; }

    public BaseItem? Wristguard { get; set; }

    public int TotalHP => ValueOrZero(Head?.HP) + ValueOrZero(Weapon?.HP) + ValueOrZero(Chest?.HP) + ValueOrZero(Boots?.HP) + ValueOrZero(Wristguard?.HP);

    public int TotalDmg => ValueOrZero(Head?.Damage) + ValueOrZero(Weapon?.Damage) + ValueOrZero(Chest?.Damage) + ValueOrZero(Boots?.Damage) + ValueOrZero(Wristguard?.Damage);

    public int TotalDef => ValueOrZero(Head?.Defense) + ValueOrZero(Weapon?.Defense) + ValueOrZero(Chest?.Defense) + ValueOrZero(Boots?.Defense) + ValueOrZero(Wristguard?.Defense);

    public int TotalMP => ValueOrZero(Head?.MP) + ValueOrZero(Weapon?.MP) + ValueOrZero(Chest?.MP) + ValueOrZero(Boots?.MP) + ValueOrZero(Wristguard?.MP);

    public int TotalLuck => ValueOrZero(Head?.Luck) + ValueOrZero(Weapon?.Luck) + ValueOrZero(Chest?.Luck) + ValueOrZero(Boots?.Luck) + ValueOrZero(Wristguard?.Luck);

    /// <summary>The item in the slot of <paramref name="itemType"/>; null for a kind without a slot.</summary>
    public BaseItem? GetEquipmentByType(ItemTypeEnum itemType) => itemType switch
    {
        ItemTypeEnum.Head => Head,
        ItemTypeEnum.Chest => Chest,
        ItemTypeEnum.Weapon => Weapon,
        ItemTypeEnum.Boots => Boots,
        ItemTypeEnum.Wristguard => Wristguard,
        _ => null,
    };

    /// <summary>Whether items of this kind have an equipment slot.</summary>
    public static bool HasSlotFor(ItemTypeEnum itemType) =>
        itemType is ItemTypeEnum.Head or ItemTypeEnum.Chest or ItemTypeEnum.Weapon or ItemTypeEnum.Boots or ItemTypeEnum.Wristguard;

    /// <summary>Puts the item into the slot of its own kind and returns the item that was there.</summary>
    public BaseItem? Equip(BaseItem item)
    {
        var previous = SwapItem(item, item.ItemType);
        HeroSignals.ItemEquipped.Raise(item);
        return previous;
    }

    /// <summary>Empties the slot of <paramref name="itemType"/> and returns what was there.</summary>
    public BaseItem? Unequip(ItemTypeEnum itemType)
    {
        var previous = SwapItem(null, itemType);
        HeroSignals.SlotEmptied.Raise(itemType);
        return previous;
    }

    /// <summary>Sets a slot without telling of it; a kind without a slot is ignored.</summary>
    public void ReplaceEquipmentByType(ItemTypeEnum itemType, BaseItem? item)
    {
        switch (itemType)
        {
            case ItemTypeEnum.Head:
                Head = item;
                break;
            case ItemTypeEnum.Chest:
                Chest = item;
                break;
            case ItemTypeEnum.Weapon:
                Weapon = item;
                break;
            case ItemTypeEnum.Boots:
                Boots = item;
                break;
            case ItemTypeEnum.Wristguard:
                Wristguard = item;
                break;
            default:
                break;
        }
    }

    private static int ValueOrZero(int? value) => value ?? 0;

    private BaseItem? SwapItem(BaseItem? item, ItemTypeEnum itemType)
    {
        var previous = GetEquipmentByType(itemType);
        ReplaceEquipmentByType(itemType, item);
        return previous;
    }
}
