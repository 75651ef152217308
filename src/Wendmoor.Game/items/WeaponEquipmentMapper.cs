/*
 * Readies the weapon names and loot row on construction.
 */
namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>The grade names of weapons.</summary>
public class WeaponEquipmentMapper : BaseEquipmentMapper
{
    public WeaponEquipmentMapper()
    {
        // Sets Basic, which MapLoot reads for LootName, so the order matters.
        NameGrades(EquipmentKind.Weapon);
        MapLoot(ItemTypeEnum.Weapon);
    }

    public override void MapLoot(ItemTypeEnum itemType) => base.MapLoot(itemType);
}
