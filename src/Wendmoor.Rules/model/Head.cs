/*
 * Loads head grade stats from within the base constructor, when Name is set but ItemType is not
 * yet.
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

    protected override void SetBaseStatus() => SetCatalogueStats(EquipmentKind.Head);
}
