/*
 * Builds the skill entries on the first read of the catalogue and hands out the same list and
 * objects on later reads. Those objects are live state, not templates: SkillLearning finds an
 * entry here by exact name, puts that very object into the hero's list and raises its level there.
 * A level learned that way therefore shows in the catalogue too, until a reset makes the next read
 * build new entries.
 */
namespace Orvanthe.Wendmoor.Assets.Boosters;

/// <summary>The fixed catalogue of the six skills, built once per run.</summary>
public static class SkillMetadataGenerator
{
    /// <summary>
    /// Null means not built yet, so assigning null through the setter has the same effect as Reset.
    /// </summary>
    private static List<Skill>? _metadata;

    public static List<Skill> Metadata
    {
        get => _metadata ??= Build();
        set => _metadata = value;
    }

    /// <summary>Drops the catalogue so the next use builds fresh entries at level 0.</summary>
    internal static void Reset() => _metadata = null;

    private static List<Skill> Build()
    {
        var effect = TimeSpan.FromSeconds(10);
        var cooldown = TimeSpan.FromMinutes(10);
        // The arguments are positional, so neighbouring numbers are easily swapped: Call To Arms
        // reads tier 2, top level 10, base value 15, progression 5, then level requirement 15 with
        // progression 3. Texts of flat skills hold only {0}; the others also need {1}.
        return new List<Skill>(32)
        {
            Create("Sword Mastery", "Offense", 1, 25, 10, 5, true, PropertyMatcher.Dmg, 10, 3, TimeSpan.Zero, TimeSpan.Zero,
                "Mastering hand-held weapons is important, you don't want to cut yourself. Your base damage increases by {0}."),
            Create("Call To Arms", "Offense", 2, 10, 15, 5, false, PropertyMatcher.Dmg, 15, 3, effect, cooldown,
                "With your courage, you are able to raise your inner strength by {0}{1}."),
            Create("Longevity", "Defense", 1, 25, 10, 5, true, PropertyMatcher.HP, 10, 3, TimeSpan.Zero, TimeSpan.Zero,
                "Being healthy makes your health points increase by {0}."),
            Create("Regeneration", "Defense", 2, 10, 5, 2, true, PropertyMatcher.HP_Regen, 15, 5, effect, cooldown,
                "Advances in medicine allows you to regenerate health points in battle. Restores {0} health every turn."),
            Create("Bargain", "Utility", 1, 25, 3, 2, false, PropertyMatcher.Gold, 10, 3, TimeSpan.Zero, TimeSpan.Zero,
                "Larger pockets can carry more coins. Monsters gold drop increase by {0}{1}."),
            Create("Knowledge", "Utility", 2, 25, 3, 2, false, PropertyMatcher.Exp, 15, 5, TimeSpan.Zero, TimeSpan.Zero,
                "Monsters exp rate increase by {0}{1}."),
        };
    }

    private static Skill Create(
        string name,
        string mastery,
        int tier,
        int maxLevel,
        float baseValue,
        float progressionValue,
        bool isFlatValue,
        PropertyMatcher matcher,
        int baseLevelRequirement,
        int levelProgressionRequirement,
        TimeSpan duration,
        TimeSpan cooldown,
        string description) => new()
        {
            Name = name,
            Description = description,
            Mastery = mastery,
            Tier = tier,
            MaxLevel = maxLevel,
            BaseValue = baseValue,
            ProgressionValue = progressionValue,
            IsFlatValue = isFlatValue,
            PropertyMatcher = matcher,
            BaseLevelRequirement = baseLevelRequirement,
            LevelProgressionRequirement = levelProgressionRequirement,
            SpellTotalDuration = duration,
            SpellCooldown = cooldown,
        };
}
