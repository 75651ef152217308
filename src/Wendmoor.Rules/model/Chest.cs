/*
 * Takes its stats from the chest grades, while Equip picks the slot by the ItemType passed in, not
 * by class.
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

    protected override void SetBaseStatus() => SetCatalogueStats(EquipmentKind.Chest);
}
