/*
 * Holds, as compile-time strings, the names that tie a battlefield object's creation to later
 * lookups. A constant's text is its own identifier except for Hero and Enemy, so a search through
 * scene objects must use the text, not the identifier. Being const, the values are copied into an
 * assembly that uses them when it is compiled, so changing one calls for rebuilding its users.
 */
namespace Orvanthe.Wendmoor.Assets.SceneLayout;

/// <summary>
/// The names of the battlefield's scene objects: the hero, the monster, their bars and the loot, shared
/// by the builder and the behaviours.
/// </summary>
public static class BattleFieldNames
{
    public const string BackgroundCave = "BackgroundCave";
    public const string BackgroundGround = "BackgroundGround";

    /// <summary>The hero on the battlefield.</summary>
    public const string Hero = "Warrior_PSB";

    public const string PlayerSliderCanvas = "PlayerSliderCanvas";
    public const string PlayerHPSlider = "PlayerHPSlider";
    public const string PlayerHPSliderText = "PlayerHPSliderText";
    public const string EnemyCanvas = "EnemyCanvas";

    /// <summary>The monster on the battlefield.</summary>
    public const string Enemy = "RigidBodyEnemy";

    public const string EnemyHPSlider = "EnemyHPSlider";
    public const string EnemyHPFrame = "EnemyHPFrame";
    public const string EnemyHPSliderText = "EnemyHPSliderText";
    public const string EnemyLevelBadge = "EnemyLevelBadge";
    public const string EnemyLevelText = "EnemyLevelText";
    public const string EnemyStarImage = "EnemyStarImage";
    /// <summary>
    /// The floating text panels come in two per side, a general one and a health one, so a change
    /// to one side's naming has its twin on the other.
    /// </summary>
    public const string PlayerFloatingTextPanel = "PlayerFloatingTextPanel";
    public const string PlayerHealthFloatingTextPanel = "PlayerHealthFloatingTextPanel";
    public const string EnemyFloatingTextPanel = "EnemyFloatingTextPanel";
    public const string EnemyHealthFloatingTextPanel = "EnemyHealthFloatingTextPanel";
    public const string LootCanvas = "LootCanvas";
    public const string GoldLootImage = "GoldLootImage";
    public const string GoldLootAmount = "GoldLootAmount";
    public const string ChestLootImage = "ChestLootImage";
    public const string ChestLootAmount = "ChestLootAmount";
    public const string DiamondLootImage = "DiamondLootImage";
    public const string DiamondLootAmount = "DiamondLootAmount";
}
