namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>The grade names of head equipment.</summary>
public class HeadEquipmentMapper : BaseEquipmentMapper
{
    public HeadEquipmentMapper()
        : base(ItemTypeEnum.Head, EquipmentKind.Head)
    {
    }
}
