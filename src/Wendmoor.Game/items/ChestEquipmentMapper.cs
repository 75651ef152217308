/*
 * Sets up the chest names and their one loot row when constructed.
 */
namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>The grade names of chest equipment.</summary>
public class ChestEquipmentMapper : BaseEquipmentMapper
{
    public ChestEquipmentMapper()
    {
        // Must come before MapLoot, which copies Basic into the row.
        NameGrades(EquipmentKind.Chest);
        MapLoot(ItemTypeEnum.Chest);
    }

    public override void MapLoot(ItemTypeEnum itemType) => base.MapLoot(itemType);
}
