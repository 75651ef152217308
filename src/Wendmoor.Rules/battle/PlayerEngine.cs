namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>The hero's per-level formulas.</summary>
public static class PlayerEngine
{
    public const float BaseRequiredExp = 100;
    public const float RequiredExpRate = 1.25f;
    public const float BaseHp = 50;
    public const float HeroHpIncreaseRate = 1.05f;
    public const float BaseMp = 10;
    public const float BaseDamage = 10;
    public const float HeroDamageRate = 1.05f;
    public const float BaseDefense = 5;
    public const float BaseLuck = 1;
    public const float HeroMpIncreaseRate = 1;
    public const float HeroDefenseRate = 1;
    public const float HeroLuckRate = 1;

    /// <summary>What each level above the first gives the hero to spend.</summary>
    public const int AttributePointsPerLevel = 3;
    public const int SkillPointsPerLevel = 1;

    /// <summary>
    /// The last level of the hero: leaving level 77 would need more experience than a 32-bit value holds,
    /// so the level-up rule stops here.
    /// </summary>
    public const int MaxLevel = 77;

    /// <summary>
    /// Experience needed to leave level <paramref name="playerLevel"/>. From level 77 the curve leaves the
    /// 32-bit range and the value saturates at <see cref="int.MaxValue"/> instead of overflowing.
    /// </summary>
    public static int GetRequiredExpToLevel(int playerLevel) => Extensions.RoundUp(RequiredExpRate.PowTo(playerLevel) * BaseRequiredExp);

    /// <summary>The requirement computed in 64 bits, for displays that must not saturate.</summary>
    public static long GetRequiredExpToLevelLong(int playerLevel)
    {
        var value = Math.Ceiling((double)(RequiredExpRate.PowTo(playerLevel) * BaseRequiredExp));
        return value >= long.MaxValue ? long.MaxValue : (long)value;
    }

    public static int GetMaxHP(int level) => Extensions.RoundUp(HeroHpIncreaseRate.PowTo(level) * BaseHp);

    public static int GetMaxMP(int level) => Extensions.RoundUp(HeroMpIncreaseRate.PowTo(level) * BaseMp);

    public static int GetDamage(int level) => Extensions.RoundUp(HeroDamageRate.PowTo(level) * BaseDamage);

    public static int GetDefense(int level) => Extensions.RoundUp(HeroDefenseRate.PowTo(level) * BaseDefense);

    public static int GetLuck(int level) => Extensions.RoundUp(HeroLuckRate.PowTo(level) * BaseLuck);
}
