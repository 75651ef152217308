/*
 * Fixes the item type and equipment kind that the base mapper works with.
 */
namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>The grade names of wristguards.</summary>
public class WristguardEquipmentMapper : BaseEquipmentMapper
{
    public WristguardEquipmentMapper()
        : base(ItemTypeEnum.Wristguard, EquipmentKind.Wristguard)
    {
    }
}
