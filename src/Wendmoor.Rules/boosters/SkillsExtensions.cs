namespace Orvanthe.Wendmoor.Assets.Boosters;

/// <summary>
/// Sums of booster values per statistic, for lists of skills and achievements alike. None of these
/// allocate, so the hero's status and the monster's rewards can be recomputed on every turn.
/// </summary>
public static class SkillsExtensions
{
    /// <summary>The rounded-up sum of <c>CurrentValue</c> over the boosters acting on <paramref name="matcher"/>.</summary>
    public static int GetSumOfProperty(this IReadOnlyList<BaseStatusBooster>? value, PropertyMatcher matcher)
    {
        if (value is null || value.Count == 0)
        {
            return 0;
        }

        var sum = 0f;
        for (var i = 0; i < value.Count; i++)
        {
            var booster = value[i];
            if (booster.PropertyMatcher == matcher)
            {
                sum += booster.CurrentValue;
            }
        }

        return sum.RoundUp();
    }

    public static int GetDamageSum(this IReadOnlyList<BaseStatusBooster>? value) => value.GetSumOfProperty(PropertyMatcher.Dmg);

    // The sums below complete the named set; no rule reads them yet.
    public static int GetDefenseSum(this IReadOnlyList<BaseStatusBooster>? value) => value.GetSumOfProperty(PropertyMatcher.Def);

    public static int GetHpSum(this IReadOnlyList<BaseStatusBooster>? value) => value.GetSumOfProperty(PropertyMatcher.HP);

    public static int GetMpSum(this IReadOnlyList<BaseStatusBooster>? value) => value.GetSumOfProperty(PropertyMatcher.MP);

    public static int GetSkillsLuck(this IReadOnlyList<BaseStatusBooster>? value) => value.GetSumOfProperty(PropertyMatcher.Luck);

    public static int GetStrengthSum(this IReadOnlyList<BaseStatusBooster>? value) => value.GetSumOfProperty(PropertyMatcher.STR);

    public static int GetGoldSum(this IReadOnlyList<BaseStatusBooster>? value) => value.GetSumOfProperty(PropertyMatcher.Gold);

    public static int GetExpSum(this IReadOnlyList<BaseStatusBooster>? value) => value.GetSumOfProperty(PropertyMatcher.Exp);

    public static int GetHpRegenSum(this IReadOnlyList<BaseStatusBooster>? value) => value.GetSumOfProperty(PropertyMatcher.HP_Regen);

    /// <summary>The diamond chance bonus of a list: any positive sum counts as at least 1.</summary>
    public static int GetDiamondDropChanceSum(this IReadOnlyList<BaseStatusBooster>? value) => value.GetSumOfProperty(PropertyMatcher.DiamondDropChance);

    /// <summary>
    /// Whether a booster's bonus counts now: a passive skill always, an activatable skill while its
    /// effect runs, an achievement from level 1 on.
    /// </summary>
    public static bool IsCounting(this BaseStatusBooster booster) =>
        booster is Skill skill ? !skill.IsActivateable() || skill.IsActive() : booster.IsActive();

    /// <summary>The rounded-up sum over the counting boosters with a flat value acting on <paramref name="matcher"/>.</summary>
    public static int GetFlatSum(this IReadOnlyList<BaseStatusBooster>? value, PropertyMatcher matcher) =>
        value.GetCountingSum(matcher, flat: true);

    /// <summary>The rounded-up sum over the counting percentage boosters acting on <paramref name="matcher"/>.</summary>
    public static int GetPercentageSum(this IReadOnlyList<BaseStatusBooster>? value, PropertyMatcher matcher) =>
        value.GetCountingSum(matcher, flat: false);

    /// <summary>The counting boosters' sums for the five combat stats: flat ones, or percentage ones.</summary>
    public static StatusBonus GetStatusBonus(IReadOnlyList<BaseStatusBooster>? value, bool flat) => new(
        value.GetCountingSum(PropertyMatcher.HP, flat),
        value.GetCountingSum(PropertyMatcher.MP, flat),
        value.GetCountingSum(PropertyMatcher.Dmg, flat),
        value.GetCountingSum(PropertyMatcher.Def, flat),
        value.GetCountingSum(PropertyMatcher.Luck, flat));

    /// <summary>
    /// What the hero's boosters add to a monster's rewards: flat experience and gold per list, and the
    /// percentage sums of achievements and skills together.
    /// </summary>
    public static MonsterRewardBoosters GetMonsterRewardBoosters(PlayerScript hero)
    {
        var skills = hero.SkillList;
        var achievements = hero.Achievements;
        return new MonsterRewardBoosters(
            FlatExpAchievements: achievements.GetFlatSum(PropertyMatcher.Exp),
            FlatExpSkills: skills.GetFlatSum(PropertyMatcher.Exp),
            FlatGoldAchievements: achievements.GetFlatSum(PropertyMatcher.Gold),
            FlatGoldSkills: skills.GetFlatSum(PropertyMatcher.Gold),
            PercentExp: achievements.GetPercentageSum(PropertyMatcher.Exp) + skills.GetPercentageSum(PropertyMatcher.Exp),
            PercentGold: achievements.GetPercentageSum(PropertyMatcher.Gold) + skills.GetPercentageSum(PropertyMatcher.Gold));
    }

    /// <summary>The counting boosters with a flat value (or without one), in order.</summary>
    public static List<T> GetCountingBoosters<T>(this IEnumerable<T>? value, bool flat)
        where T : BaseStatusBooster
    {
        var result = new List<T>();
        if (value is null)
        {
            return result;
        }

        foreach (var booster in value)
        {
            if (booster.IsFlatValue == flat && booster.IsCounting())
            {
                result.Add(booster);
            }
        }

        return result;
    }

    /// <summary>Skill levels owned: the points spent on them.</summary>
    public static int GetSpentSkillPoints(this IReadOnlyList<BaseStatusBooster>? value)
    {
        if (value is null)
        {
            return 0;
        }

        var sum = 0;
        for (var i = 0; i < value.Count; i++)
        {
            sum += value[i].CurrentLevel;
        }

        return sum;
    }

    /// <summary>The activatable skills of the sequence, in order.</summary>
    public static IEnumerable<Skill> GetActivatableSkills(this IEnumerable<Skill>? value)
    {
        if (value is null)
        {
            yield break;
        }

        foreach (var skill in value)
        {
            if (skill.IsActivateable())
            {
                yield return skill;
            }
        }
    }

    private static int GetCountingSum(this IReadOnlyList<BaseStatusBooster>? value, PropertyMatcher matcher, bool flat)
    {
        if (value is null || value.Count == 0)
        {
            return 0;
        }

        var sum = 0f;
        for (var i = 0; i < value.Count; i++)
        {
            var booster = value[i];
            if (booster.PropertyMatcher == matcher && booster.IsFlatValue == flat && booster.IsCounting())
            {
                sum += booster.CurrentValue;
            }
        }

        return sum.RoundUp();
    }
}
