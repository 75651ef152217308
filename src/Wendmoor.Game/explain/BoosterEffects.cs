namespace Orvanthe.Wendmoor.Assets.Explain;

/// <summary>
/// What a skill's or an achievement's bonus does in play, in our words: "+15% damage", "+5 gold from each
/// monster", or, for the bonuses no rule reads, that they change nothing. Which bonuses act follows the
/// rules: the hero's figures take flat bonuses of both kinds and percentages of skills only; a monster's
/// rewards take both kinds; the diamond chance takes achievements; healing takes the regeneration skill.
/// </summary>
public static class BoosterEffects
{
    private static readonly PropertyMatcher[] Figures = [PropertyMatcher.HP, PropertyMatcher.MP, PropertyMatcher.Dmg, PropertyMatcher.Def, PropertyMatcher.Luck];

    /// <summary>Whether the booster's bonus changes anything in play (when it counts).</summary>
    public static bool ActsInPlay(BaseStatusBooster booster)
    {
        var matcher = booster.PropertyMatcher;
        var skill = booster is Skill;
        return matcher switch
        {
            _ when Figures.Contains(matcher) => skill || booster.IsFlatValue,
            PropertyMatcher.Gold or PropertyMatcher.Exp => true,
            PropertyMatcher.DiamondDropChance => !skill,
            PropertyMatcher.HP_Regen => skill,
            _ => false,
        };
    }

    /// <summary>The bonus at <paramref name="value"/>, as a player reads it: "+15% damage"; for a bonus that acts on nothing, its own words and that it changes nothing.</summary>
    public static string Describe(BaseStatusBooster booster, float value)
    {
        var amount = Amount(booster, value);
        if (!ActsInPlay(booster))
        {
            return amount + " " + ShownName(booster.PropertyMatcher) + ": changes nothing in play";
        }

        return booster.PropertyMatcher switch
        {
            PropertyMatcher.HP => amount + " max HP",
            PropertyMatcher.MP => amount + " MP (nothing in the game uses MP)",
            PropertyMatcher.Dmg => amount + " damage",
            PropertyMatcher.Def => amount + " defense",
            PropertyMatcher.Luck => amount + " luck (no rule reads luck)",
            PropertyMatcher.Gold => amount + " gold from each monster",
            PropertyMatcher.Exp => amount + " experience from each monster",
            PropertyMatcher.DiamondDropChance => amount + " diamond chance: any bonus makes every kill drop a diamond",
            PropertyMatcher.HP_Regen => Words.Invariant($"heals {(int)value} HP every turn ({BattleEngine.BattleSpeed:0.##} s)"),
            _ => amount + " " + ShownName(booster.PropertyMatcher),
        };
    }

    /// <summary>The bonus the booster gives now, or at its first level while it has none.</summary>
    public static string DescribeNow(BaseStatusBooster booster) =>
        Describe(booster, booster.CurrentValue > 0 ? booster.CurrentValue : booster.BaseValue);

    private static string Amount(BaseStatusBooster booster, float value) =>
        "+" + value.ToString("0.####", System.Globalization.CultureInfo.InvariantCulture) + (booster.IsFlatValue ? string.Empty : "%");

    /// <summary>The statistic as the status slots show it: DMG, HP REGEN.</summary>
    private static string ShownName(PropertyMatcher matcher) => SkillActivation.GetStatusText(matcher);
}
