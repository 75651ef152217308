namespace Orvanthe.Wendmoor.Assets.Model;

/// <summary>
/// Equipment of the wristguard slot. Its constructor writes the given quality and level after the roll,
/// so a generated wristguard reports quality 0 while its rarity and stats follow the rolled quality.
/// </summary>
[Serializable]
public class Wristguard : BaseItem
{
    public Wristguard(ItemTypeEnum itemTypeEnum, string name, float quality = 0, int level = 0)
        : base(name)
    {
        ItemType = itemTypeEnum;
        Level = level;
        Quality = quality;
    }

    protected override void SetBaseStatus()
    {
        var grades = ItemMapper.WristguardEquipmentMapper;
        if (Name == grades.Basic)
        {
            SetCatalogueStats(hp: 5, damage: 5, defense: 5, baseProgressionValue: 1);
        }
        else if (Name == grades.Ancient)
        {
            SetCatalogueStats(hp: 12, damage: 8, defense: 12, baseProgressionValue: 2);
        }
        else if (Name == grades.Golden)
        {
            SetCatalogueStats(hp: 25, damage: 10, defense: 25, baseProgressionValue: 3);
        }
        else if (Name == grades.Diamond)
        {
            SetCatalogueStats(hp: 40, damage: 15, defense: 40, baseProgressionValue: 6);
        }
    }
}
