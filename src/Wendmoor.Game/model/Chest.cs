/*
 * Looks up a chest item's fixed stats by its name, with defense at twice the HP in each grade.
 */
namespace Orvanthe.Wendmoor.Assets.Model;

/// <summary>Equipment of the chest slot.</summary>
[Serializable]
public class Chest : BaseItem
{
    public Chest(ItemTypeEnum itemTypeEnum, string name)
        : base(name)
    {
        ItemType = itemTypeEnum;
    }

    /// <summary>
    /// Names must equal the mapper's exactly, spelling included: "Golden Armour" gives 20 HP and 40
    /// defense, while "Golden Armor" matches no branch and leaves the stats untouched.
    /// </summary>
    protected override void SetBaseStatus()
    {
        var grades = ItemMapper.ChestEquipmentMapper;
        if (Name == grades.Basic)
        {
            SetCatalogueStats(hp: 5, damage: 0, defense: 10, baseProgressionValue: 2);
        }
        else if (Name == grades.Ancient)
        {
            SetCatalogueStats(hp: 10, damage: 0, defense: 20, baseProgressionValue: 3);
        }
        else if (Name == grades.Golden)
        {
            SetCatalogueStats(hp: 20, damage: 0, defense: 40, baseProgressionValue: 5);
        }
        else if (Name == grades.Diamond)
        {
            SetCatalogueStats(hp: 35, damage: 0, defense: 70, baseProgressionValue: 8);
        }
    }
}
