namespace Orvanthe.Wendmoor.Assets.Boosters;

/// <summary>
/// Learning one level of a skill with a skill point, under the hero-level and prerequisite rules.
/// The skill window's Learn button and the tests share these rules.
/// </summary>
public static class SkillLearning
{
    /// <summary>The skill a level is learned on: the hero's own skill of that name, else the catalogue entry.</summary>
    public static Skill? ResolveSkill(string name)
    {
        var learned = PlayerScript.Instance.GetPlayerSkill(name);
        if (learned is not null)
        {
            return learned;
        }

        foreach (var skill in SkillMetadataGenerator.Metadata)
        {
            if (string.Equals(skill.Name, name, StringComparison.Ordinal))
            {
                return skill;
            }
        }

        return null;
    }

    /// <summary>A point available, below the top level, hero level reached, tier-1 skill of the tree learned.</summary>
    public static bool CanLearn(Skill? skill)
    {
        if (skill is null)
        {
            return false;
        }

        var hero = PlayerScript.Instance;
        skill = hero.GetPlayerSkill(skill.Name) ?? skill;
        return hero.AvailableSkillPoints >= 1
            && skill.CurrentLevel < skill.MaxLevel
            && hero.Level >= skill.GetRequiredLevel()
            && hero.HasLearnedSkill(skill.GetRequiredSkillForLevelUp());
    }

    /// <summary>
    /// Spends one point on one level: gives the skill to the hero the first time, then raises it.
    /// Refused silently (false, nothing changes) when a condition fails. The caller refreshes its
    /// displays and recomputes the hero's status.
    /// </summary>
    public static bool TryLearnLevel(Skill? skill)
    {
        if (skill is null || !CanLearn(skill))
        {
            return false;
        }

        var hero = PlayerScript.Instance;
        var target = hero.GetPlayerSkill(skill.Name);
        if (target is null)
        {
            target = skill;
            AddSkillToHero(target);
        }

        target.CurrentLevel += 1;
        target.CurrentValue = target.GetNextProgression();
        hero.AvailableSkillPoints -= 1;
        return true;
    }

    /// <summary>One level learned and the hero's status recomputed.</summary>
    public static bool Learn(Skill? skill)
    {
        if (!TryLearnLevel(skill))
        {
            return false;
        }

        PlayerScript.Instance.CalculateStatus();
        return true;
    }

    /// <summary>
    /// Appends the skill to the hero's list, telling first whether it is the first skill he can activate
    /// (an activatable skill's bar button comes into view, and the first one makes room for the skill bar).
    /// </summary>
    public static void AddSkillToHero(Skill skill)
    {
        var hero = PlayerScript.Instance;
        HeroSignals.SkillTakenUp.Raise(skill, skill.IsActivateable() && !hero.HasActivatableSkills());
        hero.SkillList.Add(skill);
    }
}
