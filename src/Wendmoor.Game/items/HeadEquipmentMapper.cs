namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>The grade names of head equipment.</summary>
public class HeadEquipmentMapper : BaseEquipmentMapper
{
    public HeadEquipmentMapper()
    {
        Basic = "Metal Head";
        Ancient = "Wooden Head";
        Golden = "Golden Hood";
        Diamond = "Diamond Head";
        MapLoot(ItemTypeEnum.Head);
    }

    public override void MapLoot(ItemTypeEnum itemType) => base.MapLoot(itemType);
}
