namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>The four grade names of one equipment kind and the loot row of its basic grade, fixed once made.</summary>
public class BaseEquipmentMapper
{
    /// <summary>Takes the kind's four grade names from the one table of item names.</summary>
    protected BaseEquipmentMapper(ItemTypeEnum itemType, EquipmentKind kind)
    {
        this.itemType = itemType;
        Basic = ItemNames.Of(kind, Grade.Metal);
        Ancient = ItemNames.Of(kind, Grade.Wooden);
        Golden = ItemNames.Of(kind, Grade.Golden);
        Diamond = ItemNames.Of(kind, Grade.Diamond);

        // The one row every loot table takes from this kind: its basic grade.
        DefaultMonsterLoot = [new MonsterLoot { LootType = itemType, LootName = Basic, LootChance = LootChanceMapper.BasicLoot }];
    }

    public string Basic { get; }

    public IReadOnlyList<MonsterLoot> DefaultMonsterLoot { get; }

    public string Diamond { get; }

    public IReadOnlyList<MonsterLoot>? DiamondMonsterLoot { get; }

    public string Golden { get; }

    public IReadOnlyList<MonsterLoot>? GoldenMonsterLoot { get; }

    public string Ancient { get; }

    public IReadOnlyList<MonsterLoot>? WoodenMonsterLoot { get; }

    public ItemTypeEnum itemType { get; }
}
