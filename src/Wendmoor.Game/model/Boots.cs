/*
 * Gives a boots item its fixed stats by matching its name against the grade names held by the
 * boots mapper.
 */
namespace Orvanthe.Wendmoor.Assets.Model;

/// <summary>Equipment of the boots slot.</summary>
[Serializable]
public class Boots : BaseItem
{
    public Boots(ItemTypeEnum itemTypeEnum, string name)
        : base(name)
    {
        ItemType = itemTypeEnum;
    }

    /// <summary>
    /// The match is exact, and a name outside the four grades sets no stats here. "Wooden Boots"
    /// equals Ancient, so it gets 20 HP and 10 defense.
    /// </summary>
    protected override void SetBaseStatus()
    {
        var grades = ItemMapper.BootsEquipmentMapper;
        if (Name == grades.Basic)
        {
            SetCatalogueStats(hp: 10, damage: 0, defense: 5, baseProgressionValue: 2);
        }
        else if (Name == grades.Ancient)
        {
            SetCatalogueStats(hp: 20, damage: 0, defense: 10, baseProgressionValue: 3);
        }
        else if (Name == grades.Golden)
        {
            SetCatalogueStats(hp: 35, damage: 0, defense: 15, baseProgressionValue: 5);
        }
        else if (Name == grades.Diamond)
        {
            SetCatalogueStats(hp: 60, damage: 0, defense: 25, baseProgressionValue: 8);
        }
    }
}
