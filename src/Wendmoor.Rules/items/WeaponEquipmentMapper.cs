namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>The grade names of weapons.</summary>
public class WeaponEquipmentMapper : BaseEquipmentMapper
{
    public WeaponEquipmentMapper()
        : base(ItemTypeEnum.Weapon, EquipmentKind.Weapon)
    {
    }
}
