/*
 * Construction takes the wristguard names from ItemNames, then puts the basic one into the kind's
 * only loot row.
 */
namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>The grade names of wristguards.</summary>
public class WristguardEquipmentMapper : BaseEquipmentMapper
{
    public WristguardEquipmentMapper()
    {
        NameGrades(EquipmentKind.Wristguard);
        MapLoot(ItemTypeEnum.Wristguard);
    }

    public override void MapLoot(ItemTypeEnum itemType) => base.MapLoot(itemType);
}
