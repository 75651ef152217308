namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>The grade names of chest equipment.</summary>
public class ChestEquipmentMapper : BaseEquipmentMapper
{
    public ChestEquipmentMapper()
        : base(ItemTypeEnum.Chest, EquipmentKind.Chest)
    {
    }
}
