namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>One loot-table row: which item a kill may drop and with which base chance.</summary>
public class MonsterLoot
{
    public string LootName = string.Empty;
    public float LootChance;
    public ItemTypeEnum LootType;
}
