namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>The four grade names of one equipment kind and the loot row of its basic grade.</summary>
public class BaseEquipmentMapper
{
    public string Basic = string.Empty;
    public List<MonsterLoot> DefaultMonsterLoot = [];
    public string Diamond = string.Empty;
    public List<MonsterLoot>? DiamondMonsterLoot;
    public string Golden = string.Empty;
    public List<MonsterLoot>? GoldenMonsterLoot;
    public string Ancient = string.Empty;
    public List<MonsterLoot>? WoodenMonsterLoot;
    public ItemTypeEnum itemType;

    /// <summary>Takes the kind's four grade names from the one table of item names.</summary>
    protected void NameGrades(EquipmentKind kind)
    {
        Basic = ItemNames.Of(kind, Grade.Metal);
        Ancient = ItemNames.Of(kind, Grade.Wooden);
        Golden = ItemNames.Of(kind, Grade.Golden);
        Diamond = ItemNames.Of(kind, Grade.Diamond);
    }

    /// <summary>Builds the one row every loot table takes from this kind: its basic grade.</summary>
    public virtual void MapLoot(ItemTypeEnum itemType)
    {
        this.itemType = itemType;
        DefaultMonsterLoot =
        [
            new MonsterLoot { LootType = itemType, LootName = Basic, LootChance = LootChanceMapper.BasicLoot },
        ];
    }
}
