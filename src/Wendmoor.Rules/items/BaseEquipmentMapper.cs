namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>The four grade names of one equipment kind and the loot rows of the grades that drop, fixed once made.</summary>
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

        // The rows every loot table takes from this kind: each grade the table gives a loot chance, in the
        // table's order (the basic grade alone).
        DefaultMonsterLoot =
        [
            .. ItemGrades.ByKind[kind]
                .Where(grade => grade.LootChance is not null)
                .Select(grade => new MonsterLoot { LootType = itemType, LootName = grade.Name, LootChance = grade.LootChance!.Value }),
        ];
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
