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

    protected override void SetBaseStatus() => SetCatalogueStats(EquipmentKind.Wristguard);
}
