using System.Globalization;

namespace Orvanthe.Wendmoor.Assets.Statistics;

/// <summary>One line of the statistics window: what is counted and its figure.</summary>
public readonly record struct StatisticsFigure(string Name, string Value);

/// <summary>
/// The figures of the statistics window, read from the history's counters and from the achievements,
/// which already count kills per monster, gold, diamonds, deaths and skills.
/// </summary>
public static class StatisticsFigures
{
    public static List<StatisticsFigure> Rows()
    {
        var achievements = PlayerScript.Instance.Achievements;
        ulong Count(string name) => achievements.GetAchievementByName(name)?.CurrentProgress ?? 0;
        var counters = PlayHistory.Counters;
        var rows = new List<StatisticsFigure>
        {
            new("Play time", Duration(PlayHistory.TotalPlaySeconds)),
            new("This session", Duration(PlayHistory.SessionSeconds)),
            new("Replayed while away", Duration(PlayHistory.OfflineSeconds)),
            new("Monsters killed", Number(Count(AchievementMetadataGenerator.TotalMonstersKilled))),
        };
        var bosses = 0UL;
        foreach (var kind in MonsterKinds.All)
        {
            var (kills, golden) = (Count(KillAchievement(kind, MonsterModifierEnum.Neutral)), Count(KillAchievement(kind, MonsterModifierEnum.Golden)));
            rows.Add(new(kind.IsBoss ? kind.Plural + " (boss)" : kind.Plural, $"{Number(kills + golden)} ({Number(golden)} golden)"));
            bosses += kind.IsBoss ? kills + golden : 0;
        }

        rows.Add(new("Bosses killed", Number(bosses)));
        rows.Add(new("Deaths", Number(Count(AchievementMetadataGenerator.TotalDeaths))));
        rows.Add(new("Gold earned / spent", $"{Number(Count(AchievementMetadataGenerator.TotalGoldEarned))} / {Number(Count(AchievementMetadataGenerator.TotalGoldSpent))}"));
        rows.Add(new("Diamonds earned / spent", $"{Number(Count(AchievementMetadataGenerator.TotalDiamondsEarned))} / {Number(Count(AchievementMetadataGenerator.TotalDiamondsSpent))}"));
        rows.Add(new("Items found", Number(Count(AchievementMetadataGenerator.TotalItemsEarned))));
        rows.Add(new("Items kept / lost (bag full)", $"{Number(PlayHistory.ItemsKept)} / {Number(PlayHistory.ItemsLost)}"));
        rows.Add(new("Items sold", Number(counters.ItemsSold)));
        rows.Add(new("Upgrades", Number(counters.Upgrades)));
        rows.Add(new("Skills used", Number(Count(AchievementMetadataGenerator.SkillsAchievementName))));
        rows.Add(new("Furthest cave and stage", $"{counters.FurthestCave}-{counters.FurthestStage}"));
        return rows;
    }

    /// <summary>
    /// The name of the achievement that counts the kind's kills with the modifier (plus the boss flag for a
    /// boss): the one whose picture is the monster's, as the album shows it.
    /// </summary>
    internal static string KillAchievement(MonsterKind kind, MonsterModifierEnum modifier)
    {
        var picture = kind.Create(kind.IsBoss ? modifier | MonsterModifierEnum.Boss : modifier).ResourceName;
        return AchievementMetadataGenerator.Metadata.Find(a => a.ResourceName == picture)?.Name ?? string.Empty;
    }

    private static string Number(ulong value) => value.ToString("N0", CultureInfo.CurrentCulture);

    private static string Number(long value) => value.ToString("N0", CultureInfo.CurrentCulture);

    private static string Duration(double seconds) => AwayText.Duration(seconds);
}
