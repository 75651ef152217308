/*
 * Holds three potion names as compile-time constants and gathers them in one shared list: health,
 * mana, then stamina.
 */
namespace Orvanthe.Wendmoor.Assets.Items;

/// <summary>Potion names; no loot table uses them.</summary>
public static class ConsumableMapper
{
    public const string HealthPotion = "Health Potion";
    public const string ManaPotion = "Mana Potion";
    public const string StaminaPotion = "Stamina Potion";

    public static readonly IReadOnlyList<string> DefaultDrops = [HealthPotion, ManaPotion, StaminaPotion];
}
