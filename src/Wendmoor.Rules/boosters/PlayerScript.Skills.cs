namespace Orvanthe.Wendmoor.Assets.Engine;

/// <summary>The hero's skill queries; names compare ordinally.</summary>
public partial class PlayerScript
{
    /// <summary>The first learned skill of that name, or null.</summary>
    public Skill? GetPlayerSkill(string name)
    {
        var skills = SkillList;
        if (skills is null)
        {
            return null;
        }

        foreach (var skill in skills)
        {
            if (string.Equals(skill.Name, name, StringComparison.Ordinal))
            {
                return skill;
            }
        }

        return null;
    }

    public bool HasLearnedSkill(string name) => GetPlayerSkill(name) is not null;

    /// <summary>True for no skill at all (nothing is required); otherwise whether a skill of its name is learned.</summary>
    public bool HasLearnedSkill(Skill? skill) => skill is null || HasLearnedSkill(skill.Name);

    public bool HasActivatableSkills()
    {
        var skills = SkillList;
        if (skills is null)
        {
            return false;
        }

        foreach (var skill in skills)
        {
            if (skill.IsActivateable())
            {
                return true;
            }
        }

        return false;
    }
}
