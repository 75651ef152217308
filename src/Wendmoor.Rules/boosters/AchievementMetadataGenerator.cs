/*
 * Builds the achievement list on first use and hands out that same list until it is replaced or
 * reset. AchievementsExtensions finds entries here when the hero's list has no match: by exact
 * name for the general counters, by a search in the description for kills. The entries are live
 * objects, not templates: TopUpFromCatalogue adds these very instances to the hero's list, and
 * counters write progress into them. Because the counters also remember the entries they found,
 * Reset belongs together with AchievementsExtensions.Reset, as in RulesReset.ResetBoosters.
 */
namespace Orvanthe.Wendmoor.Assets.Boosters;

/// <summary>The fixed catalogue of the 26 achievements, built once per run, and the names the counters find them by.</summary>
public static class AchievementMetadataGenerator
{
    /// <summary>
    /// These names are lookup keys as well as the Name of each entry, compared ordinally, so case
    /// and spaces count. They must stay unique, since a search stops at the first match. After a
    /// rename, a list still holding the old name no longer matches, and progress goes to the
    /// catalogue's entry instead.
    /// </summary>
    public const string TotalMonstersKilled = "Mercenary";
    public const string TotalDiamondsEarned = "Shiny";
    public const string TotalItemsEarned = "Looter";
    public const string TotalGoldEarned = "Gold Avarice";
    public const string MaxGoldDropped = "Gold Avarice II";
    /// <summary>
    /// SetCurrentLevel overwrites this progress instead of adding to it, so passing a lower level
    /// would lower it.
    /// </summary>
    public const string MaxLvlReached = "Grinder";
    public const string TotalGoldSpent = "Large Pockets";
    public const string TotalDiamondsSpent = "Maniac";
    public const string TimeSpent = "Addiction";
    public const string TotalHealthRegenerated = "Regenerator";
    public const string TotalDamageDealt = "Damage Dealer";
    /// <summary>
    /// Progress here is the best single blow: after 120, a blow of 90 leaves it at 120, while the
    /// total gains all 210.
    /// </summary>
    public const string MaxDamageDealt = "Power House";
    public const string TotalDamageReceived = "Punching Bag";
    public const string MaxDamageReceived = "Endurance";
    public const string TotalDeaths = "Infinite Credits";
    /// <summary>
    /// Counts activations, not different skills: using one skill three times adds 3.
    /// </summary>
    public const string SkillsAchievementName = "Skill Master";

    /// <summary>A name without a catalogue entry.</summary>
    public const string ItemsDroppedInARow = "Lucky drop";

    /// <summary>
    /// Null means not built yet, which is the state before the first read and after Reset.
    /// </summary>
    private static List<Achievement>? _metadata;

    public static List<Achievement> Metadata
    {
        get => _metadata ??= Build();
        // Replacing the list does not reach entries the counters have already remembered; those
        // keep receiving progress until AchievementsExtensions.Reset.
        set => _metadata = value;
    }

    /// <summary>Drops the catalogue so the next use builds fresh entries at level 0.</summary>
    internal static void Reset() => _metadata = null;

    /// <summary>
    /// Order and wording both matter, because a kill is credited to the first entry whose
    /// description contains the monster's display name. "Orc" is found in "Killing {0} Orcs" and
    /// stops there; "Golden Orc" is not in that text and goes on to the next entry. With the golden
    /// entry first, "Orc" would match it too. Missing entries are also added to the hero's list in
    /// this order. The capacity of 32 only avoids regrowth for the 26 entries and is no limit.
    /// </summary>
    private static List<Achievement> Build() => new(32)
    {
        Create("Orc Slayer", "Orc", PropertyMatcher.STR, true, 5, 5, 100, "Killing {0} Orcs will grant you {1}{2} additional STR."),
        Create("Golden Orc Slayer", "Orc-Golden", PropertyMatcher.STR, true, 5, 5, 10, "Killing {0} Golden Orcs will grant you {1}{2} additional STR."),
        Create("DinoEgg Slayer", "DinoEgg", PropertyMatcher.AGI, true, 5, 5, 100, "Killing {0} DinoEggs will grant you {1}{2} additional AGI."),
        Create("Golden DinoEgg Slayer", "DinoEgg-Golden", PropertyMatcher.AGI, true, 5, 5, 10, "Killing {0} Golden DinoEggs will grant you {1}{2} additional AGI."),
        Create("Magma Golem Slayer", "MagmaGolem", PropertyMatcher.VIT, true, 5, 5, 100, "Killing {0} Magma Golems will grant you {1}{2} additional VIT."),
        Create("Golden Magma Golem Slayer", "MagmaGolem-Golden", PropertyMatcher.VIT, true, 5, 5, 10, "Killing {0} Golden Magma Golems will grant you {1}{2} additional VIT."),
        Create("Dragons Slayer", "Dragon-Boss", PropertyMatcher.Dmg, true, 5, 5, 3, "Killing {0} Dragon Boss will grant you {1}{2} additional DMG."),
        Create("Golden Dragon Slayer", "Dragon-Golden-Boss", PropertyMatcher.Dmg, true, 5, 5, 1, "Killing {0} Golden Dragon Boss will grant you {1}{2} additional DMG."),
        Create("Brutus Slayer", "Brutus-Boss", PropertyMatcher.HP, true, 5, 5, 3, "Killing {0} Brutus Boss will grant you {1}{2} additional HP."),
        Create("Golden Brutus Slayer", "Brutus-Golden-Boss", PropertyMatcher.HP, true, 5, 5, 1, "Killing {0} Golden Brutus Boss will grant you {1}{2} additional HP."),
        Create(TotalMonstersKilled, "MonstersKilled", PropertyMatcher.Dmg, true, 5, 5, 1000, "Killing {0} monsters will grant you {1}{2} additional damage."),
        Create(TotalDiamondsEarned, "DiamondFinder", PropertyMatcher.DiamondDropChance, false, 0.0002f, 0.0002f, 1, "Looting {0} diamonds will grant you {1}{2} additional diamond loot chance."),
        Create(TotalItemsEarned, "ItemLooter", PropertyMatcher.LootChance, true, 5, 5, 100, "Looting {0} items will grant you {1}{2} additional loot chance."),
        Create(TotalGoldEarned, "MoneyFinder", PropertyMatcher.Gold, true, 5, 5, 10000, "Earning {0} gold will grant you {1}{2} additional gold drop."),
        Create(MaxGoldDropped, "MoneyLooter", PropertyMatcher.Gold, true, 5, 5, 150, "Earning {0} gold from single monster will grant you {1}{2} additional gold drop."),
        Create(MaxLvlReached, "XPEarned", PropertyMatcher.Exp, true, 5, 5, 10, "Reaching level {0} will grant you {1}{2} additional exp drop."),
        Create(TotalGoldSpent, "GoldSpender", PropertyMatcher.GoldUpgradeCosts, false, 5, 5, 10000, "Spending {0} gold will grant you {1}{2} reduced gold upgrade costs."),
        Create(TotalDiamondsSpent, "DiamondSpender", PropertyMatcher.DiamondDropChance, false, 0.0002f, 0.0002f, 1, "Spending {0} diamonds will grant you {1}{2} additional diamond drop chance."),
        Create(TimeSpent, "HardcoreGamer", PropertyMatcher.BattleSpeed, false, 5, 5, 1, "Playing {0} hours will grant you {1}{2} additional battle speed."),
        Create(TotalHealthRegenerated, "HPRegenerated", PropertyMatcher.HP_Regen, true, 2, 1, 2000, "Regenerating {0} HP will grant you {1}{2} additional HP regeneration."),
        Create(TotalDamageDealt, "TotalDamageDealt", PropertyMatcher.Dmg, false, 1, 1, 100000, "Dealing {0} total damage will grant you {1}{2} additional damage."),
        Create(MaxDamageDealt, "MaxDamageDealt", PropertyMatcher.Dmg, false, 1, 1, 150, "Dealing {0} damage in a single hit will grant you {1}{2} additional damage."),
        Create(TotalDamageReceived, "TotalDamageReceived", PropertyMatcher.Def, false, 1, 1, 100000, "Receiving {0} total damage will grant you {1}{2} additional defense."),
        Create(MaxDamageReceived, "MaxDamageReceived", PropertyMatcher.HP, false, 1, 1, 150, "Receiving {0} damage in a single hit will grant you {1}{2} additional health."),
        Create(TotalDeaths, "Suicidal", PropertyMatcher.VIT, false, 1, 1, 150, "Getting killed {0} times will grant you {1}{2} additional VIT."),
        Create(SkillsAchievementName, "SkillActivator", PropertyMatcher.MP, false, 5, 5, 1, "Activating {0} skills will grant you {1}{2} more mana."),
    };

    /// <summary>
    /// The arguments are positional and baseValue and progressionValue are both floats, so swapping
    /// them still compiles; only the HP regeneration entry, with 2 and 1, has them differ. The unit
    /// becomes ProgressionRequirement, and all entries share a MaxLevel of 10. The counters search
    /// Name or Description, never ResourceName.
    /// </summary>
    private static Achievement Create(
        string name,
        string resourceName,
        PropertyMatcher matcher,
        bool isFlatValue,
        float baseValue,
        float progressionValue,
        int unit,
        string description) => new()
        {
            Name = name,
            ResourceName = resourceName,
            Description = description,
            PropertyMatcher = matcher,
            IsFlatValue = isFlatValue,
            BaseValue = baseValue,
            ProgressionValue = progressionValue,
            ProgressionRequirement = unit,
            MaxLevel = 10,
        };
}
