namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>The monster catalogue: every allowed kind-and-modifier combination with its rates, and the choice of the next monster.</summary>
public static class MonsterMetadataGenerator
{
    /// <summary>One monster in this many is golden, bosses too: a draw of 0 to 99 that is a multiple of it.</summary>
    public const int GoldenOneIn = 10;

    private static List<MonsterMetadata>? _metadata;

    /// <summary>The twenty catalogue entries, four per kind, built on first use.</summary>
    public static List<MonsterMetadata> Metadata => _metadata ??= BuildMonsterMetadata();

    internal static void Reset() => _metadata = null;

    private static List<MonsterMetadata> BuildMonsterMetadata()
    {
        var list = new List<MonsterMetadata>(20);
        foreach (var kind in MonsterKinds.All)
        {
            foreach (var modifier in kind.Modifiers())
            {
                var entry = new MonsterMetadata
                {
                    MonsterModifier = modifier,
                    MonsterType = kind.Type,
                    Monster = kind.Create(modifier),
                };
                SetRates(entry, modifier);
                list.Add(entry);
            }
        }

        return list;
    }

    public static void SetRates(MonsterMetadata metadata, MonsterModifierEnum modifier)
    {
        // Every modifier contains Neutral, so the neutral rates are always the start.
        metadata.GoldDropRate = 2f;
        metadata.ExpDropRate = 1.5f;
        metadata.Difficulty = 1f;

        if (modifier.HasFlag(MonsterModifierEnum.Berserk))
        {
            metadata.ExpDropRate += 2f;
            metadata.GoldDropRate += 1.5f;
            metadata.Difficulty = 1.5f;
            metadata.ExtraDropRate = 1.02f;
            metadata.DiamondDropRate = 0.011f;
        }
        else
        {
            metadata.ExtraDropRate = 1f;
            metadata.DiamondDropRate = 0.001f;
        }

        if (modifier.HasFlag(MonsterModifierEnum.Golden))
        {
            metadata.DiamondDropRate += 0.02f;
            metadata.ExtraDropRate += 0.05f;
            metadata.Difficulty += 0.5f;
            metadata.ExpDropRate += 0.25f;
            metadata.GoldDropRate += 10f;
        }

        if (modifier.HasFlag(MonsterModifierEnum.Boss))
        {
            metadata.GoldDropRate += 5f;
            metadata.ExpDropRate += 5f;
            metadata.Difficulty += 0.5f;
            metadata.ExtraDropRate += 0.15f;
            metadata.DiamondDropRate += 0.05f;
        }
    }

    /// <summary>The entry of the next monster: on boss stages one of the kinds drawn there, else one of those drawn on ordinary stages; golden one time in ten.</summary>
    public static MonsterMetadata GenerateMonster()
    {
        var ordinary = MonsterKinds.OrdinaryStageKinds;
        var kind = StageEngine.IsBossStage ? MonsterTypeHelper.RandomBoss : ordinary[StaticObjects.Random.Next(ordinary.Length)].Type;

        // The modifier follows the kind, so a kind drawn on a stage the table allows always has its entry.
        var modifier = MonsterTypeHelper.IsBoss(kind) ? MonsterModifierEnum.Boss : MonsterModifierEnum.Neutral;
        if (StaticObjects.Random.Next(0, 100) % GoldenOneIn == 0)
        {
            modifier |= MonsterModifierEnum.Golden;
        }

        foreach (var entry in Metadata)
        {
            if (entry.MonsterType == kind && entry.MonsterModifier == modifier)
            {
                return entry;
            }
        }

        throw new InvalidOperationException("Should not happen.");
    }
}
