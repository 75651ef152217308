/*
 * Fills in the four boots names on construction, then builds the single loot row from the basic
 * one.
 */
namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>The grade names of boots.</summary>
public class BootsEquipmentMapper : BaseEquipmentMapper
{
    public BootsEquipmentMapper()
    {
        NameGrades(EquipmentKind.Boots);
        MapLoot(ItemTypeEnum.Boots);
    }

    public override void MapLoot(ItemTypeEnum itemType) => base.MapLoot(itemType);
}
