namespace Orvanthe.Wendmoor.Assets.Model;

/// <summary>
/// The eleven fields of <see cref="BaseStatus"/> in the order the save file stores them (alphabetical by
/// field name): each value is that field's index in a stored status block.
/// </summary>
public enum StoredStat
{
    Damage,
    Def,
    Diamonds,
    Exp,
    Gold,
    Hp,
    Level,
    Luck,
    MaxHp,
    MaxMp,
    Mp,
}

/// <summary>What follows from the stored order: the block's length and each field's stored name.</summary>
public static class StoredStats
{
    public static readonly int Count = Enum.GetValues<StoredStat>().Length;

    /// <summary>The field's name as stored, for example "_maxHp" for <see cref="StoredStat.MaxHp"/>.</summary>
    public static string FieldName(StoredStat stat)
    {
        var name = stat.ToString();
        return "_" + char.ToLowerInvariant(name[0]) + name[1..];
    }
}
