namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>
/// The equipment's names, each kind's four grades in grade order (metal, wooden, golden, diamond), as
/// <see cref="ItemGrades"/> states them. The mappers give them to the loot tables, and the art draws one
/// picture for each. Saves store these names, so they stay as they are.
/// </summary>
public static class ItemNames
{
    public static readonly IReadOnlyDictionary<EquipmentKind, string[]> ByKind =
        ItemGrades.ByKind.ToDictionary(kind => kind.Key, kind => kind.Value.Select(grade => grade.Name).ToArray());

    /// <summary>The name of one kind's grade.</summary>
    public static string Of(EquipmentKind kind, Grade grade) => ByKind[kind][(int)grade];
}
