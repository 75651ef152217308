namespace Orvanthe.Wendmoor.Assets.Offline;

/// <summary>What the catch-up on the time away played and what it brought.</summary>
public sealed record OfflineReport
{
    /// <summary>The whole absence, from the save's date to now.</summary>
    public required TimeSpan Away { get; init; }

    /// <summary>The game time actually played again (less than the absence when capped or stopped).</summary>
    public required TimeSpan Replayed { get; init; }

    /// <summary>The absence was longer than the cap.</summary>
    public required bool Capped { get; init; }

    /// <summary>The player stopped the catch-up before its end.</summary>
    public required bool Stopped { get; init; }

    public required PlayTally Counters { get; init; }

    public required int LevelsGained { get; init; }

    public required int AchievementLevels { get; init; }

    public required int Stage { get; init; }

    public required int Cave { get; init; }

    /// <summary>The wall time the catch-up took, in seconds.</summary>
    public required double WallSeconds { get; init; }
}

/// <summary>The hero's standing at one moment, to tell what a stretch of play changed.</summary>
internal readonly record struct HeroStanding(PlayTally Counters, int Level, int AchievementLevels)
{
    public static HeroStanding Now()
    {
        var hero = PlayerScript.Instance;
        var levels = 0;
        foreach (var achievement in hero.Achievements)
        {
            levels += achievement.CurrentLevel;
        }

        return new HeroStanding(PlayTally.Session.Copy(), hero.Level, levels);
    }
}
