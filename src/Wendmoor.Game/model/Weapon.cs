/*
 * Gives a weapon its catalogue stats by comparing its name with the four weapon grade names, so
 * the name must be set before SetBaseStatus runs.
 */
namespace Orvanthe.Wendmoor.Assets.Model;

/// <summary>Equipment of the weapon slot; the only kind whose higher grades have a higher tier.</summary>
[Serializable]
public class Weapon : BaseItem
{
    public Weapon(ItemTypeEnum itemTypeEnum, string name)
        : base(name)
    {
        ItemType = itemTypeEnum;
    }

    /// <summary>
    /// A name that matches no grade falls through and sets no stats here.
    /// </summary>
    protected override void SetBaseStatus()
    {
        var grades = ItemMapper.WeaponEquipmentMapper;
        if (Name == grades.Basic)
        {
            // The basic grade passes no tier, while Golden, for example, passes damage 35 with T2.
            SetCatalogueStats(hp: 0, damage: 10, defense: 0, baseProgressionValue: 2);
        }
        else if (Name == grades.Ancient)
        {
            SetCatalogueStats(hp: 0, damage: 20, defense: 0, baseProgressionValue: 3, ItemTier.T1);
        }
        else if (Name == grades.Golden)
        {
            SetCatalogueStats(hp: 0, damage: 35, defense: 0, baseProgressionValue: 5, ItemTier.T2);
        }
        else if (Name == grades.Diamond)
        {
            SetCatalogueStats(hp: 0, damage: 60, defense: 0, baseProgressionValue: 8, ItemTier.T3);
        }
    }
}
