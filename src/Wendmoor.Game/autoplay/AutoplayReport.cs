namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>What the autoplayer did during one run.</summary>
public sealed class AutoplayReport
{
    /// <summary>Attribute points confirmed in the hero window.</summary>
    public int PointsSpent { get; set; }

    /// <summary>Skills learned for the first time.</summary>
    public int SkillsLearned { get; set; }

    /// <summary>Levels added to skills with the Learn button (the first level of a skill included).</summary>
    public int SkillLevelsLearned { get; set; }

    /// <summary>Skill activations from the skill bar.</summary>
    public int Activations { get; set; }

    /// <summary>Activations by skill name.</summary>
    public SortedDictionary<string, int> ActivationsBySkill { get; } = new(StringComparer.Ordinal);

    public int ItemsEquipped { get; set; }

    public int ItemsSold { get; set; }

    public long GoldFromSales { get; set; }

    public int ItemsUpgraded { get; set; }

    public long GoldSpentOnUpgrades { get; set; }

    public long DiamondsSpentOnUpgrades { get; set; }

    /// <summary>Upgrade dialogs closed with No because Yes was disabled.</summary>
    public int UpgradesDeclined { get; set; }

    /// <summary>Taps on the left cave arrow after repeated deaths.</summary>
    public int CavesBack { get; set; }

    /// <summary>Taps on the right cave arrow to try a harder cave again.</summary>
    public int CavesForward { get; set; }

    /// <summary>Actions skipped because a screen or button the action needs is not in the scene.</summary>
    public SortedSet<string> MissingButtons { get; } = new(StringComparer.Ordinal);
}
