namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>One loot-table row: which item a kill may drop and with which base chance; fixed once made, as the tables share their rows.</summary>
public class MonsterLoot
{
    public string LootName { get; init; } = string.Empty;

    public float LootChance { get; init; }

    public ItemTypeEnum LootType { get; init; }
}
