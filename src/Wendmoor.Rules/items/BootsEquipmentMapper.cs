namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>The grade names of boots.</summary>
public class BootsEquipmentMapper : BaseEquipmentMapper
{
    public BootsEquipmentMapper()
        : base(ItemTypeEnum.Boots, EquipmentKind.Boots)
    {
    }
}
