/*
 * Finds its boots grade by name, after which the base constructor scales those stats by quality /
 * 5000.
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

    protected override void SetBaseStatus() => SetCatalogueStats(EquipmentKind.Boots);
}
