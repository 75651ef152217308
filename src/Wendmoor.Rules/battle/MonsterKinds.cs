namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>Where the next-monster draw may pick a kind.</summary>
public enum MonsterSpawn
{
    /// <summary>Never drawn: the kind is in the catalogue but does not come up in play.</summary>
    Never,

    /// <summary>Drawn on every stage but the last of a cave, equally often with the other kinds drawn there.</summary>
    OrdinaryStages,

    /// <summary>Drawn on the last stage of a cave, equally often with the other kinds drawn there.</summary>
    BossStages,
}

/// <summary>A kind's base stats, before the stage, the cave and the modifier scale them.</summary>
public readonly record struct MonsterStats(int HP, int Damage, int Defense, int Luck, int Exp, int Gold);

/// <summary>
/// Everything the game states about one kind of monster. <see cref="Name"/> is shown in the battle log and
/// counted by the achievements; without its blanks it names the kind's pictures. <see cref="Plural"/> heads
/// the kind's line in the statistics. A boss carries the boss modifier and has the large panel. The loot
/// is the kind's equipment mappers, whose rows it offers in this order. <see cref="Class"/> builds the
/// template when the kind has a class of its own; other kinds get a plain <see cref="CatalogueMonster"/>.
/// </summary>
public sealed record MonsterKind(
    MonsterTypeEnum Type,
    string Name,
    string Plural,
    bool IsBoss,
    MonsterSpawn Spawn,
    MonsterStats Stats,
    IReadOnlyList<BaseEquipmentMapper> Loot,
    Func<MonsterModifierEnum, BaseMonster>? Class = null)
{
    /// <summary>A new template of this kind with the modifier.</summary>
    public BaseMonster Create(MonsterModifierEnum modifier) => Class is { } make ? make(modifier) : new CatalogueMonster(Type, modifier);

    /// <summary>The modifiers the catalogue holds for the kind, ascending: a boss only those with the boss flag, any other kind only those without.</summary>
    public IEnumerable<MonsterModifierEnum> Modifiers()
    {
        for (var value = 0; value <= 7; value++)
        {
            var modifier = (MonsterModifierEnum)value;
            if (IsBoss == modifier.HasFlag(MonsterModifierEnum.Boss))
            {
                yield return modifier;
            }
        }
    }
}

/// <summary>
/// The monster kinds, one row each, in the order of <see cref="MonsterTypeEnum"/>: the one place a kind is
/// described. The catalogue, the bosses, the next-monster draw, the picture names and the statistics are
/// all made from it.
/// </summary>
public static class MonsterKinds
{
    /// <summary>A boss offers every kind of equipment.</summary>
    private static readonly BaseEquipmentMapper[] AllEquipment =
    [
        ItemMapper.WristguardEquipmentMapper,
        ItemMapper.WeaponEquipmentMapper,
        ItemMapper.ChestEquipmentMapper,
        ItemMapper.BootsEquipmentMapper,
        ItemMapper.HeadEquipmentMapper,
    ];

    public static readonly IReadOnlyList<MonsterKind> All = Checked(
    [
        new(MonsterTypeEnum.Orc, "Orc", "Orcs", IsBoss: false, MonsterSpawn.OrdinaryStages, new(16, 8, 5, 10, 6, 3),
            [ItemMapper.WristguardEquipmentMapper, ItemMapper.WeaponEquipmentMapper], m => new Orc(m)),
        new(MonsterTypeEnum.DinoEgg, "DinoEgg", "Dino eggs", IsBoss: false, MonsterSpawn.OrdinaryStages, new(20, 8, 8, 10, 8, 5),
            [ItemMapper.HeadEquipmentMapper, ItemMapper.BootsEquipmentMapper], m => new DinoEgg(m)),
        new(MonsterTypeEnum.MagmaGolem, "Magma Golem", "Magma golems", IsBoss: false, MonsterSpawn.OrdinaryStages, new(24, 6, 10, 2, 9, 3),
            [ItemMapper.ChestEquipmentMapper], m => new MagmaGolem(m)),
        new(MonsterTypeEnum.Dragon, "Dragon", "Dragons", IsBoss: true, MonsterSpawn.BossStages, new(40, 12, 4, 35, 35, 12),
            AllEquipment, m => new Dragon(m)),
        new(MonsterTypeEnum.Brutus, "Brutus", "Brutus", IsBoss: true, MonsterSpawn.BossStages, new(60, 5, 7, 25, 40, 10),
            AllEquipment, m => new Brutus(m)),
    ]);

    /// <summary>The kinds drawn on ordinary stages, in table order.</summary>
    public static readonly MonsterKind[] OrdinaryStageKinds = [.. All.Where(k => k.Spawn == MonsterSpawn.OrdinaryStages)];

    /// <summary>The kinds drawn on boss stages, in table order.</summary>
    public static readonly MonsterKind[] BossStageKinds = [.. All.Where(k => k.Spawn == MonsterSpawn.BossStages)];

    /// <summary>The kind's row; null for a value outside the enumeration.</summary>
    public static MonsterKind? Find(MonsterTypeEnum type) => (uint)type < (uint)All.Count ? All[(int)type] : null;

    /// <summary>The kind's row; a value outside the enumeration is a fault of the caller.</summary>
    public static MonsterKind Of(MonsterTypeEnum type) =>
        Find(type) ?? throw new ArgumentOutOfRangeException(nameof(type), type, "No such kind of monster.");

    /// <summary>
    /// The rows must follow the enumeration one for one, so a kind's value finds its row, and both draws
    /// need a kind to pick from; a slip here stops the game at its first monster rather than later in play.
    /// </summary>
    private static MonsterKind[] Checked(MonsterKind[] rows)
    {
        var types = Enum.GetValues<MonsterTypeEnum>();
        if (rows.Length != types.Length || rows.Where((row, i) => row.Type != types[i] || (int)types[i] != i).Any())
        {
            throw new InvalidOperationException("The monster kinds must list every MonsterTypeEnum value once, in its order.");
        }

        foreach (var spawn in new[] { MonsterSpawn.OrdinaryStages, MonsterSpawn.BossStages })
        {
            if (!rows.Any(row => row.Spawn == spawn))
            {
                throw new InvalidOperationException($"No monster kind is drawn on {spawn}.");
            }
        }

        return rows;
    }
}
