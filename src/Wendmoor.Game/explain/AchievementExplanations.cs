namespace Orvanthe.Wendmoor.Assets.Explain;

/// <summary>
/// What an album tile says: the achievement's level, how far its count is toward the next level, and what
/// its bonus does in play (or that it changes nothing, or that nothing counts toward it at all).
/// </summary>
public static class AchievementExplanations
{
    public static Explanation Tile(Achievement achievement)
    {
        var title = achievement.CurrentLevel > 0
            ? Words.Invariant($"{achievement.Name} · level {achievement.CurrentLevel} of {achievement.MaxLevel}")
            : achievement.Name + " · locked";
        if (AchievementsExtensions.Uncounted.Contains(achievement.Name))
        {
            return new Explanation(title, "Nothing in the game counts toward it: it stays locked.");
        }

        var progress = achievement.CurrentLevel >= achievement.MaxLevel
            ? Words.Invariant($"At its top level. Count: {Words.Number((long)Math.Min(achievement.CurrentProgress, long.MaxValue))}.")
            : Words.Invariant($"Count: {Words.Number((long)Math.Min(achievement.CurrentProgress, long.MaxValue))} of {Words.Number((long)achievement.GetNextLevelCost())} for level {achievement.CurrentLevel + 1}.");
        var bonus = (achievement.CurrentLevel > 0 ? "Bonus now: " : "Bonus at level 1: ") + BoosterEffects.DescribeNow(achievement) + ".";
        return new Explanation(title, progress + "\n" + bonus + "\nA tile lights up at level 1; tap it for the details.");
    }
}
