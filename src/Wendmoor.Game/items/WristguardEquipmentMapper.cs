namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>The grade names of wristguards.</summary>
public class WristguardEquipmentMapper : BaseEquipmentMapper
{
    public WristguardEquipmentMapper()
    {
        Basic = "Metal Wristguard";
        Ancient = "Wooden Wristguard";
        Golden = "Golden Wristguard";
        Diamond = "Diamond Wristguard";
        MapLoot(ItemTypeEnum.Wristguard);
    }

    public override void MapLoot(ItemTypeEnum itemType) => base.MapLoot(itemType);
}
