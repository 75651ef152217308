/*
 * Names the head grades, then builds a loot row for the basic grade, "Metal Head", alone.
 */
namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>The grade names of head equipment.</summary>
public class HeadEquipmentMapper : BaseEquipmentMapper
{
    public HeadEquipmentMapper()
    {
        NameGrades(EquipmentKind.Head);
        MapLoot(ItemTypeEnum.Head);
    }

    public override void MapLoot(ItemTypeEnum itemType) => base.MapLoot(itemType);
}
