namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>Base drop chances per grade; the equipment table (<see cref="ItemGrades"/>) says which grade drops: the basic one.</summary>
public static class LootChanceMapper
{
    public const float BasicLoot = 0.1f;

    // Kept by name beside the basic chance; nothing drops these grades yet.
    public const float WoodenLoot = 0.08f;
    public const float GoldenLoot = 0.05f;
    public const float DiamondLoot = 0.02f;
}
