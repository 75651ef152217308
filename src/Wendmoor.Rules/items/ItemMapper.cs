namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>The five equipment mappers, shared by the loot tables and the item catalogue; read-only after creation.</summary>
public static class ItemMapper
{
    public static readonly HeadEquipmentMapper HeadEquipmentMapper = new();
    public static readonly ChestEquipmentMapper ChestEquipmentMapper = new();
    public static readonly BootsEquipmentMapper BootsEquipmentMapper = new();
    public static readonly WeaponEquipmentMapper WeaponEquipmentMapper = new();
    public static readonly WristguardEquipmentMapper WristguardEquipmentMapper = new();
}
