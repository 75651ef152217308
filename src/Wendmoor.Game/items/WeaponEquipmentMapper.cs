namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>The grade names of weapons.</summary>
public class WeaponEquipmentMapper : BaseEquipmentMapper
{
    public WeaponEquipmentMapper()
    {
        Basic = "Metal Sword";
        Ancient = "Wooden Weapon";
        Golden = "Golden Weapon";
        Diamond = "Diamond Sword";
        MapLoot(ItemTypeEnum.Weapon);
    }

    public override void MapLoot(ItemTypeEnum itemType) => base.MapLoot(itemType);
}
