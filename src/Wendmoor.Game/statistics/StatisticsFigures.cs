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
    /// <summary>The monster kinds as the album counts them: the kill achievement and its golden twin.</summary>
    private static readonly (string Name, string Kills, string GoldenKills)[] Monsters =
    [
        ("Orcs", "Orc Slayer", "Golden Orc Slayer"),
        ("Dino eggs", "DinoEgg Slayer", "Golden DinoEgg Slayer"),
        ("Magma golems", "Magma Golem Slayer", "Golden Magma Golem Slayer"),
        ("Dragons (boss)", "Dragons Slayer", "Golden Dragon Slayer"),
        ("Brutus (boss)", "Brutus Slayer", "Golden Brutus Slayer"),
    ];

    private static readonly string[] BossKills = ["Dragons Slayer", "Golden Dragon Slayer", "Brutus Slayer", "Golden Brutus Slayer"];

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
        foreach (var (name, kills, golden) in Monsters)
        {
            rows.Add(new(name, $"{Number(Count(kills) + Count(golden))} ({Number(Count(golden))} golden)"));
        }

        var bosses = BossKills.Aggregate(0UL, (sum, name) => sum + Count(name));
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

    private static string Number(ulong value) => value.ToString("N0", CultureInfo.CurrentCulture);

    private static string Number(long value) => value.ToString("N0", CultureInfo.CurrentCulture);

    private static string Duration(double seconds) => AwayText.Duration(seconds);
}
