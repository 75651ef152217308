/*
 * Chooses a head item's fixed HP, defense and progression value from its name, which has to equal
 * one of the mapper's four grade names.
 */
namespace Orvanthe.Wendmoor.Assets.Model;

/// <summary>Equipment of the head slot.</summary>
[Serializable]
public class Head : BaseItem
{
    public Head(ItemTypeEnum itemTypeEnum, string name)
        : base(name)
    {
        ItemType = itemTypeEnum;
    }

    /// <summary>
    /// The golden grade is named "Golden Hood", not "Golden Head"; it gives 50 HP and 15 defense.
    /// An unknown name falls through without setting stats.
    /// </summary>
    protected override void SetBaseStatus()
    {
        var grades = ItemMapper.HeadEquipmentMapper;
        if (Name == grades.Basic)
        {
            SetCatalogueStats(hp: 5, damage: 0, defense: 5, baseProgressionValue: 2);
        }
        else if (Name == grades.Ancient)
        {
            SetCatalogueStats(hp: 12, damage: 0, defense: 12, baseProgressionValue: 3);
        }
        else if (Name == grades.Golden)
        {
            SetCatalogueStats(hp: 50, damage: 0, defense: 15, baseProgressionValue: 5);
        }
        else if (Name == grades.Diamond)
        {
            SetCatalogueStats(hp: 80, damage: 0, defense: 35, baseProgressionValue: 8);
        }
    }
}
