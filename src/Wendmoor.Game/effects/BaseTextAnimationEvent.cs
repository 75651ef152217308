namespace Orvanthe.Wendmoor.Assets.Effects;

/// <summary>Floating combat numbers: red at whoever was hit, green at the hero for regenerated health.</summary>
public partial class BaseTextAnimationEvent : Component
{
    public static void AddPlayerDamage(int amount)
    {
        // Hook(effects): a red number at the monster.
        _ = amount;
    }

    public static void AddEnemyDamage(int amount)
    {
        // Hook(effects): a red number at the hero.
        _ = amount;
    }

    public static void AddPlayerRegen(int amount)
    {
        // Hook(effects): a green number at the hero.
        _ = amount;
    }
}
