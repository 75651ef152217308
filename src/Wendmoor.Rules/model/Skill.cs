namespace Orvanthe.Wendmoor.Assets.Model;

/// <summary>
/// A booster the player learns with skill points. Skills with a duration are activated from the
/// main screen, count only while their effect runs and then cool down. The property order is part
/// of the save format.
/// </summary>
[Serializable]
public class Skill : BaseStatusBooster
{
    /// <summary>The skill tree: "Offense", "Defense" or "Utility".</summary>
    public string Mastery { get; set; } = string.Empty;

    /// <summary>Hero level needed for level 1.</summary>
    public int BaseLevelRequirement { get; set; }

    /// <summary>Extra hero levels needed for each further level.</summary>
    public int LevelProgressionRequirement { get; set; }

    /// <summary>How long an activation lasts; zero for passive skills.</summary>
    public TimeSpan SpellTotalDuration { get; set; }

    /// <summary>While activated: when the skill can be activated again; otherwise the default date.</summary>
    public DateTime SpellAvailableDate { get; set; }

    /// <summary>The last activation; the default date when the skill is ready.</summary>
    public DateTime SpellLastActivatedDate { get; set; }

    /// <summary>Wait after an activation's effect has ended; zero for passive skills.</summary>
    public TimeSpan SpellCooldown { get; set; }

    /// <summary>The skill's button in the skill window, for example SwordMasteryButton.</summary>
    public string GetSkillTreeButtonName() => GetSpacelessName() + "Button";

    /// <summary>The skill's button on the main screen, for example CallToArmsSkillButton.</summary>
    public string GetActivateableSkillButtonName() => GetSpacelessName() + "SkillButton";

    /// <summary>The hero level needed to gain the next level.</summary>
    public int GetRequiredLevel() => BaseLevelRequirement + (CurrentLevel * LevelProgressionRequirement);

    /// <summary>The tier-1 skill of the same tree that a tier-2 skill needs, or null.</summary>
    public Skill? GetRequiredSkillForLevelUp()
    {
        foreach (var skill in SkillMetadataGenerator.Metadata)
        {
            if (string.Equals(skill.Mastery, Mastery, StringComparison.Ordinal) && skill.Tier == Tier - 1)
            {
                return skill;
            }
        }

        return null;
    }

    public bool IsActivateable() => SpellTotalDuration > TimeSpan.Zero;

    public bool CanActivate() => BattleEngine.IgnoreSkillCooldown || SpellLastActivatedDate == default;

    /// <summary>Starts the effect; the cooldown only begins once the effect has ended.</summary>
    public void Activate()
    {
        var now = Time.UtcNow;
        SpellAvailableDate = SaturatingDate.Add(SaturatingDate.Add(now, SpellCooldown), SpellTotalDuration);
        SpellLastActivatedDate = Time.UtcNow;
    }

    /// <summary>Positive while the effect runs.</summary>
    public TimeSpan GetActiveRemainingDuration() => SpellAvailableDate - SaturatingDate.Add(Time.UtcNow, SpellCooldown);

    /// <summary>When the effect of the last activation ends (or ended); null for a ready skill, whose available date is the zero date.</summary>
    public DateTime? GetEffectEnd() =>
        SpellAvailableDate == default ? null : SaturatingDate.Subtract(SpellAvailableDate, SpellCooldown);

    public override bool IsActive() => GetActiveRemainingDuration() > TimeSpan.Zero;

    /// <summary>The seconds left of the effect, for example 00:07.</summary>
    public string GetFormattedActiveRemainingDuration() => SkillTiming.FormatActiveRemaining(GetActiveRemainingDuration());

    /// <summary>The wait until the skill is ready, as minutes:seconds from the ready-made two-digit texts, for example 09:58.</summary>
    public string GetFormattedCooldownRemainingDuration() =>
        CanActivate() ? "00:00" : SkillTiming.FormatCooldownRemaining(SpellAvailableDate - Time.UtcNow);

    /// <summary>Makes the skill ready again once its available date has passed.</summary>
    public void Refresh()
    {
        if (SpellAvailableDate <= Time.UtcNow)
        {
            SpellAvailableDate = default;
            SpellLastActivatedDate = default;
        }
    }
}
