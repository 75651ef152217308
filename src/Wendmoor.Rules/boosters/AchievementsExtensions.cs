namespace Orvanthe.Wendmoor.Assets.Boosters;

/// <summary>
/// The counters of play, one per game event. Each counter looks its achievement up once per run
/// and keeps it, so a battle turn costs no search through the list and allocates nothing.
/// Totals are unsigned 64-bit and wrap on overflow.
/// </summary>
public static class AchievementsExtensions
{
    /// <summary>The achievements no event of the game counts: their progress stays 0, so they never level up.</summary>
    public static readonly IReadOnlyList<string> Uncounted = [AchievementMetadataGenerator.MaxGoldDropped, AchievementMetadataGenerator.TimeSpent];

    private static readonly Dictionary<string, Achievement> KillAchievements = new(32, StringComparer.Ordinal);

    private static Achievement? _monstersKilled;
    private static Achievement? _diamondsEarned;
    private static Achievement? _goldEarned;
    private static Achievement? _itemsEarned;
    private static Achievement? _healthRegenerated;
    private static Achievement? _damageDealt;
    private static Achievement? _maxDamageDealt;
    private static Achievement? _damageReceived;
    private static Achievement? _maxDamageReceived;
    private static Achievement? _deaths;
    private static Achievement? _skillsUsed;
    private static Achievement? _goldSpent;
    private static Achievement? _diamondsSpent;
    private static Achievement? _levelReached;

    /// <summary>The kill achievement of the monster's display name +1, then "Mercenary" +1; unknown names count nothing.</summary>
    public static void AddMonsterKilled(this List<Achievement>? obj, string monsterDisplayName)
    {
        if (string.IsNullOrEmpty(monsterDisplayName))
        {
            // An empty name would be contained in every text and count as an orc.
            Log.Info("Achievement is null!");
            return;
        }

        if (!KillAchievements.TryGetValue(monsterDisplayName, out var achievement))
        {
            achievement = FindByDescription(obj, monsterDisplayName) ?? FindByDescription(AchievementMetadataGenerator.Metadata, monsterDisplayName);
            if (achievement is null)
            {
                Log.Info("Achievement is null!");
                return;
            }

            KillAchievements[monsterDisplayName] = achievement;
        }

        Add(achievement, 1);
        obj.AddTotalMonsterKilled();
    }

    public static void AddTotalMonsterKilled(this List<Achievement>? obj) =>
        Add(Cached(ref _monstersKilled, obj, AchievementMetadataGenerator.TotalMonstersKilled), 1);

    public static void AddDiamondsEarned(this List<Achievement>? obj, ulong value) =>
        Add(Cached(ref _diamondsEarned, obj, AchievementMetadataGenerator.TotalDiamondsEarned), value);

    public static void AddDiamondsEarned(this List<Achievement>? obj, long value) => obj.AddDiamondsEarned(Unsigned(value));

    public static void AddGoldEarned(this List<Achievement>? obj, ulong value) =>
        Add(Cached(ref _goldEarned, obj, AchievementMetadataGenerator.TotalGoldEarned), value);

    public static void AddGoldEarned(this List<Achievement>? obj, long value) => obj.AddGoldEarned(Unsigned(value));

    public static void AddItemsEarned(this List<Achievement>? obj, ulong value) =>
        Add(Cached(ref _itemsEarned, obj, AchievementMetadataGenerator.TotalItemsEarned), value);

    public static void AddItemsEarned(this List<Achievement>? obj, long value) => obj.AddItemsEarned(Unsigned(value));

    /// <summary>The HP the regeneration skill healed in one turn.</summary>
    public static void AddPlayerRegen(this List<Achievement>? obj, ulong value) =>
        Add(Cached(ref _healthRegenerated, obj, AchievementMetadataGenerator.TotalHealthRegenerated), value);

    public static void AddPlayerRegen(this List<Achievement>? obj, long value) => obj.AddPlayerRegen(Unsigned(value));

    /// <summary>One blow of the hero: the total and the best single blow.</summary>
    public static void AddPlayerDamageDealt(this List<Achievement>? obj, ulong value)
    {
        Add(Cached(ref _damageDealt, obj, AchievementMetadataGenerator.TotalDamageDealt), value);
        Max(Cached(ref _maxDamageDealt, obj, AchievementMetadataGenerator.MaxDamageDealt), value);
    }

    public static void AddPlayerDamageDealt(this List<Achievement>? obj, long value) => obj.AddPlayerDamageDealt(Unsigned(value));

    /// <summary>One blow of the monster: the total and the worst single blow.</summary>
    public static void AddPlayerDamageReceived(this List<Achievement>? obj, ulong value)
    {
        Add(Cached(ref _damageReceived, obj, AchievementMetadataGenerator.TotalDamageReceived), value);
        Max(Cached(ref _maxDamageReceived, obj, AchievementMetadataGenerator.MaxDamageReceived), value);
    }

    public static void AddPlayerDamageReceived(this List<Achievement>? obj, long value) => obj.AddPlayerDamageReceived(Unsigned(value));

    public static void AddPlayerDeath(this List<Achievement>? obj) =>
        Add(Cached(ref _deaths, obj, AchievementMetadataGenerator.TotalDeaths), 1);

    public static void AddSkillUsed(this List<Achievement>? obj) =>
        Add(Cached(ref _skillsUsed, obj, AchievementMetadataGenerator.SkillsAchievementName), 1);

    /// <summary>The gold price of an upgrade, also when it is 0.</summary>
    public static void AddGoldSpent(this List<Achievement>? obj, ulong value) =>
        Add(Cached(ref _goldSpent, obj, AchievementMetadataGenerator.TotalGoldSpent), value);

    public static void AddGoldSpent(this List<Achievement>? obj, long value) => obj.AddGoldSpent(Unsigned(value));

    /// <summary>The diamond price of an upgrade (callers pass only prices above 0).</summary>
    public static void AddDiamondsSpent(this List<Achievement>? obj, ulong value) =>
        Add(Cached(ref _diamondsSpent, obj, AchievementMetadataGenerator.TotalDiamondsSpent), value);

    public static void AddDiamondsSpent(this List<Achievement>? obj, long value) => obj.AddDiamondsSpent(Unsigned(value));

    /// <summary>The hero's level: set, not added.</summary>
    public static void SetCurrentLevel(this List<Achievement>? obj, ulong value)
    {
        var achievement = Cached(ref _levelReached, obj, AchievementMetadataGenerator.MaxLvlReached);
        if (achievement is null)
        {
            return;
        }

        achievement.CurrentProgress = value;
        achievement.EvaluateAndLevelUp();
    }

    public static void SetCurrentLevel(this List<Achievement>? obj, long value) => obj.SetCurrentLevel(Unsigned(value));

    /// <summary>
    /// Gives a list with fewer entries than the catalogue every catalogue achievement whose name it
    /// lacks, in catalogue order: a new game gets the whole catalogue, an older save the new ones.
    /// </summary>
    public static void TopUpFromCatalogue(List<Achievement>? obj)
    {
        var catalogue = AchievementMetadataGenerator.Metadata;
        if (obj is null || obj.Count >= catalogue.Count)
        {
            return;
        }

        foreach (var achievement in catalogue)
        {
            if (FindByName(obj, achievement.Name) is null)
            {
                obj.Add(achievement);
            }
        }
    }

    /// <summary>The first achievement of the list with that name, else the catalogue entry, else null.</summary>
    public static Achievement? GetAchievementByName(this List<Achievement>? obj, string name) =>
        FindByName(obj, name) ?? FindByName(AchievementMetadataGenerator.Metadata, name);

    /// <summary>The hero's diamond chance bonus from his achievements, rounded up.</summary>
    public static int GetDiamondDropBonus(this List<Achievement>? obj) => obj.GetDiamondDropChanceSum();

    /// <summary>Forgets every remembered achievement, so a new run looks them up again.</summary>
    internal static void Reset()
    {
        KillAchievements.Clear();
        _monstersKilled = null;
        _diamondsEarned = null;
        _goldEarned = null;
        _itemsEarned = null;
        _healthRegenerated = null;
        _damageDealt = null;
        _maxDamageDealt = null;
        _damageReceived = null;
        _maxDamageReceived = null;
        _deaths = null;
        _skillsUsed = null;
        _goldSpent = null;
        _diamondsSpent = null;
        _levelReached = null;
    }

    private static Achievement? Cached(ref Achievement? cache, List<Achievement>? obj, string name) =>
        cache ??= obj.GetAchievementByName(name);

    private static void Add(Achievement? achievement, ulong value)
    {
        if (achievement is null)
        {
            return;
        }

        achievement.CurrentProgress = unchecked(achievement.CurrentProgress + value);
        achievement.EvaluateAndLevelUp();
    }

    private static void Max(Achievement? achievement, ulong value)
    {
        if (achievement is null || value <= achievement.CurrentProgress)
        {
            return;
        }

        achievement.CurrentProgress = value;
        achievement.EvaluateAndLevelUp();
    }

    /// <summary>Counts are never negative; a negative amount counts as 0.</summary>
    private static ulong Unsigned(long value) => value < 0 ? 0 : (ulong)value;

    private static Achievement? FindByName(List<Achievement>? list, string name)
    {
        if (list is null)
        {
            return null;
        }

        foreach (var achievement in list)
        {
            if (string.Equals(achievement.Name, name, StringComparison.Ordinal))
            {
                return achievement;
            }
        }

        return null;
    }

    private static Achievement? FindByDescription(List<Achievement>? list, string displayName)
    {
        if (list is null)
        {
            return null;
        }

        foreach (var achievement in list)
        {
            if (achievement.Description.Contains(displayName, StringComparison.Ordinal))
            {
                return achievement;
            }
        }

        return null;
    }
}
