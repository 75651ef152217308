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

    protected override void SetBaseStatus() => SetCatalogueStats(EquipmentKind.Weapon);
}
