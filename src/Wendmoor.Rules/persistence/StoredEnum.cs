namespace Orvanthe.Wendmoor.Assets.Persistence;

/// <summary>An enumeration of the game as a save holds it: its stored class and the values the game knows.</summary>
internal sealed class StoredEnum
{
    public static readonly StoredEnum ItemTier = Of<ItemTier>(StoredKind.ItemTier, StoredLayouts.ItemTierName);
    public static readonly StoredEnum ItemRarity = Of<ItemRarityEnum>(StoredKind.ItemRarity, StoredLayouts.ItemRarityName);
    public static readonly StoredEnum ItemType = Of<ItemTypeEnum>(StoredKind.ItemType, StoredLayouts.ItemTypeName);
    public static readonly StoredEnum PropertyMatcher = Of<PropertyMatcher>(StoredKind.PropertyMatcher, StoredLayouts.PropertyMatcherName);

    private readonly IReadOnlySet<int> _values;

    private StoredEnum(StoredKind kind, string name, HashSet<int> values)
    {
        Kind = kind;
        Name = name;
        _values = values;
    }

    public StoredKind Kind { get; }

    public string Name { get; }

    public bool IsDefined(int value) => _values.Contains(value);

    /// <summary>The game's enumerations are stored as their 32-bit values.</summary>
    private static StoredEnum Of<TEnum>(StoredKind kind, string name)
        where TEnum : struct, Enum
    {
        var values = new HashSet<int>();
        foreach (var value in Enum.GetValues<TEnum>())
        {
            values.Add(Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture));
        }

        return new StoredEnum(kind, name, values);
    }
}
